namespace Ovelle.Platform.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label; "\n" breaks lines. Text takes no hits unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Font resource name; the host falls back to the game's own font.</summary>
    public string Font { get; set; } = "fonts/DejaVuSans";

    /// <summary>Height of a line in the object's units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
}
