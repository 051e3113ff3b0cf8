using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>A component that places its children; the layout pass calls it after its own rectangle is known.</summary>
public interface ILayoutGroup
{
    void Arrange();
}

/// <summary>Inner margins of a layout group.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>A size a child asks of the layout group it stands in.</summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
}

/// <summary>Shared part of the row and column groups.</summary>
public abstract class LinearLayoutGroup : Component, ILayoutGroup
{
    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Stretch children across the group's other axis.</summary>
    public bool ExpandCrossAxis { get; set; } = true;

    protected abstract bool Horizontal { get; }

    public void Arrange()
    {
        var o = SceneObject;
        var (min, size) = o.LocalRect;
        float cursor = Horizontal ? min.X + Padding.Left : min.Y + size.Y - Padding.Top;
        float crossSpan = Horizontal ? size.Y - Padding.Top - Padding.Bottom : size.X - Padding.Left - Padding.Right;
        foreach (var child in o.Children)
        {
            if (!child.ActiveSelf) continue;
            var s = child.Size;
            if (child.GetComponent<LayoutElement>() is { } le)
                s = new Vector2(Math.Max(s.X, le.MinWidth), Math.Max(s.Y, le.MinHeight));
            if (ExpandCrossAxis) s = Horizontal ? s with { Y = crossSpan } : s with { X = crossSpan };
            child.Size = s;
            if (Horizontal)
            {
                float cy = min.Y + Padding.Bottom + crossSpan / 2;
                child.LocalPosition = new Vector2(cursor + s.X * child.Pivot.X, cy + (child.Pivot.Y - 0.5f) * s.Y);
                cursor += s.X + Spacing;
            }
            else
            {
                float cx = min.X + Padding.Left + crossSpan / 2;
                child.LocalPosition = new Vector2(cx + (child.Pivot.X - 0.5f) * s.X, cursor - s.Y * (1 - child.Pivot.Y));
                cursor -= s.Y + Spacing;
            }
        }
    }
}

/// <summary>Lays children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Horizontal => true;
}

/// <summary>Lays children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Horizontal => false;
}

/// <summary>Lays children out in rows of fixed-size cells, left to right then top to bottom.</summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    public Padding Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public void Arrange()
    {
        var o = SceneObject;
        var (min, size) = o.LocalRect;
        int cols = Columns > 0 ? Columns
            : Math.Max(1, (int)((size.X - Padding.Left - Padding.Right + Spacing.X) / (CellSize.X + Spacing.X)));
        int i = 0;
        foreach (var child in o.Children)
        {
            if (!child.ActiveSelf) continue;
            int col = i % cols, row = i / cols;
            child.Size = CellSize;
            float x = min.X + Padding.Left + col * (CellSize.X + Spacing.X) + CellSize.X * child.Pivot.X;
            float y = min.Y + size.Y - Padding.Top - row * (CellSize.Y + Spacing.Y) - CellSize.Y * (1 - child.Pivot.Y);
            child.LocalPosition = new Vector2(x, y);
            i++;
        }
    }
}
