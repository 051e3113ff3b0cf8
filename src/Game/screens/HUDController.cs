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
public sealed partial class HUDController : Component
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

    /// <summary>Every button of the HUD by its object name, for keys, tooltips and tests.</summary>
    public readonly Dictionary<string, Button> buttons = new();

    public bool WinGame { get; private set; }

    public static HUDController instance => SceneInstances.Get<HUDController>();

    /// <summary>True while a shield swallows the player's input.</summary>
    public bool IsShielded => triggerLess.ActiveSelf || triggerFull.ActiveSelf;

    /// <summary>True while an auto-complete button is offered.</summary>
    public bool IsCompleteOffered => buttonAutoComplete.Any(b => b.ActiveSelf);

    protected override void Awake() => SceneInstances.Register(this);

    protected override void OnDestroy() => SceneInstances.Unregister(this);

    protected override void Start()
    {
        managerHUD = StageManager.instance;
        managerCardActions = StageManager.instance;
    }

    /// <summary>An upright window fits the HUD to its width, a lying one to its height, like the board.</summary>
    protected override void Update(float deltaTime)
    {
        if (SceneObject.GetComponent<CanvasScaler>() is not { } scaler) return;
        var size = Scene.ScreenSize;
        bool upright = size.Y > size.X;
        scaler.ReferenceResolution = upright ? new Vector2(720, 1280) : new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = upright ? 0 : 1;
        FitButtonRows();
    }

    /// <summary>A narrow (upright) window shrinks the button rows to its width rather than cutting off their ends.</summary>
    void FitButtonRows()
    {
        float width = bottomPanel.targetPanel.Size.X - 16;
        foreach (var row in new[] { bottomPanel.mainButtonsContainer, bottomPanel.solutionButtonsContainer })
        {
            float scale = Math.Min(1f, width / row.Size.X);
            if (row.LocalScale.X != scale) row.LocalScale = new Vector2(scale, scale);
        }
        // The menu keeps above the new-game button but inside the window.
        var menu = popUpWindow.SceneObject;
        float x = Math.Max(MenuX, -width / 2 + DropUpMenuBuilder.EntrySize.X / 2);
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
    }

    public void SetSolutionLayout(bool isSet)
    {
        topPanelPortrait?.SetActive(!isSet);
        bottomPanel.ShowSolutionControlls(isSet);
        if (bottomPanelLandscape != bottomPanel) bottomPanelLandscape.ShowSolutionControlls(isSet);
    }

    /// <summary>True while the playback controls stand in place of the normal buttons.</summary>
    public bool IsSolutionLayout => bottomPanel.solutionButtonsContainer.ActiveSelf;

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

    public void ToggleBottomPanel()
    {
        popUpWindow.hide();
        playClicked = false;
        isBottomPanelShown = !isBottomPanelShown;
        bottomPanel.ShowPanel(isBottomPanelShown);
        if (bottomPanelLandscape != bottomPanel) bottomPanelLandscape.ShowPanel(isBottomPanelShown);
    }
}

/// <summary>Passes a tap on a shield to the HUD's stored action.</summary>
public sealed class ShieldTap : Component, IPointerClickHandler
{
    public HUDController hud = null!;

    public void OnPointerClick(PointerEventData e) => hud.triggerClick();
}
