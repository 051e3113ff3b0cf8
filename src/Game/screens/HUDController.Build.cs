using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

public sealed partial class HUDController
{
    public static readonly Vector2 PanelButtonSize = new(118, 48);
    public const float PanelSpacing = 8;
    public const float PanelHeight = 64;
    public const float BarHeight = 40;
    public const float MenuX = -470;
    public static readonly Rgba StripColor = new(0.02f, 0.08f, 0.05f, 0.55f);
    static readonly Rgba BarText = new(1, 1, 1, 0.95f);

    /// <summary>The panel buttons: object name, caption, key named in the tooltip, handler.</summary>
    (string name, string caption, string key, Action press)[] MainButtons() =>
    [
        ("NewButton", "New", "F2", OnNewPressed),
        ("OptionsButton", "Options", "", OnOptionsPressed),
        ("BackgroundButton", "Backdrop", "", OnBackGroundPressed),
        ("StatsButton", "Stats", "", OnStatsPressed),
        ("HintButton", "Hint", "H", OnHintsPressed),
        ("UndoButton", "Undo", "Ctrl+Z", OnUndoPressed),
        ("MagicButton", "Magic", "", OnMagicPressed),
        ("SolutionButton", "Solution", "", OnSolutionPressed),
        ("BackButton", "Back", "Esc", OnBackToMenuPressed),
    ];

    (string name, string caption, string key, Action press)[] SolutionButtons() =>
    [
        ("PauseButton", "Pause", "", OnPauseSolutionPressed),
        ("PlayButton", "Play", "", OnPlaySolutionPressed),
        ("X2Button", "2x", "", OnX2SolutionPressed),
        ("X3Button", "3x", "", OnX3SolutionPressed),
        ("ExitButton", "Exit", "", OnExitSolutionPressed),
    ];

    /// <summary>Builds the HUD's canvas above the board; the window layer, built later, lies above it.</summary>
    public static HUDController Build(Scene scene)
    {
        var canvas = scene.CreateObject(ObjectName);
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var hud = canvas.AddComponent<HUDController>();
        hud.triggerLess = Shield(canvas, "TriggerLess", hud);
        var layout = canvas.CreateChild("Layout").Stretch();
        hud.landSpaceLayout = hud.portraitLayout = layout;
        hud.BuildStatusBar(layout);
        hud.BuildBottomPanel(layout);
        hud.BuildAutoComplete(layout);
        hud.BuildNoHint(layout);
        // The menu stands on a holder above the panel, so its own tap catcher never covers the button that closes it.
        var menuHolder = layout.CreateChild("MenuHolder")
            .Anchor(Vector2.Zero, Vector2.One, new Vector2(0, -(PanelHeight + 6)), new Vector2(0, (PanelHeight + 6) / 2));
        hud.popUpWindow = DropUpMenuBuilder.Build(menuHolder, 5, 0, 0, x: MenuX);
        hud.triggerFull = Shield(canvas, "TriggerFull", hud);
        return hud;
    }

    void BuildStatusBar(SceneObject layout)
    {
        var strip = layout.CreateChild("StatusBar")
            .Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, BarHeight), Vector2.Zero, new Vector2(0.5f, 1));
        strip.AddComponent(new Image { Color = StripColor });
        topPanelPortrait = strip;
        var bar = strip.AddComponent<StatusBar>();
        (bar.scoreTextContainer, bar.scoreText) = BarLabel(strip, "Score", 0.36f);
        (bar.moveTextContainer, bar.moveText) = BarLabel(strip, "Moves", 0.5f);
        (bar.timeTextContainer, bar.timeText) = BarLabel(strip, "Time", 0.64f);
        var mode = strip.CreateChild("PlayMode")
            .Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(200, 0), new Vector2(24, 0), new Vector2(0, 0.5f))
            .AddComponent(new Text { FontSize = 20, Color = WindowLook.PanelBorder, Alignment = TextAlign.MiddleLeft, Font = WindowLook.BoldFont });
        playModes = [mode];
        bar.reset();
        statusBars.Add(bar);
        UpdateGameMode();
    }

    static (SceneObject, Text) BarLabel(SceneObject strip, string name, float x)
    {
        var box = strip.CreateChild(name).Anchor(new Vector2(x, 0), new Vector2(x, 1), new Vector2(170, 0), Vector2.Zero);
        var text = box.CreateChild("Text").Stretch().AddComponent(new Text { FontSize = 22, Color = BarText });
        return (box, text);
    }

    void BuildBottomPanel(SceneObject layout)
    {
        var panel = layout.CreateChild("BottomPanel")
            .Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, PanelHeight), Vector2.Zero, new Vector2(0.5f, 0));
        panel.AddComponent(new Image { Color = StripColor, RaycastTarget = true });
        var slide = panel.AddComponent(new HideBottomPanelAnim { targetPanel = panel, openedAnchor = 0, closedAnchor = -PanelHeight - 20 });
        slide.mainButtonsContainer = ButtonRow(panel, "MainButtons", MainButtons(), actions: true);
        slide.solutionButtonsContainer = ButtonRow(panel, "SolutionButtons", SolutionButtons(), actions: false);
        slide.solutionButtonsContainer.SetActive(false);
        bottomPanel = bottomPanelLandscape = slide;
    }

    SceneObject ButtonRow(SceneObject panel, string name, (string name, string caption, string key, Action press)[] list, bool actions)
    {
        float width = list.Length * PanelButtonSize.X + (list.Length - 1) * PanelSpacing;
        var row = panel.CreateChild(name).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(width, PanelButtonSize.Y), Vector2.Zero);
        row.AddComponent(new HorizontalLayoutGroup { Spacing = PanelSpacing, ExpandCrossAxis = false });
        foreach (var (id, caption, key, press) in list)
        {
            var button = HudButton(row, id, caption, key, PanelButtonSize, press);
            if (actions) buttonsAction.Add(button);
        }
        return row;
    }

    Button HudButton(SceneObject parent, string name, string caption, string key, Vector2 size, Action press)
    {
        var o = WindowLook.Button(parent, name, ButtonSkin.Dark, caption, size);
        o.Find("Caption")!.GetComponent<Text>()!.FontSize = 20;
        var button = o.GetComponent<Button>()!;
        button.OnClick = () =>
        {
            UI.Sound.Instance.ButtonClick();
            press();
        };
        HUDTooltip.Attach(o, key.Length > 0 ? caption + "  (" + key + ")" : caption);
        buttons[name] = button;
        return button;
    }

    void BuildAutoComplete(SceneObject layout)
    {
        var holder = layout.CreateChild("AutoComplete")
            .Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(280, 58), new Vector2(0, PanelHeight + 50));
        HudButton(holder, "AutoCompleteButton", "Auto Complete", "Enter", new Vector2(280, 58), OnPressAutoComplete);
        holder.GetComponentInChildren<Text>()!.FontSize = 24;
        buttonAutoComplete = [holder];
        holder.SetActive(false);
    }

    void BuildNoHint(SceneObject layout)
    {
        var notice = layout.CreateChild("NoHints")
            .Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(360, 52), new Vector2(0, PanelHeight + 50));
        notice.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.08f, 0.85f), CornerRadius = 12 });
        notice.CreateChild("Text").Stretch().AddComponent(new Text { Value = "No hints available", FontSize = 22, Color = Rgba.White });
        noHintsDetected = [notice];
        notice.SetActive(false);
    }

    static SceneObject Shield(SceneObject canvas, string name, HUDController hud)
    {
        var o = canvas.CreateChild(name).Stretch();
        o.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        o.AddComponent(new ShieldTap { hud = hud });
        o.SetActive(false);
        return o;
    }
}
