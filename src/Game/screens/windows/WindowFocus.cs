using System.Numerics;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// Keyboard play in a window: Tab steps through its buttons in order, the arrow keys go to the nearest button that
/// way, Enter or Space presses the one with the ring; only while the window is the top one and stands still.
/// </summary>
public sealed class WindowFocus : Component
{
    public const string RingName = "FocusRing";
    public static readonly Rgba RingColor = new(0.95f, 0.72f, 0.12f);

    public Button? focused;
    SceneObject? ring;

    /// <summary>The buttons a player can reach now, in the order they were built.</summary>
    public List<Button> Focusable() =>
        SceneObject.Walk(includeInactive: false)
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.Enabled && b.IsInteractable)
            .ToList();

    protected override void OnDisable()
    {
        focused = null;
        ring?.SetActive(false);
    }

    protected override void Update(float deltaTime)
    {
        if (!IsTop()) return;
        var keys = Scene.Keyboard;
        var buttons = Focusable();
        if (focused != null && !buttons.Contains(focused)) focused = null;
        if (buttons.Count == 0) return;
        if (keys.GetKeyDown(Key.Tab)) MoveTo(Step(buttons, +1));
        else if (keys.GetKeyDown(Key.Right)) MoveTo(Nearest(buttons, new Vector2(1, 0)));
        else if (keys.GetKeyDown(Key.Left)) MoveTo(Nearest(buttons, new Vector2(-1, 0)));
        else if (keys.GetKeyDown(Key.Up)) MoveTo(Nearest(buttons, new Vector2(0, 1)));
        else if (keys.GetKeyDown(Key.Down)) MoveTo(Nearest(buttons, new Vector2(0, -1)));
        else if ((keys.GetKeyDown(Key.Enter) || keys.GetKeyDown(Key.Space)) && focused != null) focused.Invoke();
    }

    bool IsTop() =>
        SceneInstances.Find<PopUpManager>() is { } m && !m.animator.isAnimating
        && m.animator.window.Count > 0 && m.animator.window[^1].Obj == SceneObject;

    Button Step(List<Button> buttons, int by)
    {
        if (focused == null) return buttons[0];
        int i = buttons.IndexOf(focused);
        return buttons[(i + by + buttons.Count) % buttons.Count];
    }

    // Ahead counts fully, sideways twice, so the key keeps to its row or column where it can.
    Button Nearest(List<Button> buttons, Vector2 direction)
    {
        if (focused == null) return buttons[0];
        var from = Centre(focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == focused) continue;
            var d = Centre(b) - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1) continue;
            float side = MathF.Abs(Vector2.Dot(d, new Vector2(direction.Y, -direction.X)));
            float score = ahead + 2 * side;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best ?? focused;
    }

    Vector2 Centre(Button b) => SceneObject.WorldToLocal(b.SceneObject.WorldPosition);

    public void MoveTo(Button b)
    {
        focused = b;
        ring ??= MakeRing();
        ring.SetParent(b.SceneObject, worldPositionStays: false);
        ring.Stretch().SizeDelta = new Vector2(14, 14);
        ring.SetActive(true);
    }

    static SceneObject MakeRing()
    {
        var o = new SceneObject(RingName);
        o.AddComponent(new Image { Color = Rgba.Clear, BorderWidth = 4, BorderColor = RingColor, CornerRadius = 16, RaycastTarget = false });
        return o;
    }
}
