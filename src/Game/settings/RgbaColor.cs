namespace Ovelle.Game.Settings;

/// <summary>A colour of the art settings, channels 0 to 1; white until an asset says otherwise.</summary>
public sealed class RgbaColor
{
    public float r = 1f;
    public float g = 1f;
    public float b = 1f;
    public float a = 1f;
}
