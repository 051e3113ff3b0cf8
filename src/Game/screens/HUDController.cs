using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>The controls over the board: status bar, bottom panel, new-game menu, playback controls, auto-complete and the shields.</summary>
public sealed partial class HUDController : UI.MonoHandler, ISceneShared
{
    public const string ObjectName = "HUD";

    public IHUDActions managerHUD = null!;
    public ICardActions managerCardActions = null!;
    public SceneObject? topPanelPortrait;
    public SceneObject[] noHintsDetected = [];
    public readonly List<StatusBar> statusBars = new();
    public PopUpWindow popUpWindow = null!;
    public HideBottomPanelAnim bottomPanel = null!, bottomPanelLandscape = null!;
    public bool playClicked;
    public Text[] playModes = [];

    /// <summary>The draw count and scoring of the game on the table, under its mode label.</summary>
    public Text[] playRules = [];
    public SceneObject[] buttonAutoComplete = [];
    public SceneObject portraitLayout = null!, landSpaceLayout = null!;
    public readonly List<Button> buttonsAction = new();

    /// <summary>Input shield over the board only.</summary>
    public SceneObject triggerLess = null!;

    /// <summary>Input shield over board and HUD.</summary>
    public SceneObject triggerFull = null!;

    public SceneObject? WinAnimSkipButton;
    public int countAdsHitHint, countAdsHitUndo;
    public Action? actionForTrigger;
    public bool isBottomPanelShown = true;

    readonly Dictionary<string, Button> landscapeButtons = new(), portraitButtons = new();
    SceneObject menuHolder = null!;

    /// <summary>The buttons of the copy the window's shape shows, by object name, for keys, logs and tests.</summary>
    public IReadOnlyDictionary<string, Button> buttons => IsPortrait ? portraitButtons : landscapeButtons;

    /// <summary>The upright copy is the one shown; the table follows the same reading of the window.</summary>
    public bool IsPortrait => SceneInstances.Find<DeviceOrientationHandler>() is { } handler
        ? handler.isVertical
        : Scene.ScreenSize.Y > Scene.ScreenSize.X;

    /// <summary>The bottom panel of the shown copy.</summary>
    public HideBottomPanelAnim ShownPanel => IsPortrait ? bottomPanel : bottomPanelLandscape;

    public bool WinGame { get; private set; }

    public static HUDController instance => SceneInstances.Get<HUDController>();

    /// <summary>True while a shield swallows the player's input.</summary>
    public bool IsShielded => triggerLess.ActiveSelf || triggerFull.ActiveSelf;

    /// <summary>True while an auto-complete button is offered.</summary>
    public bool IsCompleteOffered => buttonAutoComplete.Any(b => b.ActiveSelf);

    protected override void Start()
    {
        managerHUD = StageManager.instance;
        managerCardActions = StageManager.instance;
    }

    /// <summary>An upright window fits the HUD to its width, a lying one to its height, like the board.</summary>
    protected override void Update(float deltaTime)
    {
        bool upright = IsPortrait;
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = upright ? new Vector2(720, 1280) : new Vector2(1280, 720);
            scaler.MatchWidthOrHeight = upright ? 0 : 1;
        }
        // A turn of the window shows the other copy, unless the end of a game keeps both hidden.
        if (!WinGame)
        {
            if (portraitLayout.ActiveSelf != upright) portraitLayout.SetActive(upright);
            if (landSpaceLayout.ActiveSelf == upright) landSpaceLayout.SetActive(!upright);
        }
        FitButtonRows(ShownPanel);
        PlaceMenu(ShownPanel);
    }

    /// <summary>A window narrower than its copy was drawn for shrinks the button rows rather than cutting off their ends.</summary>
    static void FitButtonRows(HideBottomPanelAnim panel)
    {
        float width = panel.targetPanel.Size.X - 16;
        foreach (var row in new[] { panel.mainButtonsContainer, panel.solutionButtonsContainer })
        {
            float scale = Math.Min(1f, width / row.Size.X);
            if (row.LocalScale.X != scale) row.LocalScale = new Vector2(scale, scale);
        }
    }

    /// <summary>The menu opens just above the shown panel, over its new-game button but inside the window.</summary>
    void PlaceMenu(HideBottomPanelAnim panel)
    {
        float lift = panel.targetPanel.Size.Y + 6;
        var bottom = new Vector2(0, lift);
        if (menuHolder.SizeDelta != -bottom) menuHolder.Anchor(Vector2.Zero, Vector2.One, -bottom, bottom / 2);
        var row = panel.mainButtonsContainer;
        var newButton = row.Find("NewButton")!;
        float x = (newButton.LocalPosition.X + row.LocalPosition.X) * row.LocalScale.X;
        float half = panel.targetPanel.Size.X / 2;
        // In a window narrower than the menu it stands centred.
        float room = Math.Max(0, half - DropUpMenuBuilder.EntrySize.X / 2 - 8);
        x = Math.Clamp(x, -room, room);
        var menu = popUpWindow.SceneObject;
        if (menu.AnchoredPosition.X != x) menu.AnchoredPosition = menu.AnchoredPosition with { X = x };
    }

    public void setTrigger(bool isFull, Action? action)
    {
        actionForTrigger = action;
        (isFull ? triggerFull : triggerLess).SetActive(true);
    }

    public void SetWinAnimSkipButtonOn(Action? action)
    {
        actionForTrigger = action;
        WinAnimSkipButton?.SetActive(true);
    }

    public void triggerClick() => actionForTrigger?.Invoke();

    public void VisibleButtonsAction(bool enabled)
    {
        foreach (var b in buttonsAction) b.Interactable = enabled;
    }

    public void VisibleButtonComplete(bool visible)
    {
        bool show = visible && GameSettings.Instance.isAutoCompleteSet;
        foreach (var b in buttonAutoComplete) b.SetActive(show);
    }

    public void UpdateGameMode()
    {
        var s = GameSettings.Instance;
        string mode = s.isCalendarGame ? "DAILY" : s.randomDeal ? "RANDOM" : "WINNING";
        foreach (var label in playModes) label.Value = mode;
        string rules = RulesLabel(s);
        foreach (var label in playRules) label.Value = rules;
    }

    /// <summary>"Draw 3 · Vegas" and the like: the draw count and the scoring a deal is played by.</summary>
    public static string RulesLabel(GameSettings s) =>
        (s.isOneCardSet ? "Draw 1" : "Draw 3") + " \u00B7 "
        + (s.isStandardSet ? "Standard" : s.isCumulativeVegasSet ? "Cumulative Vegas" : "Vegas");

    public void SetSolutionLayout(bool isSet)
    {
        topPanelPortrait?.SetActive(!isSet);
        bottomPanel.ShowSolutionControlls(isSet);
        bottomPanelLandscape.ShowSolutionControlls(isSet);
    }

    /// <summary>True while the playback controls stand in place of the normal buttons.</summary>
    public bool IsSolutionLayout => ShownPanel.solutionButtonsContainer.ActiveSelf;

    public void SetBarsVisibility(bool isMoveTime, bool isMoveTime2, bool isScore)
    {
        foreach (var bar in statusBars) bar.SetVisibility(isMoveTime, isMoveTime2, isScore);
    }

    public void ResetStatusBars()
    {
        foreach (var bar in statusBars) bar.reset();
    }

    public void SetMove(int value)
    {
        foreach (var bar in statusBars) bar.move = value;
    }

    public void SetTime(int seconds)
    {
        foreach (var bar in statusBars)
            if (bar.time != seconds) bar.time = seconds;
    }

    public void SetScore(int value)
    {
        foreach (var bar in statusBars) bar.score = value;
    }

    public void VisibleLayout(bool visible)
    {
        WinGame = !visible;
        (DeviceOrientationHandler.instance.isVertical ? portraitLayout : landSpaceLayout).SetActive(visible);
    }

    /// <summary>Hidden for the end of a game, whichever copy the window's shape calls for.</summary>
    public bool IsLayoutHidden => !portraitLayout.ActiveSelf && !landSpaceLayout.ActiveSelf;

    public void ToggleBottomPanel()
    {
        popUpWindow.hide();
        playClicked = false;
        isBottomPanelShown = !isBottomPanelShown;
        bottomPanel.ShowPanel(isBottomPanelShown);
        bottomPanelLandscape.ShowPanel(isBottomPanelShown);
    }
}

/// <summary>Passes a tap on a shield to the HUD's stored action.</summary>
public sealed class ShieldTap : Component, IPointerClickHandler
{
    public HUDController hud = null!;

    public void OnPointerClick(PointerEventData e) => hud.triggerClick();
}
