using System.Numerics;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The statistics window: six game-type panels and the tally of won daily challenges, refreshed on each opening.</summary>
public sealed class StatsScreen : Component
{
    public const int COUNT_GAME_TYPE = StatsGameType.COUNT_GAME_TYPE;
    public static readonly Vector2 PanelSize = new(1180, 660);
    public static readonly Vector2 GroupSize = new(364, 214);
    public static readonly string[] Headings =
        { "DRAW 1 · STANDARD", "DRAW 3 · STANDARD", "DRAW 1 · VEGAS", "DRAW 3 · VEGAS", "DRAW 1 · CUMULATIVE", "DRAW 3 · CUMULATIVE" };
    public const string ResetLabel = "Reset";
    public const string CloseLabel = "Close";

    public readonly List<StatsGroup> statsGroups = new();
    public Text textCrowns = null!, textTropy = null!;
    public int crowns, tropy;
    bool built;

    public static SceneObject Build(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, PanelSize);
        WindowLook.Title(panel, "STATISTICS");
        var screen = root.AddComponent<StatsScreen>();
        float top = -12 - WindowLook.PlateHeight - 10;
        var tally = panel.CreateChild("Tally").Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(700, 30), new Vector2(0, top - 15));
        screen.textCrowns = tally.CreateChild("Crowns").Anchor(new Vector2(0, 0), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero)
            .AddComponent(new Text { FontSize = 20, Font = WindowLook.BoldFont, Color = WindowLook.BodyColor });
        screen.textTropy = tally.CreateChild("Trophies").Anchor(new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero)
            .AddComponent(new Text { FontSize = 20, Font = WindowLook.BoldFont, Color = WindowLook.BodyColor });
        float gridTop = top - 38;
        for (int i = 0; i < COUNT_GAME_TYPE; i++)
        {
            // Draw one above draw three, one scoring rule to a column, as the type indices pair them.
            int column = i / 2, line = i % 2;
            var at = new Vector2((column - 1) * (GroupSize.X + 18), gridTop - line * (GroupSize.Y + 12) - GroupSize.Y / 2);
            screen.statsGroups.Add(StatsGroup.Build(panel, "StatsGroup" + i, Headings[i], GroupSize, at));
        }
        var row = WindowLook.ButtonRow(panel);
        var reset = WindowLook.Button(row, "ResetButton", ButtonSkin.Dialog[0], ResetLabel);
        reset.GetComponent<Button>()!.OnClick = screen.OnResetStats;
        var close = WindowLook.Button(row, "CloseButton", ButtonSkin.Dialog[1], CloseLabel);
        close.GetComponent<Button>()!.OnClick = screen.OnBack;
        WindowLook.FitRow(row);
        root.SetActive(false);
        screen.built = true;
        return root;
    }

    protected override void OnEnable()
    {
        // Building wakes the component before its panels exist; only a shown window has figures to fill.
        if (built) Init();
    }

    /// <summary>Recomputes the win rates and the tally and fills every panel.</summary>
    public void Init()
    {
        var data = StatsScreenData.Init(Stats());
        crowns = data.crowns;
        tropy = data.tropy;
        textCrowns.Value = "Crowns: " + data.textCrowns;
        textTropy.Value = "Trophies: " + data.textTropy;
        for (int i = 0; i < statsGroups.Count; i++) statsGroups[i].Fill(data.statsGroups[i]);
    }

    // The statistics live in one component of the scene; a scene without one yet gets it here, so the window always has figures.
    StatsSettings Stats()
    {
        if (SceneObject.Scene is { } scene && scene.FindComponent<StatsSettings>(includeInactive: true) == null)
            scene.CreateObject("StatsSettings").AddComponent<StatsSettings>();
        return StatsSettings.Instance;
    }

    public void OnResetStats()
    {
        Sound.Instance.ButtonClick();
        PopUpManager.Instance.ShowDialog(Dialogs.ResetStats, OnOK, OnCancel);
    }

    public void OnOK()
    {
        Stats().ResetAllStats();
        Init();
        PopUpManager.Instance.Close();
    }

    public void OnCancel() => PopUpManager.Instance.Close();

    public void OnBack()
    {
        Sound.Instance.ButtonClick();
        PopUpManager.Instance.Close();
    }
}
