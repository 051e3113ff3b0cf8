using Ovelle.Platform.UI;
using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>Turns the game's float colours into the window's bytes.</summary>
public static class RaylibColors
{
    public static Color From(Rgba c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(alpha));

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
