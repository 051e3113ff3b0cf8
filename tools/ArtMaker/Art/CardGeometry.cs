using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The card's size in game units and the pixels per unit of the art, so small draws keep detail through mipmaps.</summary>
public static class CardGeometry
{
    public const float Width = 160, Height = 230, Radius = 11, PixelsPerUnit = 4;

    public static int PixelWidth => (int)(Width * PixelsPerUnit);
    public static int PixelHeight => (int)(Height * PixelsPerUnit);

    public static Shape Outline(float inset = 0) =>
        Sdf.Box(new Vector2(Width / 2, Height / 2), new Vector2(Width / 2 - inset, Height / 2 - inset), MathF.Max(0.5f, Radius - inset));

    public static Canvas NewCanvas() => new(PixelWidth, PixelHeight, PixelsPerUnit);
}
