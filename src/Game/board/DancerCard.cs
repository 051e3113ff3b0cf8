using System.Numerics;

namespace Ovelle.Game.Board;

/// <summary>One celebration card's straight flight from where it stood to the start of its track.</summary>
public sealed class DancerCard
{
    public bool isFlyingToStart;
    public Vector2 fromStartPosition;
    public Vector2 toStartPosition;
    public float totalTimeStartFlying;
    public float currentTimeStartFlying;

    public bool IsFlyingToStart => isFlyingToStart;

    /// <summary>A card that is not on its way to its start waits where it is.</summary>
    public bool IsSleep => !isFlyingToStart;

    public void SetFlyToStart(Vector2 from, Vector2 to, float time)
    {
        fromStartPosition = from;
        toStartPosition = to;
        totalTimeStartFlying = time;
        currentTimeStartFlying = 0;
        isFlyingToStart = true;
    }

    /// <summary>Advances the flight by <paramref name="time"/> and answers where the card is; the flight ends on arrival.</summary>
    /// <exception cref="InvalidOperationException">"Flying mode is not activated." when the card is not flying.</exception>
    public Vector2 NextFrameToStart(float time)
    {
        if (!isFlyingToStart) throw new InvalidOperationException("Flying mode is not activated.");
        currentTimeStartFlying += time;
        if (currentTimeStartFlying >= totalTimeStartFlying)
        {
            currentTimeStartFlying = totalTimeStartFlying;
            isFlyingToStart = false;
        }
        float t = totalTimeStartFlying <= 0 ? 1 : currentTimeStartFlying / totalTimeStartFlying;
        return Vector2.Lerp(fromStartPosition, toStartPosition, t);
    }
}
