using System.Numerics;

namespace Ovelle.Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>Width and height of the object's rectangle in its own units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the transform's origin sits in the rectangle: (0,0) bottom left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// When set, the layout pass places and sizes the object from its parent's rectangle every frame:
    /// a stretched axis (min != max) takes the parent's span plus <see cref="SizeDelta"/>.
    /// </summary>
    public bool UseAnchors { get; set; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; }

    /// <summary>Offset of the pivot from the anchor point, used when <see cref="UseAnchors"/> is set.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle in local space: (min corner, size).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect => (-Pivot * Size, Size);

    /// <summary>Anchors the object to its parent. Same min and max pins it to a point; different ones stretch it.</summary>
    public SceneObject Anchor(Vector2 min, Vector2 max, Vector2 sizeDelta, Vector2 anchoredPosition, Vector2? pivot = null)
    {
        UseAnchors = true;
        AnchorMin = min;
        AnchorMax = max;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        if (pivot is { } p) Pivot = p;
        return this;
    }

    /// <summary>Stretches the object over its whole parent.</summary>
    public SceneObject Stretch() => Anchor(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    internal void ApplyAnchors()
    {
        if (!UseAnchors || Parent == null) return;
        var (pmin, psize) = Parent.LocalRect;
        var span = psize * (AnchorMax - AnchorMin);
        Size = span + SizeDelta;
        var anchorRef = pmin + psize * AnchorMin + span * Pivot;
        LocalPosition = anchorRef + AnchoredPosition;
    }

    /// <summary>True when the world point falls inside the object's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = WorldToLocal(world);
        var (min, size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }
}
