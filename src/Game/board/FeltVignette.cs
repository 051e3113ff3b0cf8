using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Darkens the edges of the felt a little so the table does not look like a flat fill.</summary>
public sealed class FeltVignette : Component
{
    protected override void Awake()
    {
        // Nested translucent frames stand in for a radial gradient until the background art ships.
        var o = SceneObject;
        for (int i = 0; i < 6; i++)
        {
            var ring = o.CreateChild("Shade " + i).Anchor(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One,
                new System.Numerics.Vector2(-i * 60, -i * 60), System.Numerics.Vector2.Zero);
            ring.AddComponent(new Image { Color = Rgba.Clear, BorderWidth = 60, BorderColor = new Rgba(0, 0, 0, 0.045f), RaycastTarget = false });
        }
    }
}
