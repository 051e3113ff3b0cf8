namespace Ovelle.Desktop.Hosting;

/// <summary>Running mean and worst of the time spent making each frame, for the log at exit.</summary>
public sealed class FrameStats
{
    double total;

    public int Count { get; private set; }
    public double MaxMs { get; private set; }
    public double MeanMs => Count == 0 ? 0 : total / Count;

    public void Add(double ms)
    {
        Count++;
        total += ms;
        if (ms > MaxMs) MaxMs = ms;
    }

    public override string ToString() => $"{Count} frames, frame time mean {MeanMs:0.00} ms, max {MaxMs:0.00} ms";
}
