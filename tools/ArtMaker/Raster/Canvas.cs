using System.Numerics;

namespace ArtMaker.Raster;

/// <summary>
/// A float RGBA picture that shapes are painted into with one-pixel analytic anti-aliasing.
/// Shapes are given in design units; <see cref="Scale"/> pixels make one unit.
/// </summary>
public sealed class Canvas
{
    // Premultiplied, so "over" is one multiply-add per channel.
    readonly float[] px;

    public Canvas(int width, int height, float scale = 1)
    {
        Width = width;
        Height = height;
        Scale = scale;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    public Vector2 UnitSize => new(Width / Scale, Height / Scale);

    public void Paint(Shape shape, Color4 colour) => Paint(shape, _ => colour);

    /// <summary>Paints the inside of the shape, each pixel coloured by <paramref name="paint"/> at its centre.</summary>
    public void Paint(Shape shape, Func<Vector2, Color4> paint, float opacity = 1)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                float d = shape(p) * Scale;
                if (d >= 0.5f) continue;
                float cover = d <= -0.5f ? 1 : 0.5f - d;
                Blend(x, y, paint(p), cover * opacity);
            }
        });
    }

    /// <summary>Paints a coverage mask given per pixel (0..1), for glyphs and soft glows.</summary>
    public void PaintMask(Func<int, int, float> cover, Color4 colour)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                float c = cover(x, y);
                if (c > 0) Blend(x, y, colour, Math.Min(c, 1));
            }
        });
    }

    void Blend(int x, int y, Color4 c, float cover)
    {
        float a = c.A * cover;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        float k = 1 - a;
        px[i] = c.R * a + px[i] * k;
        px[i + 1] = c.G * a + px[i + 1] * k;
        px[i + 2] = c.B * a + px[i + 2] * k;
        px[i + 3] = a + px[i + 3] * k;
    }

    /// <summary>Draws another canvas over this one at a pixel offset.</summary>
    public void Stamp(Canvas other, int ox, int oy)
    {
        for (int y = 0; y < other.Height; y++)
        {
            int ty = y + oy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < other.Width; x++)
            {
                int tx = x + ox;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * other.Width + x) * 4, d = (ty * Width + tx) * 4;
                float k = 1 - other.px[s + 3];
                for (int ch = 0; ch < 4; ch++) px[d + ch] = other.px[s + ch] + px[d + ch] * k;
            }
        }
    }

    /// <summary>Keeps only what lies inside the shape (the rounded corners of a card).</summary>
    public void Clip(Shape shape)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                float d = shape(p) * Scale;
                float keep = d <= -0.5f ? 1 : d >= 0.5f ? 0 : 0.5f - d;
                int i = (y * Width + x) * 4;
                for (int ch = 0; ch < 4; ch++) px[i + ch] *= keep;
            }
        });
    }

    /// <summary>8-bit straight-alpha RGBA rows, as a PNG stores them.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = px[i * 4 + 3];
            for (int ch = 0; ch < 3; ch++)
            {
                float v = a > 1e-6f ? px[i * 4 + ch] / a : 0;
                bytes[i * 4 + ch] = ToByte(v);
            }
            bytes[i * 4 + 3] = ToByte(a);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Save(string path) => Png.Write(path, Width, Height, ToRgba8());
}
