namespace ArtMaker.Art;

/// <summary>Where the tool finds its type: the game's shipped fonts, and a serif for the court letters when the system has one.</summary>
public static class Fonts
{
    public static string Root { get; set; } = ".";

    public static string SansBold => Path.Combine(Root, "assets/fonts/DejaVuSans-Bold.ttf");
    public static string Sans => Path.Combine(Root, "assets/fonts/DejaVuSans.ttf");

    /// <summary>DejaVu Serif Bold from the system (Debian's fonts-dejavu-core), else the shipped sans.</summary>
    public static string CourtLetters
    {
        get
        {
            const string serif = "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf";
            return File.Exists(serif) ? serif : SansBold;
        }
    }
}
