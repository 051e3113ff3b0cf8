using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Input;

/// <summary>
/// Turns the one pointer's position and button into press, release, tap and drag events:
/// hit test front to back, then the nearest handler up the tree takes the event.
/// </summary>
public sealed class PointerDispatcher
{
    readonly Scene.Scene scene;
    bool wasDown;
    Vector2 lastPosition;
    PointerEventData? current;
    Component? downHandler, clickHandler, dragHandler;
    bool eligibleForClick;
    readonly Queue<(Vector2 Position, bool Down)> changes = new();

    internal PointerDispatcher(Scene.Scene scene) => this.scene = scene;

    /// <summary>Distance in window pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public Vector2 Position { get; private set; }

    /// <summary>The front-most object under the pointer this frame, whether pressed or not (for hover states).</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>False while the pointer is outside the window; nothing is hovered then.</summary>
    public bool InWindow { get; private set; } = true;
    public bool IsDown { get; private set; }

    /// <summary>How many presses the scene has seen; tells a double-click from two presses with another between.</summary>
    public int PressCount { get; private set; }
    public bool IsDragging => current?.Dragging == true;

    /// <summary>The host reports the pointer as it is now (world units: pixels, origin bottom left, y up); a queued change goes first.</summary>
    public void Feed(Vector2 position, bool down, bool inWindow = true)
    {
        Position = position;
        IsDown = down;
        InWindow = inWindow;
    }

    /// <summary>
    /// The host reports a press or release it saw since the last frame, in the order they came. A frame takes one of
    /// them in place of the state it was fed, so a press and release that both fell between two frames are still a
    /// tap, and each handler meets a scene that has run a frame since the one before.
    /// </summary>
    public void QueueChange(Vector2 position, bool down)
    {
        // A stalled window must not store presses for ever; the oldest go first, and the fed state takes over.
        if (changes.Count >= MaxQueuedChanges) changes.Dequeue();
        changes.Enqueue((position, down));
    }

    /// <summary>How many presses and releases still wait for a frame of their own.</summary>
    public int QueuedChanges => changes.Count;

    const int MaxQueuedChanges = 64;

    /// <summary>The front-most live object whose rectangle takes hits at the point.</summary>
    public SceneObject? HitTest(Vector2 world)
    {
        SceneObject? hit = null;
        foreach (var root in scene.Roots)
            Visit(root, world, true, ref hit);
        return hit;
    }

    // Tree order is back to front, so the last object that contains the point wins.
    static void Visit(SceneObject o, Vector2 world, bool parentBlocks, ref SceneObject? hit)
    {
        if (!o.ActiveSelf) return;
        bool blocks = parentBlocks;
        if (o.GetComponent<UI.AlphaGroup>() is { Enabled: true } g) blocks = g.IgnoreParentGroups ? g.BlocksHits : blocks && g.BlocksHits;
        if (blocks)
            foreach (var c in o.components)
                if (c.Enabled && c is IHitTarget { TakesHits: true } && o.ContainsWorldPoint(world))
                {
                    hit = o;
                    break;
                }
        foreach (var child in o.Children)
            Visit(child, world, blocks, ref hit);
    }

    static Component? HandlerFor<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            foreach (var c in o.components)
                if (c is T && c.IsActiveAndEnabled) return c;
        return null;
    }

    internal void Dispatch()
    {
        TakeQueuedChange();
        var pos = Position;
        // One hit test a frame serves every hover state; the scene may have moved under a still pointer.
        Hovered = InWindow ? HitTest(pos) : null;
        if (IsDown && !wasDown) Press(pos);
        else if (IsDown && wasDown) Move(pos);
        else if (!IsDown && wasDown) Release(pos);
        wasDown = IsDown;
        lastPosition = pos;
    }

    // A change that would not change the button (its press came before the host began to watch) is dropped.
    void TakeQueuedChange()
    {
        while (changes.TryDequeue(out var change))
            if (change.Down != wasDown)
            {
                Position = change.Position;
                IsDown = change.Down;
                return;
            }
    }

    void Press(Vector2 pos)
    {
        PressCount++;
        var hit = HitTest(pos);
        current = new PointerEventData { Position = pos, PressPosition = pos, Hit = hit };
        downHandler = HandlerFor<IPointerDownHandler>(hit);
        clickHandler = HandlerFor<IPointerClickHandler>(hit);
        dragHandler = HandlerFor<IBeginDragHandler>(hit) ?? HandlerFor<IDragHandler>(hit);
        eligibleForClick = true;
        (downHandler as IPointerDownHandler)?.OnPointerDown(current);
        // Release goes to whoever took the press; without a press handler, to the nearest release handler.
        upHandler = downHandler is IPointerUpHandler ? downHandler : HandlerFor<IPointerUpHandler>(hit);
    }

    Component? upHandler;

    void Move(Vector2 pos)
    {
        if (current == null) return;
        current.Delta = pos - lastPosition;
        current.Position = pos;
        if (!current.Dragging && dragHandler != null && Vector2.Distance(pos, current.PressPosition) >= DragThreshold)
        {
            current.Dragging = true;
            eligibleForClick = false;
            if (dragHandler.IsActiveAndEnabled) (dragHandler as IBeginDragHandler)?.OnBeginDrag(current);
        }
        if (current.Dragging && current.Delta != Vector2.Zero && dragHandler is { IsActiveAndEnabled: true })
            (dragHandler as IDragHandler)?.OnDrag(current);
    }

    void Release(Vector2 pos)
    {
        if (current == null) return;
        if (pos != lastPosition) Move(pos);
        current.Position = pos;
        current.Hit = HitTest(pos);
        if (upHandler is { IsActiveAndEnabled: true }) (upHandler as IPointerUpHandler)?.OnPointerUp(current);
        if (eligibleForClick && clickHandler is { IsActiveAndEnabled: true } && HandlerFor<IPointerClickHandler>(current.Hit) == clickHandler)
            (clickHandler as IPointerClickHandler)?.OnPointerClick(current);
        if (current.Dragging && dragHandler is { IsActiveAndEnabled: true })
            (dragHandler as IEndDragHandler)?.OnEndDrag(current);
        current = null;
        downHandler = clickHandler = dragHandler = upHandler = null;
    }
}
