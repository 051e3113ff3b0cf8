using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Tests;

/// <summary>A fresh folder under the temporary folder, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ovelle-tests-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Records the log lines written while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Line)> lines = new();

    readonly IDisposable listening;

    /// <summary>Hears this thread's lines only, so a test beside it never adds to them.</summary>
    public LogCapture() => listening = Log.Listen(OnLine);

    public IReadOnlyList<string> Errors { get { lock (lines) return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList(); } }

    public IReadOnlyList<string> All { get { lock (lines) return lines.Select(l => l.Line).ToList(); } }

    void OnLine(LogLevel level, string line) { lock (lines) lines.Add((level, line)); }

    public void Dispose() => listening.Dispose();
}
