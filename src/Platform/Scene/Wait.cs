namespace Ovelle.Platform.Scene;

/// <summary>What a routine may yield. Yielding null waits one frame, like <see cref="NextFrame"/>.</summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new FrameWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes in the first frame at least this many seconds after the yield, and never in the same frame.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Resumes in the first frame in which the condition holds, checked from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait { }
    internal sealed class EndOfFrameWait : Wait { }
    internal sealed class SecondsWait(double seconds) : Wait { public readonly double Duration = seconds; }
    internal sealed class UntilWait(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
}
