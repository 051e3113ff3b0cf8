using System.Globalization;
using System.Text;

namespace Ovelle.Platform.Logging;

/// <summary>
/// Appends every log line to a file in the state folder, each after a UTC timestamp and its level, so the line's own
/// tag stays readable. The file rolls over to a single ".1" once it passes the size limit, so it stays bounded.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "ovelle.log";
    public const long DefaultRollBytes = 1024 * 1024;

    readonly object gate = new();
    readonly Func<DateTime> utcNow;
    readonly long rollBytes;
    StreamWriter? writer;

    public FileLogSink(string folder, string fileName = DefaultFileName, long rollBytes = DefaultRollBytes,
        Func<DateTime>? utcNow = null)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
        this.rollBytes = rollBytes;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length > rollBytes) Roll();
        writer = OpenWriter();
    }

    public string FilePath { get; }

    /// <summary>The older log that a roll-over keeps.</summary>
    public string PreviousFilePath => FilePath + ".1";

    /// <summary>Opens the sink and adds it to <see cref="Log"/>; a folder that cannot be written is reported and skipped.</summary>
    public static FileLogSink? TryAttach(string folder)
    {
        try
        {
            var sink = new FileLogSink(folder);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ZeltoLog_FileLogSink:No log file in {folder}: {e.Message}");
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        var stamp = utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var label = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        lock (gate)
        {
            if (writer == null) return;
            writer.WriteLine($"{stamp} {label} {line}");
            if (writer.BaseStream.Length > rollBytes) RollWhileRunning();
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    void Roll() => File.Move(FilePath, PreviousFilePath, overwrite: true);

    void RollWhileRunning()
    {
        writer!.Dispose();
        writer = null;
        try
        {
            Roll();
            writer = OpenWriter();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logging must never take the game down, and a log that cannot roll must not grow without bound:
            // the file stops here and standard error still has the lines.
            Console.Error.WriteLine($"ZeltoLog_FileLogSink:Stopped writing {FilePath}: {e.Message}");
        }
    }

    // Flushed line by line: the last lines before a crash are the ones worth having.
    StreamWriter OpenWriter() =>
        new(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
}
