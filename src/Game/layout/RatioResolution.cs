using System.Numerics;

namespace Ovelle.Game.Layout;

/// <summary>The screen shapes the layouts tell apart, by the longer side over the shorter one.</summary>
public enum RatioClass { Normal, Large2, Equal2, Tablet }

/// <summary>The screen's ratio, longer side over shorter side; on the desktop the window is the screen.</summary>
public static class RatioResolution
{
    public static float GetResolution(Vector2 screen)
    {
        float longer = Math.Max(screen.X, screen.Y), shorter = Math.Min(screen.X, screen.Y);
        return shorter <= 0 ? 1 : longer / shorter;
    }

    /// <summary>Tested in this order: beyond 2, exactly 2, at most 1.5, anything else.</summary>
    public static RatioClass Classify(float ratio)
    {
        if (ratio > 2.0f) return RatioClass.Large2;
        if ((int)ratio == 2) return RatioClass.Equal2;
        if (ratio <= 1.5f) return RatioClass.Tablet;
        return RatioClass.Normal;
    }

    public static RatioClass Classify(Vector2 screen) => Classify(GetResolution(screen));
}
