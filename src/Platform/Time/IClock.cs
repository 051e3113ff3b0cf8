using System.Diagnostics;

namespace Ovelle.Platform.Time;

/// <summary>A source of seconds since some fixed start; every timed thing in the game reads one of these.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>The real clock, for the window.</summary>
public sealed class SystemClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double Now => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that only moves when told to, so tests know exactly what ran.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; set; }
    public void Advance(double seconds) => Now += seconds;
}
