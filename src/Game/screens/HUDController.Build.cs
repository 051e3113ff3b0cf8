/*
 * Builds the HUD's object tree: two copies of the controls, one lying and one upright, under a
 * single canvas and HUDController. Build runs BuildLayout once per Shape, and the helpers store
 * what they make in fields that the rest of the class uses to fill labels, toggle notices and swap
 * layouts. Buttons are registered by object name in the map of their own copy, so one name can
 * stand in both maps. The order in which children are created matters, because it decides what
 * covers what. Handlers are only attached here; many rely on managerHUD, which Start assigns.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

public sealed partial class HUDController
{
    public static readonly Vector2 PanelButtonSize = new(118, 48);
    public const float PanelSpacing = 8;
    public const float PanelHeight = 64;
    public const float BarHeight = 40;
    public static readonly Rgba StripColor = new(0.02f, 0.08f, 0.05f, 0.55f);
    static readonly Rgba BarText = new(1, 1, 1, 0.95f);

    /// <summary>Sizes of one orientation's copy of the HUD, in its canvas units.</summary>
    sealed record Shape(bool Portrait, float Bar, float Panel, Vector2 Button, int PerRow, float[] LabelX, float LabelWidth);

    // Lying windows keep every button on one row under the board; upright ones have the width for five a row and
    // room to spare below the table, so the buttons stay large enough to hit.
    static readonly Shape Landscape = new(false, BarHeight, PanelHeight, PanelButtonSize, 9, [0.36f, 0.5f, 0.64f], 170);
    /// <summary>
    /// Ten main buttons at five a row make two rows: 5 * 128 + 4 * 8 = 672 wide, inside the 720
    /// reference width, and 2 * 52 + 8 = 112 high, inside the 136 panel. The lying shape needs 9 *
    /// 118 + 8 * 8 = 1126 of 1280. One more main button in either copy starts another row, which
    /// its panel is too low to hold.
    /// </summary>
    static readonly Shape Upright = new(true, 48, 136, new Vector2(128, 52), 5, [0.34f, 0.56f, 0.79f], 150);

    /// <summary>The panel buttons: object name, caption, key named in the tooltip, handler.</summary>
    (string name, string caption, string key, Action press)[] MainButtons(bool portrait)
    {
        (string, string, string, Action)[] top =
        [
            ("NewButton", "New", "F2", OnNewPressed),
            ("OptionsButton", "Options", "", OnOptionsPressed),
            ("BackgroundButton", "Backdrop", "", OnBackGroundPressed),
            ("StatsButton", "Stats", "", OnStatsPressed),
        ];
        (string, string, string, Action)[] play =
        [
            ("HintButton", "Hint", "H", OnHintsPressed),
            ("UndoButton", "Undo", "Ctrl+Z", OnUndoPressed),
            ("MagicButton", "Magic", "", OnMagicPressed),
            ("SolutionButton", "Solution", "", OnSolutionPressed),
            ("BackButton", "Back", "Esc", OnBackToMenuPressed),
        ];
        // The lying layout has the rules on its status bar; the upright one completes its first row with them.
        (string, string, string, Action)[] rules = portrait ? [ManualButton] : [];
        return [.. top, .. rules, .. play];
    }

    (string, string, string, Action) ManualButton => ("ManualButton", "Rules", "F1", OnManualPressed);

    (string name, string caption, string key, Action press)[] SolutionButtons() =>
    [
        ("PauseButton", "Pause", "", OnPauseSolutionPressed),
        ("PlayButton", "Play", "", OnPlaySolutionPressed),
        ("X2Button", "2x", "", OnX2SolutionPressed),
        ("X3Button", "3x", "", OnX3SolutionPressed),
        ("ExitButton", "Exit", "", OnExitSolutionPressed),
    ];

    /// <summary>Builds the HUD's canvas above the board, one copy for each orientation; the window layer, built later, lies above it.</summary>
    public static HUDController Build(Scene scene)
    {
        var canvas = scene.CreateObject(ObjectName);
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var hud = canvas.AddComponent<HUDController>();
        // Created before the layouts so that it covers the board but leaves the HUD's own buttons
        // above it; triggerFull comes last for the opposite reason.
        hud.triggerLess = Shield(canvas, "TriggerLess", hud);
        hud.landSpaceLayout = hud.BuildLayout(canvas, "LandSpaceLayout", Landscape, hud.landscapeButtons);
        hud.portraitLayout = hud.BuildLayout(canvas, "PortraitLayout", Upright, hud.portraitButtons);
        // Hiding the upright copy leaves the lying one up until the first Update compares both
        // with the window's shape.
        hud.portraitLayout.SetActive(false);
        hud.WinAnimSkipButton = BuildSkipButton(canvas, hud);
        // One menu serves both copies; it stands on a holder above the shown panel, so its own tap catcher never
        // covers the button that closes it.
        hud.menuHolder = canvas.CreateChild("MenuHolder").Stretch();
        hud.popUpWindow = DropUpMenuBuilder.Build(hud.menuHolder, 5, 0, 0);
        hud.triggerFull = Shield(canvas, "TriggerFull", hud);
        return hud;
    }

    SceneObject BuildLayout(SceneObject canvas, string name, Shape shape, Dictionary<string, Button> map)
    {
        var layout = canvas.CreateChild(name).Stretch();
        BuildStatusBar(layout, shape, map);
        BuildBottomPanel(layout, shape, map);
        BuildAutoComplete(layout, shape, map);
        BuildNoHint(layout, shape);
        return layout;
    }

    void BuildStatusBar(SceneObject layout, Shape shape, Dictionary<string, Button> map)
    {
        var strip = layout.CreateChild("StatusBar")
            .Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, shape.Bar), Vector2.Zero, new Vector2(0.5f, 1));
        strip.AddComponent(new Image { Color = StripColor });
        // Only the upright strip is remembered, because SetSolutionLayout hides it during playback
        // while the lying one stays up.
        if (shape.Portrait) topPanelPortrait = strip;
        var bar = strip.AddComponent<StatusBar>();
        (bar.scoreTextContainer, bar.scoreText) = BarLabel(strip, "Score", shape.LabelX[0], shape.LabelWidth);
        (bar.moveTextContainer, bar.moveText) = BarLabel(strip, "Moves", shape.LabelX[1], shape.LabelWidth);
        (bar.timeTextContainer, bar.timeText) = BarLabel(strip, "Time", shape.LabelX[2], shape.LabelWidth);
        // The deal's label over the rules it is played by, so the table says what kind of game is on it.
        var modeBox = strip.CreateChild("PlayModeBox")
            .Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(shape.Portrait ? 150 : 240, 0), new Vector2(shape.Portrait ? 14 : 24, 0), new Vector2(0, 0.5f));
        var mode = modeBox.CreateChild("PlayMode").Anchor(new Vector2(0, 0.42f), new Vector2(1, 1), Vector2.Zero, Vector2.Zero)
            .AddComponent(new Text { FontSize = shape.Portrait ? 16 : 18, Color = WindowLook.PanelBorder, Alignment = TextAlign.MiddleLeft, Font = WindowLook.BoldFont });
        var rules = modeBox.CreateChild("PlayRules").Anchor(new Vector2(0, 0), new Vector2(1, 0.46f), Vector2.Zero, Vector2.Zero)
            .AddComponent(new Text { FontSize = shape.Portrait ? 12 : 14, Color = BarText, Alignment = TextAlign.MiddleLeft });
        // The arrays are replaced by longer ones, so once both copies are built they hold one
        // label from each, and UpdateGameMode can write to them without asking which copy is
        // shown.
        playModes = [.. playModes, mode];
        playRules = [.. playRules, rules];

        // The small buttons at the bar's right end: the panel toggle always, the rules where the panel has no room.
        var tools = strip.CreateChild("Tools")
            .Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(shape.Portrait ? 76 : 172, shape.Bar - 10), new Vector2(-10, 0), new Vector2(1, 0.5f));
        tools.AddComponent(new HorizontalLayoutGroup { Spacing = 8, ExpandCrossAxis = true });
        // The holder above is sized to match: two buttons of 82 and a gap of 8 make 172, while the
        // lone upright button takes 76. A change to these widths or to the spacing has to be made
        // in both places.
        var small = new Vector2(shape.Portrait ? 76 : 82, shape.Bar - 10);
        if (!shape.Portrait)
        {
            var (id, caption, key, press) = ManualButton;
            HudButton(tools, id, caption, key, small, press, map, fontSize: 17, tipBelow: true);
        }
        HudButton(tools, "PanelButton", "Panel", "Tab", small, ToggleBottomPanel, map, fontSize: 17, tipBelow: true);

        bar.reset();
        statusBars.Add(bar);
        // Runs once per copy: the first call reaches just the labels made so far, the second fills
        // those of both. It reads GameSettings.Instance, so the settings must be available when
        // the HUD is built.
        UpdateGameMode();
    }

    /// <summary>
    /// Returns the box along with its text because StatusBar holds both. The box is pinned at a
    /// fraction of the strip's width but keeps a fixed width itself, so on a wider canvas the
    /// labels move apart and do not grow.
    /// </summary>
    static (SceneObject, Text) BarLabel(SceneObject strip, string name, float x, float width)
    {
        var box = strip.CreateChild(name).Anchor(new Vector2(x, 0), new Vector2(x, 1), new Vector2(width, 0), Vector2.Zero);
        var text = box.CreateChild("Text").Stretch().AddComponent(new Text { FontSize = 22, Color = BarText });
        return (box, text);
    }

    void BuildBottomPanel(SceneObject layout, Shape shape, Dictionary<string, Button> map)
    {
        var panel = layout.CreateChild("BottomPanel")
            .Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, shape.Panel), Vector2.Zero, new Vector2(0.5f, 0));
        panel.AddComponent(new Image { Color = StripColor, RaycastTarget = true });
        // The closed position lies a full panel height plus 20 units down, at -84 for the lying
        // copy and -156 for the upright one, so the whole panel leaves the window.
        var slide = panel.AddComponent(new HideBottomPanelAnim { targetPanel = panel, openedAnchor = 0, closedAnchor = -shape.Panel - 20 });
        slide.mainButtonsContainer = ButtonGrid(panel, "MainButtons", MainButtons(shape.Portrait), shape, map, actions: true);
        // Both grids share the panel's centre, so one of them has to be inactive. Passing false
        // for actions keeps the playback buttons out of buttonsAction; otherwise
        // VisibleButtonsAction(false) would disable them too.
        slide.solutionButtonsContainer = ButtonGrid(panel, "SolutionButtons", SolutionButtons(), shape, map, actions: false);
        slide.solutionButtonsContainer.SetActive(false);
        if (shape.Portrait) bottomPanel = slide;
        else bottomPanelLandscape = slide;
    }

    SceneObject ButtonGrid(SceneObject panel, string name, (string name, string caption, string key, Action press)[] list,
        Shape shape, Dictionary<string, Button> map, bool actions)
    {
        // Integer division that rounds up: ten buttons at five a row give (10 + 4) / 5 = 2 rows,
        // five at nine a row give 13 / 9 = 1.
        int rows = (list.Length + shape.PerRow - 1) / shape.PerRow;
        // A list shorter than a full row narrows the grid to its own length, which keeps the
        // buttons centred: the five playback buttons of the lying copy take 5 * 118 + 4 * 8 = 622.
        int perRow = Math.Min(list.Length, shape.PerRow);
        var cell = shape.Button;
        var size = new Vector2(perRow * cell.X + (perRow - 1) * PanelSpacing, rows * cell.Y + (rows - 1) * PanelSpacing);
        var grid = panel.CreateChild(name).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        grid.AddComponent(new GridLayoutGroup { CellSize = cell, Spacing = new Vector2(PanelSpacing, PanelSpacing), Columns = perRow });
        foreach (var (id, caption, key, press) in list)
        {
            var button = HudButton(grid, id, caption, key, cell, press, map);
            if (actions) buttonsAction.Add(button);
        }
        return grid;
    }

    /// <summary>
    /// Makes one captioned button, sends its press through the sound player with the sound SoundOf
    /// picks, and records it in the map, where a later button of the same name would replace it.
    /// The key is only tooltip text: "H" turns "Hint" into "Hint  (H)", and nothing here binds the
    /// key itself.
    /// </summary>
    Button HudButton(SceneObject parent, string name, string caption, string key, Vector2 size, Action press,
        Dictionary<string, Button> map, int fontSize = 20, bool tipBelow = false)
    {
        var o = WindowLook.Button(parent, name, ButtonSkin.Dark, caption, size);
        o.Find("Caption")!.GetComponent<Text>()!.FontSize = fontSize;
        var button = o.GetComponent<Button>()!;
        var sound = SoundOf(name);
        button.OnClick = () => UI.Sound.Instance.Press(sound, press);
        HUDTooltip.Attach(o, key.Length > 0 ? caption + "  (" + key + ")" : caption, tipBelow);
        map[name] = button;
        return button;
    }

    /// <summary>The hint and undo buttons make the hint and undo sounds when their action makes none; the rest click.</summary>
    static ButtonSoundType SoundOf(string button) => button switch
    {
        "HintButton" => ButtonSoundType.Hint,
        "UndoButton" => ButtonSoundType.Undo,
        _ => ButtonSoundType.Click,
    };

    /// <summary>
    /// Adds this copy's auto-complete button 50 units above the panel, at 114 in the lying copy and
    /// 186 in the upright one. It starts hidden, and VisibleButtonComplete switches the holders of
    /// both copies together. It does not pass through ButtonGrid, so VisibleButtonsAction leaves it
    /// alone.
    /// </summary>
    void BuildAutoComplete(SceneObject layout, Shape shape, Dictionary<string, Button> map)
    {
        var holder = layout.CreateChild("AutoComplete")
            .Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(280, 58), new Vector2(0, shape.Panel + 50));
        HudButton(holder, "AutoCompleteButton", "Auto Complete", "Enter", new Vector2(280, 58), OnPressAutoComplete, map, fontSize: 24);
        buttonAutoComplete = [.. buttonAutoComplete, holder];
        holder.SetActive(false);
    }

    /// <summary>
    /// The notice stands at the same place as the auto-complete holder and, being created after it,
    /// lies over it when both are up.
    /// </summary>
    void BuildNoHint(SceneObject layout, Shape shape)
    {
        var notice = layout.CreateChild("NoHints")
            .Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(360, 52), new Vector2(0, shape.Panel + 50));
        notice.AddComponent(new Image { Color = new Rgba(0.05f, 0.05f, 0.08f, 0.85f), CornerRadius = 12 });
        notice.CreateChild("Text").Stretch().AddComponent(new Text { Value = "No hints available", FontSize = 22, Color = Rgba.White });
        noHintsDetected = [.. noHintsDetected, notice];
        notice.SetActive(false);
    }

    /// <summary>
    /// Builds a tap catcher over the whole canvas: the image is transparent but still a raycast
    /// target, so clicks stop here and ShieldTap hands them to triggerClick. It stays inactive
    /// until setTrigger stores an action and switches it on; if that action is null, taps are
    /// swallowed without effect.
    /// </summary>
    static SceneObject Shield(SceneObject canvas, string name, HUDController hud)
    {
        var o = canvas.CreateChild(name).Stretch();
        o.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        o.AddComponent(new ShieldTap { hud = hud });
        o.SetActive(false);
        return o;
    }
}
