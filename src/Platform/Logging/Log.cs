namespace Ovelle.Platform.Logging;

/// <summary>Severity of a log line, matching the engine log's three levels.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: every line goes to the registered sinks (standard error and the log file by default).</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new() { new StdErrSink() };
    static readonly object gate = new();

    // Listeners hear only their own thread's lines, so tests side by side never read each other's log.
    [ThreadStatic] static List<Action<LogLevel, string>>? listeners;

    /// <summary>Hears every line written on this thread until the returned handle is disposed.</summary>
    public static IDisposable Listen(Action<LogLevel, string> listener)
    {
        (listeners ??= new()).Add(listener);
        var mine = listeners;
        return new Unlisten(() => mine.Remove(listener));
    }

    sealed class Unlisten(Action remove) : IDisposable
    {
        public void Dispose() => remove();
    }

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Warning(string line) => Write(LogLevel.Warning, line);
    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Write(LogLevel level, string line)
    {
        ILogSink[] current;
        lock (gate) current = sinks.ToArray();
        foreach (var sink in current)
        {
            try { sink.Write(level, line); }
            catch (IOException) { /* a full disk must never take the game down */ }
        }
        if (listeners is { Count: > 0 } heard)
            foreach (var listener in heard.ToArray()) listener(level, line);
    }

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }
}

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>Writes lines to standard error, prefixed by level for warnings and errors.</summary>
public sealed class StdErrSink : ILogSink
{
    /// <summary>Turned off by tests that do not want the noise.</summary>
    public static bool Enabled { get; set; } = true;

    public void Write(LogLevel level, string line)
    {
        if (!Enabled) return;
        Console.Error.WriteLine(level switch
        {
            LogLevel.Warning => "WARN " + line,
            LogLevel.Error => "ERROR " + line,
            _ => line,
        });
    }
}
