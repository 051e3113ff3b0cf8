using System.Numerics;
using static DanceMaker.Shapes;

namespace DanceMaker;

/// <summary>The corner points of the 81 named tracks of the win celebration, each a closed polygon in 0..1 with y up.</summary>
internal static class Tracks
{
    // The screen's edge, kept clear by about half a card so the outer tracks stay on screen.
    const float L = 0.07f, R = 0.93f, B = 0.1f, T = 0.9f;

    public static Dictionary<string, Vector2[]> All()
    {
        var t = new Dictionary<string, Vector2[]>(StringComparer.Ordinal);

        // Two triangles side by side, one pointing up and one pointing down.
        t["TriangleUp"] = Poly(0.08f, B, 0.48f, B, 0.28f, T);
        t["TriangleDown"] = Poly(0.52f, T, 0.92f, T, 0.72f, B);

        // Arrows pointing out to the sides, either side of a circle in the middle.
        t["LeftArrow"] = Arrow(0.06f, 0.5f, 0.24f, 0.42f, -1);
        t["RightArrow"] = Arrow(0.94f, 0.5f, 0.24f, 0.42f, 1);
        t["CenterCircl"] = Circle(0.5f, 0.5f, 0.34f);

        // The screen's perimeter and three smaller ones nested inside it.
        t["Perimetre"] = Rect(L, B, R, T);
        t["Perimetre2"] = Rect(0.19f, 0.25f, 0.81f, 0.75f);
        t["Perimetre3"] = Rect(0.3f, 0.37f, 0.7f, 0.63f);
        t["Perimetre4"] = Rect(0.4f, 0.46f, 0.6f, 0.54f);

        t["Star"] = Star(0.5f, 0.47f, 0.43f, 0.17f);

        // A right-angled triangle in each corner of the screen, its legs along the edges.
        t["PerTraingles1"] = Poly(L, B, L, 0.6f, 0.42f, B);
        t["PerTraingles2"] = Poly(R, T, R, 0.4f, 0.58f, T);
        t["PerTraingles3"] = Poly(L, T, 0.42f, T, L, 0.4f);
        t["PerTraingles4"] = Poly(R, B, 0.58f, B, R, 0.6f);

        // A chart of three triangles standing on each edge, pointing in.
        t["ScheduleTraingles1"] = Saw(P(L, B), P(R, B), P(0, 0.3f), 3);
        t["ScheduleTraingles2"] = Saw(P(R, T), P(L, T), P(0, -0.3f), 3);
        t["ScheduleTraingles3"] = Saw(P(L, T), P(L, B), P(0.17f, 0), 2);
        t["ScheduleTraingles4"] = Saw(P(R, B), P(R, T), P(-0.17f, 0), 2);

        // Two charts: one climbing over the middle line, one falling under it.
        t["ScheduleUp"] = Poly(L, 0.53f, L, 0.58f, 0.2f, 0.7f, 0.32f, 0.62f, 0.47f, 0.79f, 0.59f, 0.7f, 0.75f, 0.9f, 0.84f, 0.82f, R, 0.92f, R, 0.53f);
        t["ScheduleDown"] = MirrorY(t["ScheduleUp"], 0.5f);

        // A circle with two arrows inside it, one pointing up, one down.
        t["OECDCircl"] = Circle(0.5f, 0.5f, 0.4f);
        t["OECDArrow1"] = Figure(0.43f, 0.5f, 0.3f, VerticalArrow(1));
        t["OECDArrow2"] = Figure(0.57f, 0.5f, 0.3f, VerticalArrow(-1));

        // A cross of a vertical and a horizontal line through the middle.
        t["VerLine"] = Line(P(0.5f, B), P(0.5f, T));
        t["HorLine"] = Line(P(L, 0.5f), P(R, 0.5f), 0.02f);

        // A mountain range and its reflection in the water below.
        t["MountUp"] = Poly(L, 0.52f, 0.19f, 0.72f, 0.29f, 0.62f, 0.44f, 0.9f, 0.57f, 0.66f, 0.7f, 0.8f, 0.82f, 0.6f, R, 0.52f);
        t["MountDown"] = MirrorY(t["MountUp"], 0.5f);

        // A fountain: the jet up the middle, the water falling in arcs to both sides, the basin along the bottom.
        t["Fountain"] = FountainTrack();

        // A Maltese cross, each of its four arms a track; then the same cross filling the whole screen.
        for (int q = 0; q < 4; q++)
        {
            t["MalteseCross" + (q + 1)] = MalteseArm(0.5f, 0.5f, 0.42f, q);
            t["BigMalCross" + (q + 1)] = MalteseArm(0.5f, 0.5f, 0.42f, q).Select(p => new Vector2(0.5f + (p.X - 0.5f) * 1.75f, p.Y)).ToArray();
        }

        // A circle crossed by its vertical and its horizontal diameter.
        t["CirclVerHor1"] = Circle(0.5f, 0.5f, 0.38f);
        t["CirclVer2"] = Line(P(0.5f, 0.08f), P(0.5f, 0.92f));
        t["CirclHor3"] = Line(P(0.23f, 0.5f), P(0.77f, 0.5f));

        // A lily: the tall middle petal, two petals curling out to the sides and the band that binds them.
        t["LiliyaCentr3"] = Leaf(P(0.5f, 0.4f), P(0.5f, 0.93f), 0.11f);
        t["LiliyaLeft1"] = Poly(0.47f, 0.37f, 0.4f, 0.55f, 0.31f, 0.68f, 0.22f, 0.72f, 0.15f, 0.66f, 0.14f, 0.55f, 0.19f, 0.46f, 0.25f, 0.47f, 0.27f, 0.54f, 0.32f, 0.47f, 0.38f, 0.37f, 0.4f, 0.2f);
        t["LiliyaRight2"] = MirrorX(t["LiliyaLeft1"], 0.5f);
        t["LiliyaHor4"] = Rect(0.36f, 0.33f, 0.64f, 0.39f);

        // A sun: a circle and eight rays.
        t["CirclLines1"] = Circle(0.5f, 0.5f, 0.2f, 16);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 4 * i + MathF.PI / 2;
            var dir = new Vector2(MathF.Cos(a) * Aspect, MathF.Sin(a));
            t["CirclLines" + (i + 2)] = Line(P(0.5f, 0.5f) + dir * 0.26f, P(0.5f, 0.5f) + dir * 0.44f);
        }

        // An atom: three orbits about a small nucleus.
        for (int i = 0; i < 3; i++) t["Atom" + (i + 1)] = Ellipse(0.5f, 0.5f, 0.46f, 0.17f, 24, 60 * i);
        t["Atom4"] = Circle(0.5f, 0.5f, 0.09f, 12);

        // A triquetra: three pointed loops about a circle.
        t["Triquctrum1"] = Circle(0.5f, 0.47f, 0.3f);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI * 2 / 3;
            var dir = new Vector2(MathF.Cos(a) * Aspect, MathF.Sin(a));
            t["Triquctrum" + (i + 2)] = Leaf(P(0.5f, 0.47f) + dir * 0.03f, P(0.5f, 0.47f) + dir * 0.45f, 0.36f);
        }

        // Circulation: one long figure of eight across the screen.
        t["Circulation"] = Enumerable.Range(0, 40).Select(i =>
        {
            float a = MathF.PI * 2 * i / 40;
            float d = 1 + MathF.Sin(a) * MathF.Sin(a);
            return P(0.5f + 0.42f * MathF.Cos(a) / d, 0.5f + 0.7f * MathF.Sin(a) * MathF.Cos(a) / d);
        }).ToArray();

        // Four squares, one in each quarter of the screen.
        float[] cx = [0.27f, 0.73f, 0.27f, 0.73f], cy = [0.72f, 0.72f, 0.28f, 0.28f];
        for (int i = 0; i < 4; i++) t["FourSquare" + (i + 1)] = Figure(cx[i], cy[i], 0.17f, P(-1, 1), P(1, 1), P(1, -1), P(-1, -1));

        // A large four-pointed star in the middle and a small one either side.
        t["QuadroStar1"] = Star(0.5f, 0.5f, 0.42f, 0.12f, 4);
        t["QuadroStar2"] = Star(0.16f, 0.5f, 0.24f, 0.07f, 4);
        t["QuadroStar3"] = Star(0.84f, 0.5f, 0.24f, 0.07f, 4);

        // A labyrinth: two square spirals winding in and out again, side by side.
        t["Labirint1"] = ThereAndBack(Spiral(0.27f, 0.5f));
        t["Labirint2"] = ThereAndBack(MirrorX(Spiral(0.27f, 0.5f), 0.5f).Select(p => MirrorY([p], 0.5f)[0]).ToArray());

        // The hexagram: a triangle pointing up over one pointing down.
        t["Magendovid1"] = Figure(0.5f, 0.5f, 0.42f, P(0, 1), P(0.866f, -0.5f), P(-0.866f, -0.5f));
        t["Magendovid2"] = Figure(0.5f, 0.5f, 0.42f, P(0, -1), P(-0.866f, 0.5f), P(0.866f, 0.5f));

        // A heart, and a smaller one inside it.
        t["Hurt1"] = Heart(0.5f, 0.5f, 0.84f);
        t["Hurt2"] = Heart(0.5f, 0.52f, 0.42f, 24);

        // A row of sharp peaks, and the snow cap of the highest.
        t["Peak1"] = Poly(L, B, 0.18f, 0.55f, 0.28f, 0.3f, 0.42f, 0.72f, 0.5f, 0.45f, 0.62f, 0.88f, 0.74f, 0.35f, 0.84f, 0.6f, R, B);
        t["Peak2"] = Poly(0.62f, 0.88f, 0.66f, 0.72f, 0.62f, 0.76f, 0.58f, 0.72f);

        // Crosses: a large one in the middle, small ones to the left, the right and above.
        t["Cross1"] = Plus(0.5f, 0.42f, 0.3f, 0.08f);
        t["Cross2"] = Plus(0.15f, 0.5f, 0.17f, 0.05f);
        t["Cross3"] = Plus(0.85f, 0.5f, 0.17f, 0.05f);
        t["Cross4"] = Plus(0.5f, 0.86f, 0.08f, 0.025f);

        // Three crosses joined on one bar, walked round as one outline.
        t["ThreeCross"] = ThreeCrossTrack();

        // The finer figures spread wider than round, so the large cards leave their lines showing.
        foreach (var name in t.Keys.Where(n => n.StartsWith("Atom", StringComparison.Ordinal) || n.StartsWith("Triquctrum", StringComparison.Ordinal)).ToList())
            t[name] = Widen(t[name], 1.5f);
        foreach (var name in t.Keys.Where(n => n.StartsWith("CirclLines", StringComparison.Ordinal)).ToList())
            t[name] = Widen(t[name], 1.3f);
        return t;
    }

    static Vector2[] Widen(Vector2[] points, float by) => points.Select(p => new Vector2(0.5f + (p.X - 0.5f) * by, p.Y)).ToArray();

    /// <summary>An arrow in heights about its centre, pointing up (+1) or down (-1).</summary>
    static Vector2[] VerticalArrow(int dir)
    {
        Vector2[] up = [P(0, 1), P(0.45f, 0.35f), P(0.15f, 0.35f), P(0.15f, -1), P(-0.15f, -1), P(-0.15f, 0.35f), P(-0.45f, 0.35f)];
        return up.Select(p => p * dir).ToArray();
    }

    /// <summary>Teeth standing on the line from <paramref name="from"/> to <paramref name="to"/>, reaching out by <paramref name="height"/>.</summary>
    static Vector2[] Saw(Vector2 from, Vector2 to, Vector2 height, int teeth)
    {
        var list = new List<Vector2> { from };
        for (int i = 0; i < teeth; i++)
        {
            list.Add(Vector2.Lerp(from, to, (i + 0.5f) / teeth) + height);
            list.Add(Vector2.Lerp(from, to, (i + 1f) / teeth));
        }
        return [.. list];
    }

    static Vector2[] FountainTrack()
    {
        var list = new List<Vector2> { P(0.5f, 0.12f), P(0.5f, 0.86f) };
        for (int i = 1; i <= 8; i++)
        {
            float s = i / 8f;
            list.Add(P(0.5f + 0.38f * s, 0.86f - 0.74f * s * s));
        }
        list.Add(P(0.12f, 0.12f));
        for (int i = 7; i >= 1; i--)
        {
            float s = i / 8f;
            list.Add(P(0.5f - 0.38f * s, 0.86f - 0.74f * s * s));
        }
        return [.. list];
    }

    /// <summary>A square spiral winding in from its outer corner, in heights about a centre.</summary>
    static Vector2[] Spiral(float cx, float cy)
    {
        var list = new List<Vector2>();
        float r = 0.4f;
        int side = 0;
        var at = P(-r, -r);
        list.Add(at);
        while (r > 0.06f)
        {
            // Up, right, down, left; every second turn steps one lane in.
            at = side switch
            {
                0 => P(at.X, r),
                1 => P(r, at.Y),
                2 => P(at.X, -r + 0.08f),
                _ => P(-r + 0.08f, at.Y),
            };
            list.Add(at);
            if (side == 3) r -= 0.08f;
            side = (side + 1) % 4;
        }
        return Figure(cx, cy, 1, [.. list]);
    }

    static Vector2[] ThreeCrossTrack()
    {
        float bar = 0.06f, arm = 0.035f, reach = 0.36f;
        float[] xs = [0.22f, 0.5f, 0.78f];
        var top = new List<Vector2> { P(0.07f, 0.5f + bar) };
        foreach (var x in xs) top.AddRange([P(x - arm, 0.5f + bar), P(x - arm, 0.5f + reach), P(x + arm, 0.5f + reach), P(x + arm, 0.5f + bar)]);
        top.Add(P(0.93f, 0.5f + bar));
        var bottom = top.Select(p => P(p.X, 1 - p.Y)).Reverse();
        return [.. top, .. bottom];
    }
}
