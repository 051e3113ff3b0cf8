using System.Diagnostics;

namespace Ovelle.Desktop.Hosting;

/// <summary>
/// Holds the frame rate by sleeping out the rest of each frame. The window's own vertical sync
/// cannot be trusted: on a virtual screen it does nothing and the loop would spin flat out.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How often the window is asked for input while the loop waits.</summary>
    public const double PollSeconds = 0.003;

    readonly Stopwatch watch = Stopwatch.StartNew();
    double nextDue = double.NaN;

    /// <summary>
    /// Waits until the next frame is due at <paramref name="framesPerSecond"/>. With <paramref name="wait"/> the time is
    /// spent waiting on the window (given the longest it may take, it says whether input came); the wait ends early when
    /// input came, so that frame starts at once.
    /// </summary>
    public void Wait(int framesPerSecond, Func<double, bool>? wait = null)
    {
        if (framesPerSecond <= 0) return;
        double period = 1.0 / framesPerSecond;
        double now = watch.Elapsed.TotalSeconds;
        nextDue = double.IsNaN(nextDue) ? now + period : nextDue + period;
        // After a stall start afresh instead of racing to catch up on the frames missed.
        if (nextDue < now) nextDue = now;

        while (wait != null)
        {
            double remaining = nextDue - watch.Elapsed.TotalSeconds;
            if (remaining <= 0.002) break;
            if (wait(remaining - 0.0015))
            {
                // The frame runs now; the pace counts on from it.
                nextDue = watch.Elapsed.TotalSeconds;
                return;
            }
        }
        double rest = nextDue - watch.Elapsed.TotalSeconds;
        if (rest > 0.002) Thread.Sleep(TimeSpan.FromSeconds(rest - 0.0015));
        while (watch.Elapsed.TotalSeconds < nextDue) Thread.Yield();
    }
}
