/*
 * Checks how ScreenBox turns an object's world matrix, size and pivot into a window rectangle, a
 * turn and mirror flags. The first tests use single objects whose result can be worked out by
 * hand; the last one puts a child under a turned and scaled parent and compares all four corners
 * with the object's own world corners.
 */
using System.Numerics;
using Ovelle.Desktop.Rendering;
using Ovelle.Platform.Scene;

namespace Ovelle.Desktop.Tests;

/// <summary>From world placement (y up) to window rectangles (y down).</summary>
public class ScreenBoxTests
{
    const float H = 720;

    static ScreenBox Box(SceneObject o, float scaleX = 1) => ScreenBox.From(o.WorldMatrix, o.Size, o.Pivot, scaleX, H);

    [Fact]
    public void A_straight_box_is_flipped_top_to_bottom()
    {
        var o = new SceneObject { LocalPosition = new(100, 50), Size = new(40, 20) };
        var box = Box(o);
        Assert.False(box.IsRotated);
        // The box is centred on (100, 50), so its left edge is 100 − 20 = 80 and its world top 50
        // + 10 = 60, which is 720 − 60 = 660 from the window's top.
        Assert.Equal(new RectF(80, 660, 40, 20), box.WindowRect);
    }

    [Fact]
    public void A_bottom_left_pivot_puts_the_box_above_its_position()
    {
        var o = new SceneObject { LocalPosition = new(10, 0), Size = new(1280, 100), Pivot = Vector2.Zero };
        Assert.Equal(new RectF(10, 620, 1280, 100), Box(o).WindowRect);
    }

    [Fact]
    public void Counter_clockwise_in_the_world_is_a_negative_turn_in_the_window()
    {
        var o = new SceneObject { LocalPosition = new(100, 100), Size = new(10, 10), LocalRotation = 30 };
        // Flipping the y axis reverses the sense of a turn, so 30 becomes −30.
        Assert.Equal(-30, Box(o).Rotation, 3);
    }

    [Fact]
    public void Scale_x_narrows_about_the_pivot_only()
    {
        var o = new SceneObject { LocalPosition = new(100, 100), Size = new(40, 60), Pivot = new(0.5f, 0.5f) };
        var box = Box(o, scaleX: 0.25f);
        // The width shrinks to 40 × 0.25 = 10 around x = 100, giving a left edge of 95, while the
        // height stays 60 and the top is 720 − 130 = 590.
        Assert.Equal(new RectF(95, 590, 10, 60), box.WindowRect);
    }

    [Fact]
    public void Mirrored_objects_are_flagged_so_sprites_flip()
    {
        var o = new SceneObject { Size = new(10, 10), LocalScale = new(-1, 1) };
        var box = Box(o);
        // A mirror in x equals a mirror in y plus a half turn, so the matrix alone cannot tell
        // which axis was meant; the test asks only that exactly one flag is set.
        Assert.True(box.FlipX != box.FlipY, "one axis mirrored");
        Assert.True(Box(new SceneObject { Size = new(10, 10) }, scaleX: -0.5f).FlipX);
    }

    /// <summary>Wherever the tree puts it, the drawn box's corners are the object's own world corners seen from the top.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0.5f, 0.5f, 0f)]
    [InlineData(37f, 1f, 1f, 0.5f, 0.5f, 15f)]
    [InlineData(-120f, 0.6f, 0.6f, 0f, 1f, 200f)]
    [InlineData(90f, 2f, 2f, 0.2f, 0.7f, -45f)]
    [InlineData(10f, 1.5f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(200f, 1f, 1f, 1f, 0f, 33f)]
    public void Corners_match_the_world_corners(float rotation, float scaleX, float scaleY, float pivotX, float pivotY, float parentRotation)
    {
        // The parent's scale is the same on both axes, so the child is never skewed and a turned
        // rectangle can match it exactly.
        var parent = new SceneObject { LocalPosition = new(640, 360), LocalRotation = parentRotation, LocalScale = new(1.25f) };
        var o = parent.CreateChild("card");
        o.LocalPosition = new(30, -20);
        o.LocalRotation = rotation;
        o.LocalScale = new(scaleX, scaleY);
        o.Size = new(120, 170);
        o.Pivot = new(pivotX, pivotY);

        var (min, size) = o.LocalRect;
        // The with expression binds before the plus, so these are min plus the width, the full
        // size and the height in turn.
        var expected = new[] { min, min + size with { Y = 0 }, min + size, min + size with { X = 0 } }
            .Select(c => { var w = o.LocalToWorld(c); return new Vector2(w.X, H - w.Y); });

        var box = Box(o);
        float a = box.Rotation * MathF.PI / 180f;
        var r = box.Rect;
        // Rect is measured from the pivot before turning, so each corner is rotated first and then
        // moved by the pivot.
        var drawn = new[] { new Vector2(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X, r.Y + r.Height) }
            .Select(c => box.Pivot + new Vector2(c.X * MathF.Cos(a) - c.Y * MathF.Sin(a), c.X * MathF.Sin(a) + c.Y * MathF.Cos(a)))
            .ToList();

        foreach (var e in expected)
            Assert.True(drawn.Any(d => Vector2.Distance(d, e) < 0.01f), $"world corner {e} not drawn; drawn: {string.Join(", ", drawn)}");
    }
}
