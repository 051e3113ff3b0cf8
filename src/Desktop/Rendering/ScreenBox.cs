using System.Numerics;

namespace Ovelle.Desktop.Rendering;

/// <summary>
/// Where an object's rectangle lands in the window: the pivot's window position, the turn about it
/// (clockwise degrees, as the window counts them) and the rectangle in pixels relative to the pivot, y down.
/// </summary>
public readonly record struct ScreenBox(Vector2 Pivot, float Rotation, RectF Rect, bool FlipX, bool FlipY, Vector2 Scale)
{
    /// <summary>True when the box needs turning; tiny angles are drawn straight so edges stay crisp.</summary>
    public bool IsRotated => MathF.Abs(Rotation) > 0.01f;

    /// <param name="world">The object's world matrix (row vectors, y up).</param>
    /// <param name="size">The object's rectangle size.</param>
    /// <param name="pivot">The object's pivot within its rectangle.</param>
    /// <param name="scaleX">Extra horizontal scale about the pivot.</param>
    /// <param name="windowHeight">Window height, to turn y up into y down.</param>
    public static ScreenBox From(Matrix3x2 world, Vector2 size, Vector2 pivot, float scaleX, float windowHeight)
    {
        // The matrix is scale, then rotation, then translation; a skew from unequal scales under a turn is not drawn.
        float sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float angle = MathF.Atan2(world.M12, world.M11);
        float det = world.M11 * world.M22 - world.M12 * world.M21;
        float sy = sx == 0 ? 0 : det / sx;
        float sxs = sx * scaleX;

        var min = -pivot * size;
        var max = min + size;
        float ax = MathF.Min(sxs * min.X, sxs * max.X), bx = MathF.Max(sxs * min.X, sxs * max.X);
        float ay = MathF.Min(sy * min.Y, sy * max.Y), by = MathF.Max(sy * min.Y, sy * max.Y);

        // In the window y runs down, so the top edge (largest y) comes first.
        var rect = new RectF(ax, -by, bx - ax, by - ay);
        var at = new Vector2(world.M31, windowHeight - world.M32);
        float degrees = -angle * 180f / MathF.PI;
        return new ScreenBox(at, degrees, rect, sxs < 0, sy < 0, new Vector2(sx, MathF.Abs(sy)));
    }

    /// <summary>The rectangle in window pixels when the box is not turned.</summary>
    public RectF WindowRect => Rect with { X = Rect.X + Pivot.X, Y = Rect.Y + Pivot.Y };
}

/// <summary>An axis-aligned rectangle in pixels: top-left corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public RectF Inset(float by) => new(X + by, Y + by, MathF.Max(0, Width - 2 * by), MathF.Max(0, Height - 2 * by));
}
