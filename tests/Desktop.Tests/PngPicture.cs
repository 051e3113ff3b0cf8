using Raylib_cs;

namespace Ovelle.Desktop.Tests;

/// <summary>A decoded picture file: its size and its pixels as packed RGBA.</summary>
sealed record PngPicture(int Width, int Height, uint[] Pixels)
{
    public static unsafe PngPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"not a readable picture: {path}");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new uint[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++)
            {
                var c = colors[i];
                pixels[i] = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
            }
            Raylib.UnloadImageColors(colors);
            return new PngPicture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColors => Pixels.Distinct().Count();

    /// <summary>The share of the picture taken by its most common colour.</summary>
    public double CommonestShare => Pixels.GroupBy(p => p).Max(g => g.Count()) / (double)Pixels.Length;
}
