namespace Ovelle.Game.UI;

/// <summary>The easing curves of the short UI motions, as functions of progress 0..1.</summary>
public static class Ease
{
    const float Back = 1.70158f;
    const float BackInOut = Back * 1.525f;

    /// <summary>Overshoots the end a little and settles back.</summary>
    public static float OutBack(float t)
    {
        t = Math.Clamp(t, 0, 1) - 1;
        return 1 + (Back + 1) * t * t * t + Back * t * t;
    }

    /// <summary>Pulls back at the start, overshoots at the end.</summary>
    public static float InOutBack(float t)
    {
        t = Math.Clamp(t, 0, 1) * 2;
        if (t < 1) return 0.5f * (t * t * ((BackInOut + 1) * t - BackInOut));
        t -= 2;
        return 0.5f * (t * t * ((BackInOut + 1) * t + BackInOut) + 2);
    }

    /// <summary>The turn in degrees from <paramref name="from"/> to <paramref name="to"/> the short way round, -180..180.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }
}
