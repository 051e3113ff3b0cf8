using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The parts of the face sets: blank cards and large suit pictures.</summary>
public static class FaceSets
{
    public const int SuitPixels = 512;

    /// <summary>White card with a thin edge line and a barely-there warm fall-off toward the rim.</summary>
    public static Canvas Blank(Color4 edge)
    {
        var c = CardGeometry.NewCanvas();
        var centre = new Vector2(CardGeometry.Width / 2, CardGeometry.Height / 2);
        c.Paint(CardGeometry.Outline(), p =>
        {
            var q = (p - centre) / new Vector2(CardGeometry.Width / 2, CardGeometry.Height / 2);
            float t = Math.Clamp((q.Length() - 0.55f) / 0.9f, 0, 1);
            return Color4.Lerp(Palette.Paper, Palette.PaperEdge, t * t);
        });
        c.Paint(CardGeometry.Outline().Outline(0.55f).Intersect(CardGeometry.Outline()), edge);
        return c;
    }

    /// <summary>A suit filling a square picture, lit a touch from above so it does not look flat.</summary>
    public static Canvas Suit(int suit, Color4 colour, float margin = 0.04f)
    {
        var c = new Canvas(SuitPixels, SuitPixels, SuitPixels / 2f);
        var shape = SuitShapes.Of(suit).Place(new Vector2(1, 1), 1 - margin);
        var top = colour.Shade(0.12f);
        var bottom = colour.Shade(-0.1f);
        c.Paint(shape, p => Color4.Lerp(top, bottom, Math.Clamp(p.Y / 2, 0, 1)));
        return c;
    }
}
