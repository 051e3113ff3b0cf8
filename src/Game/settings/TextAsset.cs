namespace Ovelle.Game.Settings;

/// <summary>A text resource named by a settings asset: its resource name and, once loaded, its text.</summary>
public sealed class TextAsset
{
    public string name = "";
    public string text = "";
}
