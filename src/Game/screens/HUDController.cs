using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>
/// The HUD as far as the board needs it: the two input shields, a status line and a key legend.
/// The buttons, menus and panels come with the HUD work, which extends this class.
/// </summary>
public sealed class HUDController : Component
{
    public const string ObjectName = "HUD";

    /// <summary>Input shield over the board only.</summary>
    public SceneObject triggerLess = null!;

    /// <summary>Input shield over board and HUD.</summary>
    public SceneObject triggerFull = null!;

    public Action? actionForTrigger;
    public Text? statusText;
    public bool buttonsActionEnabled = true;
    public bool completeVisible;
    public bool solutionLayout;
    int moves, seconds, score;
    bool won;

    public static HUDController instance => SceneInstances.Get<HUDController>();

    /// <summary>True while a shield swallows the player's input.</summary>
    public bool IsShielded => triggerLess.ActiveSelf || triggerFull.ActiveSelf;

    protected override void Awake() => SceneInstances.Register(this);

    protected override void OnDestroy() => SceneInstances.Unregister(this);

    /// <summary>An upright window fits the HUD to its width, a lying one to its height, like the board.</summary>
    protected override void Update(float deltaTime)
    {
        if (SceneObject.GetComponent<CanvasScaler>() is not { } scaler) return;
        var size = Scene.ScreenSize;
        bool upright = size.Y > size.X;
        scaler.ReferenceResolution = upright ? new Vector2(720, 1280) : new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = upright ? 0 : 1;
    }

    /// <summary>Builds the HUD's canvas above the board: shields, status line and legend.</summary>
    public static HUDController Build(Scene scene)
    {
        var canvas = scene.CreateObject(ObjectName);
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var hud = canvas.AddComponent<HUDController>();
        hud.statusText = canvas.CreateChild("Status")
            .Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 40), new Vector2(0, -30))
            .AddComponent(new Text { FontSize = 22, Color = new Rgba(1, 1, 1, 0.9f) });
        canvas.CreateChild("Keys")
            .Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, 30), new Vector2(0, 26))
            .AddComponent(new Text
            {
                FontSize = 16,
                Color = new Rgba(1, 1, 1, 0.75f),
                Value = "F2 / Ctrl+N  new deal     Ctrl+Z / Backspace  undo     Space  draw",
            });
        hud.triggerLess = Shield(canvas, "TriggerLess", hud);
        hud.triggerFull = Shield(canvas, "TriggerFull", hud);
        hud.Refresh();
        return hud;
    }

    static SceneObject Shield(SceneObject canvas, string name, HUDController hud)
    {
        var o = canvas.CreateChild(name).Stretch();
        o.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        o.AddComponent(new ShieldTap { hud = hud });
        o.SetActive(false);
        return o;
    }

    public void setTrigger(bool isFull, Action? action)
    {
        actionForTrigger = action;
        (isFull ? triggerFull : triggerLess).SetActive(true);
    }

    public void triggerClick() => actionForTrigger?.Invoke();

    public void VisibleButtonsAction(bool enabled) => buttonsActionEnabled = enabled;

    public void VisibleButtonComplete(bool visible) => completeVisible = visible && GameSettings.Instance.isAutoCompleteSet;

    public void UpdateGameMode() => Refresh();

    public void SetSolutionLayout(bool isSet) => solutionLayout = isSet;

    public void SetBarsVisibility(bool isMoveTime, bool isMoveTime2, bool isScore) => Refresh();

    public void ResetStatusBars()
    {
        moves = seconds = score = 0;
        won = false;
        Refresh();
    }

    public void SetMove(int value) { moves = value; Refresh(); }

    public void SetTime(int value)
    {
        if (seconds == value) return;
        seconds = value;
        Refresh();
    }

    public void SetScore(int value) { score = value; Refresh(); }

    /// <summary>Says the game is won until the next deal.</summary>
    public void ShowWon() { won = true; Refresh(); }

    void Refresh()
    {
        if (statusText == null) return;
        var s = GameSettings.Instance;
        string mode = s.isCalendarGame ? "DAILY" : s.randomDeal ? "RANDOM" : "WINNING";
        var parts = new List<string> { mode };
        if (s.isScoreSet) parts.Add("Score:" + score);
        if (s.isMoveTimeSet)
        {
            parts.Add("Moves:" + moves);
            parts.Add($"Time:{seconds / 60:D2}:{seconds % 60:D2}");
        }
        if (won) parts.Add("WON!  F2 for a new deal");
        statusText.Value = string.Join("     ", parts);
    }
}

/// <summary>Passes a tap on a shield to the HUD's stored action.</summary>
public sealed class ShieldTap : Component, IPointerClickHandler
{
    public HUDController hud = null!;

    public void OnPointerClick(PointerEventData e) => hud.triggerClick();
}
