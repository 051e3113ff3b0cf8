using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The stack of shown windows and the one slide that moves its top window in or out.</summary>
public sealed class PopUpAnimator : Component
{
    /// <summary>Progress per second: a slide takes 0.4 s.</summary>
    public const float SPEED = 2.5f;

    /// <summary>How far from its place a sliding window starts, in its parent's units; well outside the window layer.</summary>
    public const float START_OFFSET = 2000f;

    /// <summary>The side a window slides in from, or none for one that stands at once in the centre.</summary>
    public enum Direction
    {
        None = 0,
        FromLeft = 1,
        FromRight = 2,
        FromDown = 3,
        FromUp = 4,
        Central = 5,
    }

    public readonly List<PopUpData> window = new();

    /// <summary>Read from the stack itself, so it can never disagree with it.</summary>
    public int windowsCount => window.Count;

    public bool isAnimating;
    public bool isForvard;
    public float animationTime;

    public static Vector2 StartPosition(Direction direction) => direction switch
    {
        Direction.FromLeft => new Vector2(-START_OFFSET, 0),
        Direction.FromRight => new Vector2(START_OFFSET, 0),
        Direction.FromDown => new Vector2(0, -START_OFFSET),
        Direction.FromUp => new Vector2(0, START_OFFSET),
        _ => Vector2.Zero,
    };

    public void Show(SceneObject origin, Direction direction, Action? func)
    {
        if (isAnimating) CutAnimationShort();
        var start = StartPosition(direction);
        var data = new PopUpData(origin, origin, start, func);
        data.RT.SizeDelta = Vector2.Zero;
        data.RT.LocalScale = Vector2.One;
        Place(data.RT, start);
        window.Add(data);
        if (direction == Direction.Central) return;
        animationTime = 0;
        isAnimating = true;
        isForvard = true;
    }

    public bool IsPresentWindowInPopUp(SceneObject origin) => window.Exists(w => w.Obj.Name == origin.Name);

    public void CloseLastWindow()
    {
        if (windowsCount == 0) return;
        if (isAnimating)
        {
            CutAnimationShort();
            if (windowsCount == 0) return;
        }
        if (window[^1].Position == Vector2.Zero)
        {
            DestroyLastWindow();
            return;
        }
        animationTime = 0;
        isAnimating = true;
        isForvard = false;
    }

    public void DestroyLastWindow()
    {
        if (window.Count == 0) return;
        var top = window[^1];
        top.Obj.SetActive(false);
        // Off the stack before its close action runs, so an action that opens another window keeps that one.
        window.RemoveAt(window.Count - 1);
        top.Callback?.Invoke();
    }

    protected override void Update(float deltaTime)
    {
        if (!isAnimating) return;
        animationTime += deltaTime * SPEED;
        // Reaching 1 exactly also ends the slide, or the next frame would move the window beneath a removed one.
        if (animationTime >= 1)
        {
            animationTime = 1;
            isAnimating = false;
        }
        var top = window[^1];
        float t = Math.Clamp(animationTime, 0, 1);
        Place(top.RT, isForvard ? Vector2.Lerp(top.Position, Vector2.Zero, t) : Vector2.Lerp(Vector2.Zero, top.Position, t));
        if (!isForvard && animationTime == 1) DestroyLastWindow();
    }

    void CutAnimationShort()
    {
        DestroyLastWindow();
        isAnimating = false;
    }

    // An anchored window keeps its place through the layout pass only by its anchored position; the local one is set
    // as that pass would, so the window stands right at once.
    static void Place(SceneObject rt, Vector2 position)
    {
        if (rt.UseAnchors && rt.Parent is { } parent)
        {
            rt.AnchoredPosition = position;
            var (min, size) = parent.LocalRect;
            rt.LocalPosition = min + size * rt.AnchorMin + size * (rt.AnchorMax - rt.AnchorMin) * rt.Pivot + position;
        }
        else rt.LocalPosition = position;
    }
}
