/*
 * Draws four card backs, each on its own canvas and only when its function in All is called.
 * Card() lays down the white card, then the design adds a coloured panel, a pattern and frames.
 * Later paints cover earlier ones, so the order of the calls is part of each design. A shape is a
 * function from a point, in card units with y downward, to a distance that is negative inside, so
 * patterns can be written as lambdas and clipped with Intersect.
 */
using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>
/// Card backs: a white rim around a coloured panel with a pattern. Index 2 is the first-run default,
/// so it gets the richest design.
/// </summary>
public static class CardBacks
{
    const float Rim = 7, PanelRadius = 6;

    static readonly Vector2 Centre = new(CardGeometry.Width / 2, CardGeometry.Height / 2);

    public static IReadOnlyList<(string Name, Func<Canvas> Make)> All =>
    [
        ("cardback1", NavyLattice),
        ("cardback2", CrimsonPips),
        ("cardback3", EmeraldRosette),
        ("cardback4", OceanWaves),
    ];

    /// <summary>
    /// The corner radius shrinks as the inset grows, which keeps nested frames parallel: inset 7
    /// gives radius 6, inset 11 gives 2, and inset 13.5 would give -0.5, so it is held at 1.
    /// </summary>
    static Shape Panel(float inset = Rim) =>
        Sdf.Box(Centre, new Vector2(CardGeometry.Width / 2 - inset, CardGeometry.Height / 2 - inset), MathF.Max(1, PanelRadius - (inset - Rim)));

    static Canvas Card()
    {
        var c = CardGeometry.NewCanvas();
        c.Paint(CardGeometry.Outline(), Palette.Paper);
        // The stroke straddles the card's edge; intersecting it with the card keeps only the inner
        // half, so no grey spills outside.
        c.Paint(CardGeometry.Outline().Outline(0.55f).Intersect(CardGeometry.Outline()), Color4.Hex("#B9B9B9"));
        return c;
    }

    /// <summary>
    /// Runs over the panel's height only: y 7 gives the top colour, 115 an even mix, 223 the bottom
    /// one.
    /// </summary>
    static Func<Vector2, Color4> Vertical(Color4 top, Color4 bottom) =>
        p => Color4.Lerp(top, bottom, Math.Clamp((p.Y - Rim) / (CardGeometry.Height - 2 * Rim), 0, 1));

    /// <summary>
    /// The panel's half sizes are 73 and 108, so its corners lie about 130 units from the centre
    /// and the outer colour is reached just there.
    /// </summary>
    static Func<Vector2, Color4> Radial(Color4 inner, Color4 outer) =>
        p => Color4.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, Centre) / 130f, 0, 1));

    /// <summary>Diagonal lines every 12 units and a dot at each crossing, like a woven cloth.</summary>
    static Canvas NavyLattice()
    {
        var c = Card();
        c.Paint(Panel(), Vertical(Color4.Hex("#28498A"), Color4.Hex("#142850")));
        const float step = 12;
        Shape lines = p =>
        {
            p -= Centre;
            float u = (p.X + p.Y) / MathF.Sqrt(2), v = (p.X - p.Y) / MathF.Sqrt(2);
            // u and v are measured across the lines, where a spacing of 12 along the axes becomes
            // 12/√2, about 8.49. Rounding finds the nearest line in each direction.
            float s = step / MathF.Sqrt(2);
            float du = MathF.Abs(u - MathF.Round(u / s) * s), dv = MathF.Abs(v - MathF.Round(v / s) * s);
            return MathF.Min(du, dv) - 0.45f;
        };
        Shape dots = p =>
        {
            // The lines are x+y = k*step and x-y = m*step, so they cross at ((k+m)/2, (k-m)/2) steps.
            var q = p - Centre;
            // For q = (7, 4) the sums are 11 and 3, so k = 1 and m = 0, the crossing is (6, 6),
            // and the point lies 2.24 from it, outside the 1.3 dot.
            float k = MathF.Round((q.X + q.Y) / step), m = MathF.Round((q.X - q.Y) / step);
            var crossing = new Vector2((k + m) * step / 2, (k - m) * step / 2);
            return Vector2.Distance(q, crossing) - 1.3f;
        };
        var inner = Panel(Rim + 4);
        c.Paint(lines.Intersect(inner), Color4.White.WithAlpha(0.16f));
        c.Paint(dots.Intersect(inner), Color4.Hex("#9FC0F0").WithAlpha(0.55f));
        c.Paint(inner.Outline(0.5f), Color4.White.WithAlpha(0.85f));
        c.Paint(Panel(Rim + 6.5f).Outline(0.3f), Color4.White.WithAlpha(0.45f));
        return c;
    }

    /// <summary>Rows of small suits on crimson around an oval medallion.</summary>
    static Canvas CrimsonPips()
    {
        var c = Card();
        c.Paint(Panel(), Radial(Color4.Hex("#B21F38"), Color4.Hex("#6A0C1C")));
        var inner = Panel(Rim + 4);
        var medallion = Sdf.Ellipse(Centre, new Vector2(36, 50));
        const float sx = 16, sy = 14;
        Shape pips = p =>
        {
            // Finds the cell nearest to the point; odd rows shift by half a column. A point 3
            // right of and 10 below the centre falls in row 1, column 0, whose pip stands at (8,
            // 14) from the centre.
            int row = (int)MathF.Floor((p.Y - Centre.Y) / sy + 0.5f);
            float offset = (row & 1) == 0 ? 0 : sx / 2;
            int col = (int)MathF.Floor((p.X - Centre.X - offset) / sx + 0.5f);
            var cell = new Vector2(Centre.X + offset + col * sx, Centre.Y + row * sy);
            // Whole pips only: none cut by the frame or the medallion.
            if (inner(cell) > -6 || medallion(cell) < 6) return 10;
            int suit = ((row % 4) + 4 + col) % 4;
            return SuitShapes.Of(suit).Place(cell, 3.6f)(p);
        };
        c.Paint(pips, Color4.White.WithAlpha(0.16f));
        c.Paint(medallion, Radial(Color4.Hex("#8E1428"), Color4.Hex("#5A0816")));
        c.Paint(medallion.Outline(0.9f), Palette.Gold);
        c.Paint(medallion.Grow(-4).Outline(0.35f), Palette.Gold.WithAlpha(0.8f));
        for (int s = 0; s < 4; s++)
        {
            // Clockwise from the top: diamonds, hearts, clubs, spades.
            var at = Centre + s switch { 0 => new Vector2(0, -24), 1 => new Vector2(17, 0), 2 => new Vector2(0, 24), _ => new Vector2(-17, 0) };
            c.Paint(SuitShapes.Of(s).Place(at, 8.5f), Palette.Gold);
        }
        c.Paint(inner.Outline(0.55f), Palette.Gold);
        c.Paint(Panel(Rim + 6.5f).Outline(0.3f), Palette.Gold.WithAlpha(0.6f));
        return c;
    }

    /// <summary>A gold guilloche rosette on deep green with a fine cross-hatch and a double gold frame.</summary>
    static Canvas EmeraldRosette()
    {
        var c = Card();
        c.Paint(Panel(), Radial(Color4.Hex("#17806F"), Color4.Hex("#083B33")));
        var inner = Panel(Rim + 4);
        Shape hatch = p =>
        {
            const float s = 4.2f;
            float u = (p.X + p.Y) / MathF.Sqrt(2), v = (p.X - p.Y) / MathF.Sqrt(2);
            float du = MathF.Abs(u - MathF.Round(u / s) * s), dv = MathF.Abs(v - MathF.Round(v / s) * s);
            return MathF.Min(du, dv) - 0.22f;
        };
        c.Paint(hatch.Intersect(inner), Color4.White.WithAlpha(0.06f));

        // These circles span 14 to 66 units from the centre and the next set 4 to 28. The gold
        // disc of radius 6.5 then covers the hole left in the middle, and must come before the
        // spade drawn on it.
        c.Paint(Guilloche(Centre, 40, 26, 30, 0.3f).Intersect(inner), Palette.Gold.WithAlpha(0.9f));
        c.Paint(Guilloche(Centre, 16, 12, 18, 0.28f), Palette.Gold.WithAlpha(0.95f));
        c.Paint(Sdf.Circle(Centre, 58).Outline(0.5f), Palette.Gold.WithAlpha(0.85f));
        c.Paint(Sdf.Circle(Centre, 61).Outline(0.3f), Palette.Gold.WithAlpha(0.6f));
        c.Paint(Sdf.Circle(Centre, 6.5f), Palette.Gold);
        c.Paint(SuitShapes.Spade().Place(Centre, 3.6f), Color4.Hex("#0C4A40"));

        // Small rosettes in the four corners echo the centre.
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var at = Centre + new Vector2(dx * 50, dy * 88);
            c.Paint(Guilloche(at, 7, 5, 12, 0.25f), Palette.Gold.WithAlpha(0.9f));
            c.Paint(Sdf.Circle(at, 1.6f), Palette.Gold);
        }
        c.Paint(inner.Outline(0.6f), Palette.Gold);
        c.Paint(Panel(Rim + 6.8f).Outline(0.3f), Palette.Gold.WithAlpha(0.7f));
        return c;
    }

    /// <summary>Circles of one radius whose centres stand on a ring: the classic engraved rosette.</summary>
    static Shape Guilloche(Vector2 centre, float circleRadius, float ringRadius, int count, float halfWidth)
    {
        // Each ring touches two envelopes, at the sum and the difference of the radii: circles of
        // 7 on a ring of 5 fill the band from 2 to 12, leaving room for a dot of 1.6.
        var circles = new Shape[count];
        for (int i = 0; i < count; i++)
        {
            float a = 2 * MathF.PI * i / count;
            circles[i] = Sdf.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ringRadius, circleRadius).Outline(halfWidth);
        }
        return Sdf.Union(circles);
    }

    /// <summary>Overlapping wave scales in two blues, each row drawn over the one above it.</summary>
    static Canvas OceanWaves()
    {
        var c = Card();
        var inner = Panel(Rim + 4);
        var deep = Color4.Hex("#0F4C81");
        var light = Color4.Hex("#7FB8E6");
        const float r = 11, rowStep = r / 2, colStep = 2 * r;
        // One pixel in card units, 0.25, used below to soften the line edges, because they are
        // drawn by the colour function and not as a shape.
        float px = 1 / CardGeometry.PixelsPerUnit;
        c.Paint(Panel(), p =>
        {
            int row0 = (int)MathF.Floor(p.Y / rowStep);
            // The lowest row whose circle covers the point is the one on top.
            for (int row = row0 + 2; row >= row0 - 2; row--)
            {
                float offset = (row & 1) == 0 ? 0 : r;
                float cy = row * rowStep;
                int col = (int)MathF.Round((p.X - offset) / colStep);
                for (int dc = -1; dc <= 1; dc++)
                {
                    var centre = new Vector2(offset + (col + dc) * colStep, cy);
                    float d = Vector2.Distance(p, centre);
                    if (d > r) continue;
                    // Rings lie 2.75 units apart and f is the distance to the nearest one. At d =
                    // 6 the nearest is 5.5, so f = 0.5 and line = 0.5 - 0.08 / 0.25 = 0.18. The
                    // last factor blanks everything within 3.3 of the centre, leaving the rings at
                    // 5.5, 8.25 and 11.
                    float ring = d / r * 4;
                    float f = MathF.Abs(ring - MathF.Round(ring)) * r / 4;
                    float line = Math.Clamp(0.5f - (f - 0.42f) / px, 0, 1) * (d > 0.3f * r ? 1 : 0);
                    var fill = Color4.Lerp(deep.Shade(0.1f), deep.Shade(-0.15f), d / r);
                    return Color4.Lerp(fill, light, line * 0.85f);
                }
            }
            return deep;
        });
        c.Paint(inner.Outline(0.6f), Color4.White.WithAlpha(0.9f));
        c.Paint(Panel(Rim + 6.5f).Outline(0.3f), Color4.White.WithAlpha(0.5f));
        // The plain box hides the waves, so the suits on it stay readable.
        c.Paint(Sdf.Box(Centre, new Vector2(22, 22), 6), deep);
        c.Paint(Sdf.Box(Centre, new Vector2(22, 22), 6).Outline(0.6f), Color4.White.WithAlpha(0.9f));
        for (int s = 0; s < 4; s++)
        {
            var at = Centre + new Vector2(s % 2 == 0 ? -9 : 9, s < 2 ? -9 : 9);
            c.Paint(SuitShapes.Of(s).Place(at, 6.2f), Color4.White.WithAlpha(0.92f));
        }
        return c;
    }
}
