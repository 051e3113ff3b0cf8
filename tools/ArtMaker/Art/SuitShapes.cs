using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>
/// The four suits as distance fields in a unit box (x and y from -1 to 1, y down), built from circles,
/// triangles and a rhombus so they scale to any size. Index order is the game's: diamonds, hearts, clubs, spades.
/// </summary>
public static class SuitShapes
{
    public const int Diamonds = 0, Hearts = 1, Clubs = 2, Spades = 3;

    public static readonly string[] Names = ["diamonds", "hearts", "clubs", "spades"];

    public static Shape Of(int suit) => suit switch
    {
        Diamonds => Diamond(),
        Hearts => Heart(),
        Clubs => Club(),
        _ => Spade(),
    };

    public static Shape Diamond()
    {
        // Slightly pinched sides read as a playing-card diamond rather than a plain rhombus.
        var rhombus = Sdf.Polygon(new(0, -0.98f), new(0.74f, 0), new(0, 0.98f), new(-0.74f, 0));
        float pinch = 0.06f;
        return p =>
        {
            float d = rhombus(p);
            float along = 1 - MathF.Abs(MathF.Abs(p.Y) - 0.49f) / 0.49f;
            return d + pinch * MathF.Max(0, along) * MathF.Max(0, along);
        };
    }

    public static Shape Heart() => HeartBody(new Vector2(0, -0.02f), 1f);

    /// <summary>Two round lobes and the two tangents that meet at the point.</summary>
    static Shape HeartBody(Vector2 at, float size)
    {
        float r = 0.5f;
        var left = new Vector2(-0.47f, -0.36f);
        var right = new Vector2(0.47f, -0.36f);
        var tip = new Vector2(0, 0.92f);
        var tl = Tangent(left, r, tip, -1);
        var tr = Tangent(right, r, tip, 1);
        var body = Sdf.Union(Sdf.Circle(left, r), Sdf.Circle(right, r), Sdf.Polygon(tip, tl, left, right, tr));
        return body.Place(at, size);
    }

    public static Shape Spade()
    {
        var body = HeartBody(new Vector2(0, 0.06f), 0.84f).FlipY();
        return Sdf.Union(body.Place(new Vector2(0, -0.12f), 1f), Stem(0.08f));
    }

    public static Shape Club()
    {
        float r = 0.34f;
        var leaves = Sdf.Union(
            Sdf.Circle(new Vector2(0, -0.52f), r),
            Sdf.Circle(new Vector2(-0.47f, 0.06f), r),
            Sdf.Circle(new Vector2(0.47f, 0.06f), r),
            Sdf.Circle(new Vector2(0, -0.1f), 0.2f));
        return Sdf.Union(leaves, Stem(0.02f));
    }

    /// <summary>A foot that flares out with curved sides, shared by spades and clubs.</summary>
    static Shape Stem(float top)
    {
        var wedge = Sdf.Polygon(new(-0.09f, top), new(0.09f, top), new(0.44f, 0.98f), new(-0.44f, 0.98f));
        var biteL = Sdf.Circle(new Vector2(-0.62f, 0.46f), 0.5f);
        var biteR = Sdf.Circle(new Vector2(0.62f, 0.46f), 0.5f);
        return wedge.Minus(biteL).Minus(biteR);
    }

    /// <summary>The point where a line from <paramref name="from"/> touches the circle, on the given side.</summary>
    static Vector2 Tangent(Vector2 centre, float r, Vector2 from, int side)
    {
        var d = centre - from;
        float len = d.Length();
        float baseAngle = MathF.Atan2(d.Y, d.X);
        float offset = MathF.Asin(r / len);
        float a = baseAngle + side * offset;
        float t = MathF.Sqrt(len * len - r * r);
        return from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * t;
    }
}
