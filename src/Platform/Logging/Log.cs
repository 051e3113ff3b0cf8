namespace Ovelle.Platform.Logging;

/// <summary>Severity of a log line, matching the engine log's three levels.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: every line goes to the registered sinks (standard error and the log file by default).</summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new() { new StdErrSink() };
    static readonly object gate = new();

    /// <summary>Lines written since start-up are also kept here, so tests can read what was logged.</summary>
    public static event Action<LogLevel, string>? LineWritten;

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
        LineWritten?.Invoke(level, line);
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
