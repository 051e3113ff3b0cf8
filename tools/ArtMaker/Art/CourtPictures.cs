using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>
/// Jack, queen and king pictures: a framed panel with a crown and a large serif letter. They are white with
/// varying opacity so that the face set's tint turns them into the suit's colour, pale panel and strong lines.
/// </summary>
public static class CourtPictures
{
    public const float Width = 136, Height = 126;

    public static readonly string[] Letters = ["J", "Q", "K"];

    public static Canvas Make(int court)
    {
        var c = new Canvas((int)(Width * CardGeometry.PixelsPerUnit), (int)(Height * CardGeometry.PixelsPerUnit), CardGeometry.PixelsPerUnit);
        var mid = new Vector2(Width / 2, Height / 2);
        var frame = Sdf.Box(mid, new Vector2(Width / 2 - 2, Height / 2 - 2), 8);
        c.Paint(frame, Color4.White.WithAlpha(0.09f));
        c.Paint(frame.Outline(1.3f), Color4.White);
        c.Paint(Sdf.Box(mid, new Vector2(Width / 2 - 6.5f, Height / 2 - 6.5f), 4.5f).Outline(0.45f), Color4.White.WithAlpha(0.75f));
        foreach (var corner in new[] { new Vector2(12, 12), new Vector2(Width - 12, 12), new Vector2(12, Height - 12), new Vector2(Width - 12, Height - 12) })
            c.Paint(Sdf.Polygon(corner + new Vector2(0, -2.6f), corner + new Vector2(2.6f, 0), corner + new Vector2(0, 2.6f), corner + new Vector2(-2.6f, 0)), Color4.White.WithAlpha(0.85f));

        c.Paint(Crown(court), Color4.White);

        var glyphs = GlyphMask.Load(Fonts.CourtLetters, (int)(70 * CardGeometry.PixelsPerUnit), Letters[court]);
        GlyphMask.DrawCentred(c, glyphs, mid.X * CardGeometry.PixelsPerUnit, 76 * CardGeometry.PixelsPerUnit, Color4.White);

        float y = 111;
        c.Paint(Sdf.Union(
            Sdf.Segment(new Vector2(34, y), new Vector2(60, y), 0.6f),
            Sdf.Segment(new Vector2(76, y), new Vector2(102, y), 0.6f),
            Sdf.Polygon(new(68, y - 3.2f), new(71.2f, y), new(68, y + 3.2f), new(64.8f, y))), Color4.White.WithAlpha(0.9f));
        return c;
    }

    /// <summary>Five points for the king, three tall rounded ones for the queen, a low coronet for the jack.</summary>
    static Shape Crown(int court)
    {
        float cx = Width / 2, baseY = 35, top = court == 2 ? 13 : court == 1 ? 15 : 21;
        int peaks = court == 2 ? 5 : 3;
        float half = court == 0 ? 20 : 26;
        float valley = baseY - (baseY - top) * 0.42f;
        var pts = new List<Vector2> { new(cx - half, baseY) };
        for (int i = 0; i < peaks; i++)
        {
            float x = cx - half + 2 * half * i / (peaks - 1);
            float h = court == 1 && i == 1 ? top - 3 : top;
            if (i > 0) pts.Add(new Vector2(x - half / (peaks - 1), valley));
            pts.Add(new Vector2(x, h));
        }
        pts.Add(new Vector2(cx + half, baseY));
        var parts = new List<Shape> { Sdf.Polygon([.. pts]), Sdf.Box(new Vector2(cx, baseY + 2.2f), new Vector2(half + 1.5f, 2.6f), 1.2f) };
        for (int i = 0; i < peaks; i++)
        {
            float x = cx - half + 2 * half * i / (peaks - 1);
            float h = court == 1 && i == 1 ? top - 3 : top;
            parts.Add(Sdf.Circle(new Vector2(x, h - 1.6f), court == 1 ? 3.1f : 2.5f));
        }
        var crown = Sdf.Union([.. parts]);
        // Jewels cut through the band let the pale panel show, which reads as stones once tinted.
        for (int i = -1; i <= 1; i++)
            crown = crown.Minus(Sdf.Circle(new Vector2(cx + i * half * 0.55f, baseY + 2.2f), 1.3f));
        return crown;
    }
}
