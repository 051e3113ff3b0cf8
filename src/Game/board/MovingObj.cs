using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>One glide: which card, onto which object, to which local spot there, and what to do on arrival.</summary>
public sealed class MovingObj
{
    public int id;
    public SceneObject target = null!;
    public SceneObject destination = null!;
    public Vector2 velocity;
    public Vector2 offset;
    public Action? onFinish;
}
