using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The magic wand and the glowing suits of the foundation burst.</summary>
public static class EffectSprites
{
    public const float WandWidth = 48, WandHeight = 150;

    /// <summary>A dark wand with a white tip and a gold star, drawn upright; its handle end is at the bottom.</summary>
    public static Canvas Wand()
    {
        var c = new Canvas((int)(WandWidth * 4), (int)(WandHeight * 4), 4);
        float cx = WandWidth / 2;
        var starAt = new Vector2(cx, 24);
        c.Paint(Sdf.Circle(starAt, 23), p =>
        {
            float t = Vector2.Distance(p, starAt) / 23;
            return Color4.Hex("#FFE9A0").WithAlpha(0.55f * (1 - t) * (1 - t));
        });
        c.Paint(Sdf.Segment(new Vector2(cx, 44), new Vector2(cx, WandHeight - 5), 3.6f), p =>
            Color4.Lerp(Color4.Hex("#3A3046"), Color4.Hex("#1E1826"), Math.Clamp((p.X - cx + 3.6f) / 7.2f, 0, 1)));
        c.Paint(Sdf.Segment(new Vector2(cx, 44), new Vector2(cx, 58), 3.7f), Color4.Hex("#F4F1EA"));
        c.Paint(Sdf.Segment(new Vector2(cx - 1.3f, 60), new Vector2(cx - 1.3f, WandHeight - 8), 0.7f), Color4.White.WithAlpha(0.22f));
        c.Paint(Star(starAt, 17, 7, -90), p => Color4.Lerp(Color4.Hex("#FFF3C4"), Color4.Hex("#E0A72E"), Math.Clamp(Vector2.Distance(p, starAt) / 17, 0, 1)));
        c.Paint(Star(starAt, 17, 7, -90).Outline(0.5f), Color4.Hex("#B07A14").WithAlpha(0.8f));
        foreach (var (at, size) in new[] { (new Vector2(8, 8), 4.5f), (new Vector2(41, 12), 3.5f), (new Vector2(40, 42), 3f), (new Vector2(7, 40), 2.5f) })
            c.Paint(Star(at, size, size * 0.28f, -90, 4), Color4.White.WithAlpha(0.95f));
        return c;
    }

    /// <summary>A star with <paramref name="points"/> points, outer and inner radius, first point at <paramref name="degrees"/>.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, float degrees, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = (degrees + 180f * i / points) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Sdf.Polygon(v);
    }

    /// <summary>A suit with a white rim and a soft halo, bright enough to read over any card or felt.</summary>
    public static Canvas BurstSuit(int suit, Color4 colour)
    {
        const int size = 128;
        var c = new Canvas(size, size, size / 2f);
        var mid = new Vector2(1, 1);
        c.Paint(Sdf.Circle(mid, 1), p =>
        {
            float t = Vector2.Distance(p, mid);
            return colour.Shade(0.6f).WithAlpha(0.45f * MathF.Pow(1 - Math.Clamp(t, 0, 1), 2));
        });
        var shape = SuitShapes.Of(suit).Place(mid, 0.62f);
        c.Paint(shape.Grow(0.07f), Color4.White);
        c.Paint(shape, colour.Shade(0.08f));
        return c;
    }
}
