using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>
/// Scales its object down, never up, until its rectangle fits inside its parent's with a margin on every side, so a
/// panel laid out for a wide window stays whole in a narrow, upright or small one.
/// </summary>
public sealed class FitInParent : Component, ILayoutGroup
{
    /// <summary>Room kept free between the object and its parent's edges, in the parent's units.</summary>
    public float Margin { get; set; } = 16f;

    public void Arrange()
    {
        var o = SceneObject;
        if (o.Parent is not { } parent) return;
        var room = parent.Size - new Vector2(2 * Margin);
        var need = o.Size;
        if (need.X <= 0 || need.Y <= 0 || room.X <= 0 || room.Y <= 0) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / need.X, room.Y / need.Y));
        o.LocalScale = new Vector2(scale);
    }
}
