using System.Globalization;

namespace Ovelle.Desktop.Hosting;

/// <summary>The time spent making each frame, kept per frame so the log and the benchmark can give percentiles.</summary>
public sealed class FrameStats
{
    readonly List<double> samples = new();
    double total;

    public int Count => samples.Count;
    public double MaxMs { get; private set; }
    public double MeanMs => Count == 0 ? 0 : total / Count;

    public void Add(double ms)
    {
        samples.Add(ms);
        total += ms;
        if (ms > MaxMs) MaxMs = ms;
    }

    /// <summary>The frame time below which the given share of frames fall (0.5 the median, 0.99 the 99th percentile).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        int i = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>One line per frame: its number and milliseconds, for the frame-time benchmark.</summary>
    public void WriteTo(string path)
    {
        using var w = new StreamWriter(path);
        for (int i = 0; i < samples.Count; i++)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i + 1} {samples[i]:0.000}"));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Count} frames, frame time mean {MeanMs:0.00} ms, median {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms, max {MaxMs:0.00} ms");
}
