using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>A card's glide to its place, critically damped in world space, or its following of the pointer.</summary>
public sealed class CardMove : Component
{
    public MovingObj? mov;
    public MoveType moveType;

    /// <summary>Where the pointer is during a drag; the board view keeps it.</summary>
    public SceneObject? touchPoint;

    public void Move(int id, SceneObject selectedCard, SceneObject destinationCard, Vector2 offset, Action? onFight, bool isMagic)
    {
        // A new glide replaces the old one, whose arrival action is dropped.
        mov = new MovingObj { id = id, target = selectedCard, destination = destinationCard, offset = offset, onFinish = onFight };
        moveType = MoveType.Clicked;
    }

    public void MoveDragCard(bool move) => moveType = move ? MoveType.Drag : MoveType.None;

    protected override void Update(float deltaTime)
    {
        if (moveType == MoveType.Drag)
        {
            if (touchPoint != null) SceneObject.WorldPosition = touchPoint.WorldPosition;
            return;
        }
        if (moveType != MoveType.Clicked || mov == null) return;
        var manager = SmoothMovementManager.instance;
        // Recomputed every frame, so a glide onto a card that itself moves follows it.
        var target = mov.destination.LocalToWorld(mov.offset);
        var position = SmoothDamp(mov.target.WorldPosition, target, ref mov.velocity, manager.GetSmoothSpeed, deltaTime);
        if (Vector2.Distance(position, target) < manager.GetDistanceMove)
        {
            // Placed in local terms when it glided onto its own parent, so no rounding of the world matrix remains.
            if (mov.target.Parent == mov.destination) mov.target.LocalPosition = mov.offset;
            else mov.target.WorldPosition = target;
            var finish = mov.onFinish;
            // At rest before the arrival action runs, so an action that starts a new glide keeps it.
            moveType = MoveType.None;
            mov = null;
            finish?.Invoke();
            return;
        }
        mov.target.WorldPosition = position;
    }

    /// <summary>One critically damped step with no speed limit; it never carries the point past the target.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * e;
        var output = target + (change + temp) * e;
        if (Vector2.Dot(target - current, output - target) > 0)
        {
            output = target;
            velocity = Vector2.Zero;
        }
        return output;
    }
}
