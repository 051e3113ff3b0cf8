/*
 * Builds the settings window's tree of scene objects once, and lays out its two columns for the
 * shape of the screen. Build makes the root, component and panel, then lets BuildSwitches and
 * BuildOptions fill the component's public fields and wire each control to its click handler. It
 * hands the root back inactive and sets built last, because OnEnable ignores the window until
 * then. Arrange later moves only the panel, shadow and columns; the controls keep their places
 * inside their column.
 */
using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

public sealed partial class SettingsScreen
{
    public const string Title = "SETTINGS";
    public static readonly Vector2 LyingPanel = new(1180, 660);
    public static readonly Vector2 UprightPanel = new(680, 1110);
    /// <summary>
    /// Eight rows and the seven gaps between them, matching the rows in BuildSwitches. A row added
    /// there must be counted here, or in the stacked layout the options column would start too high
    /// and overlap the last switch.
    /// </summary>
    const float SwitchesHeight = 8 * SettingsLook.RowHeight + 7 * SettingsLook.RowSpacing;
    const float OptionsHeight = 440;
    const float ColumnsTop = 12 + WindowLook.PlateHeight + 18;

    /// <summary>
    /// The order is shared with orientationValues in BuildOptions and with the indices in
    /// UpdateOrientationMarks, so all three must change together.
    /// </summary>
    public static readonly string[] OrientationCaptions = ["Portrait", "Landscape", "Automatic"];
    public static readonly string[] DrawCaptions = ["Draw 1", "Draw 3"];
    /// <summary>
    /// The index of a caption is the very number OnScoring receives: 0, 1 or 2.
    /// </summary>
    public static readonly string[] ScoringCaptions = ["Standard", "Vegas", "Cumulative"];
    public const string ResetCaption = "Reset cumulative score";

    /// <summary>
    /// Arrange uses these without null checks, so Build has to fill all four before the window
    /// takes part in a layout pass.
    /// </summary>
    SceneObject panel = null!, shadow = null!, switches = null!, options = null!;

    /// <summary>Whether the columns stand one above the other, as they do in a window taller than wide.</summary>
    public bool IsStacked { get; private set; }

    public static SceneObject Build(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var s = root.AddComponent<SettingsScreen>();
        s.panel = WindowLook.Panel(root, LyingPanel);
        s.shadow = root.Find("Shadow")!;
        WindowLook.Title(s.panel, Title);
        s.BuildSwitches();
        s.BuildOptions();
        var row = WindowLook.ButtonRow(s.panel);
        WindowLook.Button(row, "RulesButton", ButtonSkin.Dialog[0], "Rules").GetComponent<Button>()!.OnClick = s.OnHowToPlay;
        WindowLook.Button(row, "StatsButton", ButtonSkin.Dialog[0], "Statistics").GetComponent<Button>()!.OnClick = s.ShowStats;
        WindowLook.Button(row, "CloseButton", ButtonSkin.Dialog[1], PlaceholderWindow.CloseLabel).GetComponent<Button>()!.OnClick = s.OnBack;
        WindowLook.FitRow(row);
        root.AddComponent<WindowFocus>();
        root.SetActive(false);
        s.built = true;
        return root;
    }

    void BuildSwitches()
    {
        switches = SettingsLook.Below(panel, "Switches", new Vector2(SettingsLook.ColumnWidth, SwitchesHeight), ColumnsTop);
        float step = SettingsLook.RowHeight + SettingsLook.RowSpacing;
        (string name, string caption, Action click)[] rows =
        [
            ("SoundSwitch", "Sound", OnSound),
            ("TapMoveSwitch", "Tap a card to move it", OnPlayAutoTapMove),
            ("AutoHintSwitch", "Show hints by themselves", OnPlayAutoHint),
            ("AutoCompleteSwitch", "Offer to finish the game", OnAutoCompleteSet),
            ("HandSwitch", "Left-handed layout", OnHand),
            ("EffectsSwitch", "Effects", OnEffectSet),
            ("MoveTimeSwitch", "Moves and time", OnViewScore),
            ("CongratsSwitch", "Win celebration", OnAnimationCongratsScreen),
        ];
        // Row i sits i steps below the column's top. The assignments below pick rows by position,
        // so moving an entry in the list means moving its index too, or a switch would show
        // another flag's state.
        var made = rows.Select((r, i) => SettingsLook.SwitchRow(switches, r.name, r.caption, i * step, r.click)).ToArray();
        soundSwitch = made[0];
        playAutoTapMoveSwitch = made[1];
        playAutoHintSwitch = made[2];
        autoCompleteSwitch = made[3];
        handSwitch = made[4];
        effectsSwitch = made[5];
        viewScoreTimeSwitch = made[6];
        CongratsScreenSwitch = made[7];
    }

    void BuildOptions()
    {
        options = SettingsLook.Below(panel, "Options", new Vector2(SettingsLook.ColumnWidth, OptionsHeight), ColumnsTop);
        var label = new Vector2(SettingsLook.ColumnWidth, 30);
        var third = new Vector2(170, 46);
        var half = new Vector2(264, 46);

        SettingsLook.Label(options, "OrientationLabel", "Orientation", label, 0, bold: true);
        // The marks stand portrait, landscape, automatic; the handler takes 1, 2 and 0 for them.
        int[] orientationValues = [1, 2, 0];
        orientationObj = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // A fresh local for each pass, since the click runs long after the loop; capturing i
            // itself would make all three clicks index the array at 3 and throw.
            int value = orientationValues[i];
            // The offsets come out as -185, 0 and 185; with tiles 170 wide that leaves 15 between
            // neighbours.
            var (_, cover, mark) = SettingsLook.Choice(options, "Orientation" + i, OrientationCaptions[i], third, 32, (i - 1) * 185, () => OnOrientation(value));
            // Orientation shows its choice by the mark, so the cover is put away for good. Draw
            // and scoring below do the reverse: their marks stay hidden and the cover is lifted
            // from the chosen tile.
            cover.SetActive(false);
            orientationObj[i] = mark;
        }

        var play = SettingsLook.Below(options, "PlayOptions", new Vector2(SettingsLook.ColumnWidth, 230), 92);
        // UpdateScoringCovers sets this element's MinHeight at every opening, so it must exist
        // before the window is shown.
        layoutElementPlay = play.AddComponent<LayoutElement>();
        SettingsLook.Label(play, "DrawLabel", "Draw", label, 0, bold: true);
        suitCardObjs = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            bool one = i == 0;
            var (_, cover, mark) = SettingsLook.Choice(play, "Draw" + (one ? 1 : 3), DrawCaptions[i], half, 32, (i == 0 ? -1 : 1) * 138, () => OnNumberOfSuits(one));
            mark.SetActive(false);
            suitCardObjs[i] = cover;
        }
        SettingsLook.Label(play, "ScoringLabel", "Scoring", label, 92, bold: true);
        scroingObjs = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The copy matters here as well: a captured i would be 3 at click time, and
            // SetValueScoring would take that for cumulative on every tile.
            int value = i;
            var (_, cover, mark) = SettingsLook.Choice(play, "Scoring" + i, ScoringCaptions[i], third, 124, (i - 1) * 185, () => OnScoring(value));
            mark.SetActive(false);
            scroingObjs[i] = cover;
        }
        resetScore = WindowLook.Button(null, "ResetScoreButton", ButtonSkin.Dialog[2], ResetCaption, new Vector2(360, 42));
        // The position is that of the button's centre: its top edge lies 178 below the top of the
        // play block, and half its height of 42 is 21 more. It ends at 220, inside the block's
        // 230.
        resetScore.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(360, 42), new Vector2(0, -178 - 21));
        resetScore.Find("Caption")!.GetComponent<Text>()!.FontSize = 21;
        resetScore.GetComponent<Button>()!.OnClick = OnScoringReset;
        play.AddChild(resetScore);

        var thumb = new Vector2(118, 84);
        visualPlayBackgroundImage = SettingsLook.Thumbnail(options, "BackgroundThumb", "Background", thumb, 330, -185, OnVisualPlayBackground);
        visualCardBackImage = SettingsLook.Thumbnail(options, "CardBackThumb", "Card back", thumb, 330, 0, OnVisualCardBacksSet);
        visualCardFaceImage = SettingsLook.Thumbnail(options, "CardFaceThumb", "Card face", thumb, 330, 185, OnVisualCardFacesSet);
    }

    /// <summary>Side by side in a lying window, one above the other in an upright one; runs in every layout pass, so a resize re-lays at once.</summary>
    public void Arrange()
    {
        var screen = Scene.ScreenSize;
        // A square screen counts as lying, because only a height strictly greater than the width
        // stacks the columns.
        bool stacked = screen.Y > screen.X;
        IsStacked = stacked;
        var size = stacked ? UprightPanel : LyingPanel;
        panel.SizeDelta = size;
        shadow.SizeDelta = size + new Vector2(10, 10);
        // Side by side, the column centres stand one column width plus 60 apart, which leaves a
        // gap of 60 between their edges. Stacked, both are centred.
        float x = stacked ? 0 : (SettingsLook.ColumnWidth + 60) / 2;
        Place(switches, -x, ColumnsTop);
        Place(options, x, stacked ? ColumnsTop + SwitchesHeight + 24 : ColumnsTop);
    }

    /// <summary>
    /// Turns a distance from the panel's top into the column's centre, with y growing upwards: a
    /// top of 100 and a height of 440 give -100 - 220 = -320.
    /// </summary>
    static void Place(SceneObject column, float x, float top) =>
        column.AnchoredPosition = new Vector2(x, -top - column.SizeDelta.Y / 2);
}
