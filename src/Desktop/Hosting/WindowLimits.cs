namespace Ovelle.Desktop.Hosting;

/// <summary>The smallest window the board still fits in, portrait or landscape.</summary>
public static class WindowLimits
{
    public const int MinWidth = 360;
    public const int MinHeight = 360;
}
