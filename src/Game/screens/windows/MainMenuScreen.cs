/*
 * Builds the main menu's panel and carries out what its buttons ask for. Build makes a hidden
 * window whose buttons call the screen's own methods, which hand over to GameFlowDispatcher for a
 * change of screen or to PopUpManager for a window on top. The daily challenge is the one entry
 * with a condition: it needs standard scoring, and otherwise a dialog offers to switch to it.
 */
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The main menu: play on, the daily challenge, settings, statistics and quitting, over the table.</summary>
public sealed class MainMenuScreen : Component
{
    public const string Title = "OVELLE SOLITAIRE";
    public static readonly Vector2 PanelSize = new(460, 520);
    static readonly Vector2 EntrySize = new(340, 62);

    /// <summary>
    /// Looked up on each use, so no settings object is held here.
    /// </summary>
    static GameSettings Settings => GameSettings.Instance;

    /// <summary>The entries, top to bottom: object name, caption, action.</summary>
    (string name, string caption, Action press)[] Entries() =>
    [
        ("PlayButton", "Play", PlayGame),
        ("CalendarButton", "Daily Challenge", ShowCallendar),
        ("SettingsButton", "Settings", ShowSettings),
        ("StatsButton", "Statistics", ShowStats),
        ("QuitButton", "Quit", () => Scene.Quit()),
    ];

    public static SceneObject Build(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var screen = root.AddComponent<MainMenuScreen>();
        var panel = WindowLook.Panel(root, PanelSize);
        WindowLook.Title(panel, Title);
        // The height is five entries and four gaps, 5 * 62 + 4 * 16 = 374, and the centre stands
        // at 34 + 187 = 221, leaving 34 below the column. The 5 and 4 are written out, so a new
        // entry in Entries needs both changed.
        var column = panel.CreateChild("Entries")
            .Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(EntrySize.X, 5 * EntrySize.Y + 4 * 16), new Vector2(0, 34 + (5 * EntrySize.Y + 4 * 16) / 2));
        column.AddComponent(new VerticalLayoutGroup { Spacing = 16, ExpandCrossAxis = true });
        foreach (var (id, caption, press) in screen.Entries())
        {
            // Play is picked out by its object name; renaming that entry would give it the dark
            // skin of the others.
            var skin = id == "PlayButton" ? ButtonSkin.Dialog[1] : ButtonSkin.Dark;
            var o = WindowLook.Button(column, id, skin, caption, EntrySize);
            o.GetComponent<Button>()!.OnClick = () =>
            {
                Sound.Instance.ButtonClick();
                press();
            };
        }
        // Hidden only after the whole tree is made; whoever opens the menu switches it on.
        root.SetActive(false);
        return root;
    }

    public void PlayGame() => GameFlowDispatcher.instance.FromMenuToGame();

    public void ShowSettings() => GameFlowDispatcher.instance.FromMenuToSettings();

    public void ShowCallendar()
    {
        // Only the standard scoring flag is checked, not the draw count; OnOk sets both when the
        // player agrees.
        if (IsCalendarApproveGame()) GameFlowDispatcher.instance.FromMenuToCalendar();
        else PopUpChangeScoring();
    }

    public void ShowStats() => PopUpManager.Instance.ShowStats();

    public bool IsCalendarApproveGame() => Settings.isStandardSet;

    /// <summary>
    /// The actions follow the order of the dialog's labels: Ok, then Cancel.
    /// </summary>
    public void PopUpChangeScoring() => PopUpManager.Instance.ShowDialog(Dialogs.ChangeScoring, OnOk, OnCancel);

    /// <summary>
    /// The settings change before the calendar is opened, so the challenge starts from standard
    /// scoring with one card drawn. The two scoring flags are separate fields and must be set as a
    /// pair.
    /// </summary>
    public void OnOk()
    {
        Settings.isStandardSet = true;
        Settings.isVegasSet = false;
        Settings.isOneCardSet = true;
        PopUpManager.Instance.Close();
        GameFlowDispatcher.instance.FromMenuToCalendar();
    }

    /// <summary>
    /// Leaves the settings as they were, so the next tap on the daily challenge asks again.
    /// </summary>
    public void OnCancel() => PopUpManager.Instance.Close();

    public bool IsShow2x() => false;

    public void Show2x(bool isShow) { }

    /// <summary>Developer aid: the calendar starts on 1 November 2016.</summary>
    public void OnDebug()
    {
        Settings.startDay = 1;
        Settings.startMonth = 11;
        Settings.startYear = 2016;
    }

    /// <summary>Developer aid: every stored preference goes and the defaults come back.</summary>
    public void OnDebugSettingsClear() => new GameProgress().Clear();
}
