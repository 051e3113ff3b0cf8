/*
 * Holds colours with alpha kept apart from the channels, so mixing and fading build new values and
 * leave the source unchanged.
 */
namespace ArtMaker.Raster;

/// <summary>A straight-alpha colour with float channels 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Reads two digits per channel: "#B4B4B4" gives 180 / 255, about 0.706, three times, with
    /// alpha 1 unless eight digits are present. Fewer than six digits throw.
    /// </summary>
    public static Color4 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Color4(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    public Color4 WithAlpha(float a) => this with { A = a };

    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Lighter (positive) or darker (negative) by mixing toward white or black.</summary>
    public Color4 Shade(float amount) => amount >= 0 ? Lerp(this, White with { A = A }, amount) : Lerp(this, new Color4(0, 0, 0, A), -amount);
}
