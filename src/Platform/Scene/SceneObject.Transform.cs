using System.Numerics;

namespace Ovelle.Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>Position relative to the parent's pivot, in the parent's units.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise (y points up).</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale) *
        Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local space to world space (world: window pixels, origin bottom left, y up).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set => LocalPosition = Parent == null ? value : Parent.WorldToLocal(value);
    }

    /// <summary>Sum of the rotations down the tree, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            float r = 0;
            for (var o = this; o != null; o = o.Parent) r += o.LocalRotation;
            return r;
        }
    }

    /// <summary>Product of the scales down the tree (exact when no ancestor mixes rotation with unequal scale).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = Vector2.One;
            for (var o = this; o != null; o = o.Parent) s *= o.LocalScale;
            return s;
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    void Decompose(Matrix3x2 m)
    {
        LocalPosition = m.Translation;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float sy = sx == 0 ? 0 : det / sx;
        LocalRotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        LocalScale = new Vector2(sx, sy);
    }
}
