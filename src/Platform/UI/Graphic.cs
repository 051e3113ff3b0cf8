using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>Something the host draws in its object's rectangle, tinted by <see cref="Color"/>.</summary>
public abstract class Graphic : Component, IHitTarget
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether this graphic catches the pointer (an input shield is a transparent graphic that does).</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool TakesHits => RaycastTarget;

    /// <summary>Alpha after every alpha group above the object.</summary>
    public float EffectiveAlpha => Color.A * AlphaGroup.Multiplier(SceneObject);
}
