/*
 * Holds a colour as an immutable value that tints scale by multiplication; no channel is clamped,
 * so a tint above 1 can lighten.
 */
namespace Ovelle.Platform.UI;

/// <summary>A colour with float channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f, 1);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// White leaves the other operand unchanged.
    /// </summary>
    public static Rgba operator *(Rgba x, Rgba y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        // "#ff8000" gives (1, 128/255, 0, 1); fewer than six digits make Substring throw.
        return new Rgba(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }
}
