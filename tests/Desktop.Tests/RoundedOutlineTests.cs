/*
 * Checks the points of a rounded rectangle by geometry rather than against a fixed list, so the
 * number and order of the points may change freely. Bounds, corners and sides are tested apart,
 * with small tolerances for float rounding.
 */
using System.Numerics;
using Ovelle.Desktop.Rendering;

namespace Ovelle.Desktop.Tests;

/// <summary>The round-cornered outline sprites are clipped to.</summary>
public class RoundedOutlineTests
{
    static readonly RectF Rect = new(10, 20, 100, 140);

    [Fact]
    public void The_outline_stays_inside_the_rectangle_and_cuts_its_corners()
    {
        var points = RoundedOutline.Points(Rect, 12);
        Assert.All(points, p => Assert.InRange(p.X, 10 - 1e-3f, 110 + 1e-3f));
        Assert.All(points, p => Assert.InRange(p.Y, 20 - 1e-3f, 160 + 1e-3f));
        // An arc of radius r comes no closer to the square corner than r × (√2 − 1), here 12 ×
        // 0.414 ≈ 4.97, less 0.01 for rounding.
        foreach (var corner in new[] { new Vector2(10, 20), new Vector2(110, 20), new Vector2(110, 160), new Vector2(10, 160) })
            Assert.True(points.Min(p => Vector2.Distance(p, corner)) > 12 * (MathF.Sqrt(2) - 1) - 0.01f, $"corner {corner} not rounded");
    }

    [Fact]
    public void The_outline_touches_every_side()
    {
        var points = RoundedOutline.Points(Rect, 12);
        Assert.Contains(points, p => MathF.Abs(p.Y - 20) < 1e-3f);
        Assert.Contains(points, p => MathF.Abs(p.X - 110) < 1e-3f);
        Assert.Contains(points, p => MathF.Abs(p.Y - 160) < 1e-3f);
        Assert.Contains(points, p => MathF.Abs(p.X - 10) < 1e-3f);
    }

    [Fact]
    public void A_radius_past_half_the_short_side_makes_a_capsule_not_a_tangle()
    {
        // Half the short side is 20, so a radius of 500 used as given would throw points outside 0
        // to 40.
        var points = RoundedOutline.Points(new RectF(0, 0, 40, 100), 500);
        Assert.All(points, p => Assert.InRange(p.X, -1e-3f, 40 + 1e-3f));
    }
}
