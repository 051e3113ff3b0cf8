using System.Globalization;
using System.Numerics;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>
/// The look of a face set beyond what its fields say: a large index, and index colours per suit, read from the set's
/// otherwise unused <c>colorGradient</c> text, e.g. "index=large; suits=#1558C0,#D0202E,#168A3C,#18181C".
/// An empty text gives the regular index in the set's red and black.
/// </summary>
public sealed record CardFaceStyle(bool LargeIndex, Rgba[]? SuitColours)
{
    public static readonly CardFaceStyle Regular = new(false, null);

    /// <summary>Where the index and the corner suits sit, in card units from the card's top corners.</summary>
    public sealed record Layout(Vector2 IndexSize, Vector2 IndexCentre, float FontSize, bool SuitUnderIndex, Vector2 UnderSuitCentre, float UnderSuitSize, float IconSize, Vector2 IconCentre);

    // Both keep the index and its suit within the top 90 units, the part a face-up card shows under the next one.
    static readonly Layout RegularLayout = new(new(66, 52), new(37, -31), 52, true, new(37, -72), 30, 34, new(-25, -27));
    static readonly Layout LargeLayout = new(new(100, 76), new(52, -40), 76, false, default, 0, 44, new(-30, -32));

    public Layout Placement => LargeIndex ? LargeLayout : RegularLayout;

    /// <summary>The style a set's text describes; unknown words are ignored so an old asset still draws.</summary>
    public static CardFaceStyle Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Regular;
        bool large = false;
        Rgba[]? suits = null;
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var kv = part.Split('=', 2, StringSplitOptions.TrimEntries);
            if (kv.Length != 2) continue;
            if (kv[0] == "index") large = kv[1] == "large";
            else if (kv[0] == "suits")
            {
                var colours = kv[1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                if (colours.Length == 4 && colours.All(IsHex)) suits = colours.Select(Rgba.FromHex).ToArray();
            }
        }
        return new CardFaceStyle(large, suits);
    }

    static bool IsHex(string s)
    {
        var h = s.TrimStart('#');
        return s.StartsWith('#') && (h.Length == 6 || h.Length == 8) && h.All(char.IsAsciiHexDigit)
               && int.TryParse(h[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
    }
}
