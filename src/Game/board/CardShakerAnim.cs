using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Swings a refused card left and right for a moment, then puts it back where it stood.</summary>
public sealed class CardShakerAnim : Component
{
    public Vector2 originOffset;
    public CardItem card = null!;
    public bool shake;
    public float time = 0.15f;
    public float speed = 50f;
    public float amount = 20f;
    public float timer;

    public void Shake()
    {
        // A second request keeps the first one's spot and end, so repeated refusals never walk the card away.
        if (shake) SceneObject.LocalPosition = originOffset;
        else originOffset = SceneObject.LocalPosition;
        shake = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!shake) return;
        SceneObject.LocalPosition = new Vector2(originOffset.X + amount * MathF.Sin((float)Scene.Time * speed), originOffset.Y);
        timer += deltaTime;
        if (timer > time)
        {
            shake = false;
            timer = 0;
            SceneObject.LocalPosition = originOffset;
        }
    }
}
