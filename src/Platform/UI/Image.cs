namespace Ovelle.Platform.UI;

/// <summary>A sprite (by resource name) or, without one, a plain filled rectangle with optional rounded corners and border.</summary>
public sealed class Image : Graphic
{
    /// <summary>Resource name of the picture; null draws a flat rectangle in <see cref="Graphic.Color"/>.</summary>
    public string? Sprite { get; set; }

    /// <summary>Horizontal draw scale about the pivot, for the narrowing and widening of a flip; the vertical stays 1.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Corner radius in the object's units, for flat rectangles and sprites alike.</summary>
    public float CornerRadius { get; set; }

    public float BorderWidth { get; set; }
    public Rgba BorderColor { get; set; } = Rgba.Clear;

    /// <summary>Keep the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
