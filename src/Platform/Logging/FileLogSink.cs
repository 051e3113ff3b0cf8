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
    string? problem;
    int problemChange, lostLines;
    bool stopped;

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
    public static FileLogSink? TryAttach(string folder) => TryAttach(folder, out _);

    /// <summary>As <see cref="TryAttach(string)"/>, saying why there is no log file.</summary>
    public static FileLogSink? TryAttach(string folder, out string? problem)
    {
        problem = null;
        try
        {
            var sink = new FileLogSink(folder);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Log.Warning($"ZeltoLog_FileLogSink:No log file in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>Why the last line could not be written to the file, or null while the file takes every line.</summary>
    public string? Problem { get { lock (gate) return problem; } }

    /// <summary>Counts the changes between writing and failing, so a reader that polls sees each one once.</summary>
    public int ProblemChange { get { lock (gate) return problemChange; } }

    /// <summary>Writes the line; a disk that refuses it (full, gone, read-only) costs the line, never the game.</summary>
    public void Write(LogLevel level, string line)
    {
        var stamp = utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var label = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        lock (gate)
        {
            if (stopped) return;
            try
            {
                writer ??= OpenWriter();
                if (problem != null) writer.WriteLine($"{stamp} WARN ZeltoLog_FileLogSink:{lostLines} lines could not be written here ({problem})");
                writer.WriteLine($"{stamp} {label} {line}");
                if (problem != null) Recovered();
                if (writer.BaseStream.Length > rollBytes) RollWhileRunning();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Failed(e);
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        lock (gate)
        {
            stopped = true;
            CloseWriter();
        }
    }

    void Failed(Exception e)
    {
        lostLines++;
        // A writer whose flush failed keeps the text it could not write; a fresh one at the next line starts clean.
        CloseWriter();
        if (problem != null) return;
        problem = e.Message;
        problemChange++;
        Console.Error.WriteLine($"ERROR ZeltoLog_FileLogSink:Could not write the log file {FilePath}: {e.Message}; " +
                                "lines go to standard error only until it works again");
    }

    void Recovered()
    {
        Console.Error.WriteLine($"ZeltoLog_FileLogSink:Writing the log file {FilePath} works again");
        problem = null;
        lostLines = 0;
        problemChange++;
    }

    void CloseWriter()
    {
        try { writer?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the lines it held are lost with the disk */ }
        writer = null;
    }

    void Roll() => File.Move(FilePath, PreviousFilePath, overwrite: true);

    void RollWhileRunning()
    {
        CloseWriter();
        try
        {
            Roll();
            writer = OpenWriter();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logging must never take the game down, and a log that cannot roll must not grow without bound:
            // the file stops here and standard error still has the lines.
            stopped = true;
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
