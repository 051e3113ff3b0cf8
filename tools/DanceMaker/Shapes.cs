using System.Numerics;

namespace DanceMaker;

/// <summary>
/// Building blocks of the celebration's tracks, in the dance area's 0..1 with y up. Round shapes are drawn for a
/// window 16:9 wide (x radii shrunk by <see cref="Aspect"/>), so a circle looks like one on the usual screen.
/// </summary>
internal static class Shapes
{
    public const float Aspect = 9f / 16f;

    public static Vector2 P(float x, float y) => new(x, y);

    public static Vector2[] Poly(params float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>An ellipse of <paramref name="corners"/> points starting at the top, going clockwise.</summary>
    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int corners = 24, float tiltDegrees = 0, float startDegrees = 90)
    {
        float tilt = tiltDegrees * MathF.PI / 180;
        return Enumerable.Range(0, corners).Select(i =>
        {
            float a = (startDegrees - 360f * i / corners) * MathF.PI / 180;
            var local = new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
            return Squash(Rotate(local, tilt), cx, cy);
        }).ToArray();
    }

    /// <summary>A circle that looks round on a 16:9 window; <paramref name="r"/> is its radius in heights.</summary>
    public static Vector2[] Circle(float cx, float cy, float r, int corners = 24) => Ellipse(cx, cy, r, r, corners);

    /// <summary>Points given in heights about a centre, squashed in x so they keep their shape on a 16:9 window.</summary>
    public static Vector2[] Figure(float cx, float cy, float size, params Vector2[] unit) =>
        unit.Select(p => Squash(p * size, cx, cy)).ToArray();

    static Vector2 Squash(Vector2 p, float cx, float cy) => new(cx + p.X * Aspect, cy + p.Y);

    public static Vector2 Rotate(Vector2 p, float radians) =>
        new(p.X * MathF.Cos(radians) - p.Y * MathF.Sin(radians), p.X * MathF.Sin(radians) + p.Y * MathF.Cos(radians));

    public static Vector2[] Rect(float x0, float y0, float x1, float y1) => Poly(x0, y0, x0, y1, x1, y1, x1, y0);

    /// <summary>A straight line as a slim loop: up one lane and back down the other.</summary>
    public static Vector2[] Line(Vector2 from, Vector2 to, float lane = 0.012f)
    {
        var d = Vector2.Normalize(to - from);
        var side = new Vector2(-d.Y, d.X) * lane;
        return [from + side, to + side, to - side, from - side];
    }

    /// <summary>A star of <paramref name="points"/> points, the first at the top.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5, float startDegrees = 90)
    {
        var list = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = (startDegrees - 180f * i / points) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            list.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
        }
        return Figure(cx, cy, 1, [.. list]);
    }

    /// <summary>The outline of a plus sign of arm half-width <paramref name="w"/>, reaching <paramref name="r"/> from its centre.</summary>
    public static Vector2[] Plus(float cx, float cy, float r, float w) => Figure(cx, cy, 1,
        P(-w, r), P(w, r), P(w, w), P(r, w), P(r, -w), P(w, -w), P(w, -r), P(-w, -r), P(-w, -w), P(-r, -w), P(-r, w), P(-w, w));

    /// <summary>One arm of a Maltese cross: a flared wedge pointing at the centre, notched at its outer edge.</summary>
    public static Vector2[] MalteseArm(float cx, float cy, float size, int quarter)
    {
        Vector2[] arm = [P(0.06f, 0), P(1, 0.62f), P(0.72f, 0), P(1, -0.62f)];
        float turn = quarter * MathF.PI / 2;
        return Figure(cx, cy, size, arm.Select(p => Rotate(p, turn)).ToArray());
    }

    /// <summary>A heart with its point at the bottom, <paramref name="size"/> heights tall.</summary>
    public static Vector2[] Heart(float cx, float cy, float size, int corners = 32)
    {
        var unit = Enumerable.Range(0, corners).Select(i =>
        {
            float t = MathF.PI * 2 * i / corners;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve spans about 34 wide and 29 tall, centred a little above its middle.
            return new Vector2(x / 29f, (y + 2.5f) / 29f);
        }).ToArray();
        return Figure(cx, cy, size, unit);
    }

    /// <summary>A pointed leaf from <paramref name="root"/> out to a tip, as wide as <paramref name="width"/> at its middle.</summary>
    public static Vector2[] Leaf(Vector2 root, Vector2 tip, float width, int cornersPerSide = 8)
    {
        var axis = tip - root;
        var side = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * width / 2;
        var list = new List<Vector2>();
        for (int i = 0; i <= cornersPerSide; i++)
        {
            float t = (float)i / cornersPerSide;
            list.Add(root + axis * t + side * MathF.Sin(MathF.PI * t));
        }
        for (int i = cornersPerSide - 1; i > 0; i--)
        {
            float t = (float)i / cornersPerSide;
            list.Add(root + axis * t - side * MathF.Sin(MathF.PI * t));
        }
        return [.. list];
    }

    /// <summary>An arrow pointing left (<paramref name="dir"/> -1) or right (+1) whose tip is at <paramref name="tipX"/>.</summary>
    public static Vector2[] Arrow(float tipX, float cy, float length, float height, int dir)
    {
        float head = length * 0.45f, shaft = height * 0.22f, half = height / 2;
        float x(float along) => tipX - dir * along;
        return Poly(x(0), cy, x(head), cy + half, x(head), cy + shaft, x(length), cy + shaft,
            x(length), cy - shaft, x(head), cy - shaft, x(head), cy - half);
    }

    /// <summary>A path walked there and back, so a line of cards can run along an open line.</summary>
    public static Vector2[] ThereAndBack(Vector2[] path) => [.. path, .. path.Reverse().Skip(1).SkipLast(1)];

    public static Vector2[] MirrorY(Vector2[] points, float axis) => points.Select(p => new Vector2(p.X, 2 * axis - p.Y)).ToArray();

    public static Vector2[] MirrorX(Vector2[] points, float axis) => points.Select(p => new Vector2(2 * axis - p.X, p.Y)).ToArray();
}
