using System.Diagnostics;

namespace Ovelle.Desktop.Hosting;

/// <summary>
/// Holds the frame rate by sleeping out the rest of each frame. The window's own vertical sync
/// cannot be trusted: on a virtual screen it does nothing and the loop would spin flat out.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double nextDue = double.NaN;

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        double period = 1.0 / framesPerSecond;
        double now = watch.Elapsed.TotalSeconds;
        nextDue = double.IsNaN(nextDue) ? now + period : nextDue + period;
        // After a stall start afresh instead of racing to catch up on the frames missed.
        if (nextDue < now) nextDue = now;

        double remaining = nextDue - now;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        while (watch.Elapsed.TotalSeconds < nextDue) Thread.Yield();
    }
}
