using Raylib_cs;

namespace ArtMaker.Raster;

/// <summary>
/// Letters as coverage masks, rasterised on the CPU from a TrueType file through the window library's
/// font loader (no window is needed for that), so court letters and preview indices match real type.
/// </summary>
public sealed class GlyphMask
{
    readonly float[] cover;

    GlyphMask(int width, int height, int offsetX, int offsetY, int advance, float[] cover)
    {
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
        this.cover = cover;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Where the mask's top-left lies from the pen position at the top of the line.</summary>
    public int OffsetX { get; }
    public int OffsetY { get; }
    public int Advance { get; }

    public float this[int x, int y] => x < 0 || y < 0 || x >= Width || y >= Height ? 0 : cover[y * Width + x];

    /// <summary>The glyphs of <paramref name="text"/> at a line height of <paramref name="pixels"/>.</summary>
    public static unsafe GlyphMask[] Load(string fontPath, int pixels, string text)
    {
        var bytes = File.ReadAllBytes(fontPath);
        var codepoints = text.Select(c => (int)c).ToArray();
        var result = new GlyphMask[codepoints.Length];
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, bytes.Length, pixels, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidOperationException("The font could not be read: " + fontPath);
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var img = g.Image;
                var mask = new float[img.Width * img.Height];
                var src = (byte*)img.Data;
                for (int k = 0; k < mask.Length; k++) mask[k] = src[k] / 255f;
                result[i] = new GlyphMask(img.Width, img.Height, g.OffsetX, g.OffsetY, g.AdvanceX, mask);
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return result;
    }

    /// <summary>Width of a line of glyphs, and the tight top and bottom of their ink, in pixels from the line top.</summary>
    public static (int Width, int InkTop, int InkBottom) Measure(GlyphMask[] line, int spacing = 0)
    {
        int w = 0, top = int.MaxValue, bottom = int.MinValue;
        for (int i = 0; i < line.Length; i++)
        {
            w += line[i].Advance + (i < line.Length - 1 ? spacing : 0);
            top = Math.Min(top, line[i].OffsetY);
            bottom = Math.Max(bottom, line[i].OffsetY + line[i].Height);
        }
        return (w, top, bottom);
    }

    /// <summary>Draws a line of glyphs with its ink centred on (cx, cy) in pixels.</summary>
    public static void DrawCentred(Canvas canvas, GlyphMask[] line, float cx, float cy, Color4 colour, int spacing = 0)
    {
        var (w, top, bottom) = Measure(line, spacing);
        int penX = (int)MathF.Round(cx - w / 2f);
        int penY = (int)MathF.Round(cy - (top + bottom) / 2f);
        foreach (var g in line)
        {
            int ox = penX + g.OffsetX, oy = penY + g.OffsetY;
            canvas.PaintMask((x, y) => g[x - ox, y - oy], colour);
            penX += g.Advance + spacing;
        }
    }
}
