using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The colours of the two face sets; the same values go into the image settings.</summary>
public static class Palette
{
    public static readonly Color4 ClassicRed = Color4.Hex("#C8102E");
    public static readonly Color4 ClassicBlack = Color4.Hex("#1B1B1F");

    /// <summary>Four colours far apart in hue and lightness: diamonds blue, hearts red, clubs green, spades black.</summary>
    public static readonly Color4[] FourColour =
    [
        Color4.Hex("#1558C0"),
        Color4.Hex("#D0202E"),
        Color4.Hex("#168A3C"),
        Color4.Hex("#18181C"),
    ];

    public static Color4[] Classic => [ClassicRed, ClassicRed, ClassicBlack, ClassicBlack];

    public static readonly Color4 Gold = Color4.Hex("#D8B45A");
    public static readonly Color4 Paper = Color4.Hex("#FFFFFF");
    public static readonly Color4 PaperEdge = Color4.Hex("#F8F7F3");
}
