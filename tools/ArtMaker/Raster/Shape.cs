using System.Numerics;

namespace ArtMaker.Raster;

/// <summary>A signed distance field: negative inside, positive outside, in the units of the point.</summary>
public delegate float Shape(Vector2 p);

/// <summary>Building blocks for distance fields; exact for the primitives, bounds for the combinations, which is all anti-aliasing needs.</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    public static Shape Box(Vector2 c, Vector2 half, float radius = 0) => p =>
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    public static Shape Ellipse(Vector2 c, Vector2 radii) => p =>
    {
        // Scaled-circle estimate, corrected by the gradient length so edges stay one pixel soft.
        var q = (p - c) / radii;
        float k = q.Length();
        if (k < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        var grad = q / (radii * k);
        return (k - 1) / grad.Length();
    };

    public static Shape Segment(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - halfWidth;
    };

    public static Shape Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Minus(this Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    public static Shape Intersect(this Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>The band of the given half width around the shape's edge.</summary>
    public static Shape Outline(this Shape a, float halfWidth) => p => MathF.Abs(a(p)) - halfWidth;

    public static Shape Grow(this Shape a, float by) => p => a(p) - by;

    /// <summary>The shape drawn in a unit box, placed at <paramref name="centre"/> with <paramref name="size"/> units per unit.</summary>
    public static Shape Place(this Shape unit, Vector2 centre, float size, float degrees = 0)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180), s = MathF.Sin(-degrees * MathF.PI / 180);
        return p =>
        {
            var q = (p - centre) / size;
            q = new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c);
            return unit(q) * size;
        };
    }

    public static Shape FlipY(this Shape a) => p => a(new Vector2(p.X, -p.Y));
}
