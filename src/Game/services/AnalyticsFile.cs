/*
 * Keeps analytics events as JSON text on disk. Analytics opens it through TryOpen on its first
 * write of the run and, on null, goes on without a file. Append builds the text with Line, then
 * checks the size, rolls over and writes under one lock, so threads sharing an instance cannot
 * interleave those steps.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>
/// The stand-in services' outbox: one JSON object a line in the state folder, rolled over to a single ".1" past
/// a size limit as the log is. Nothing reads it but a curious developer.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 1024 * 1024;

    readonly object gate = new();
    readonly Func<DateTime> utcNow;
    readonly long rollBytes;

    public AnalyticsFile(string folder, long rollBytes = RollBytes, Func<DateTime>? utcNow = null)
    {
        Directory.CreateDirectory(folder);
        // The full path is fixed here, so a later change of the working directory does not move
        // the file.
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.rollBytes = rollBytes;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    public static AnalyticsFile? TryOpen(string folder)
    {
        // The constructor creates only the folder; the file itself appears with the first Append.
        try { return new AnalyticsFile(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ZeltoLog_Analytics:no analytics file in " + folder + ": " + e.Message);
            return null;
        }
    }

    public void Append(string service, string kind, string name, IReadOnlyList<Parameter> parameters)
    {
        // Built before the lock is taken, so lines from different threads may land slightly out of
        // time order.
        var line = Line(utcNow(), service, kind, name, parameters);
        lock (gate)
        {
            try
            {
                // The size is checked before writing, so the file can pass the limit by its last
                // line: at exactly 1,048,576 bytes it still grows, and the next call moves it,
                // replacing any earlier ".1".
                if (File.Exists(FilePath) && new FileInfo(FilePath).Length > rollBytes)
                    File.Move(FilePath, FilePath + ".1", overwrite: true);
                File.AppendAllText(FilePath, line + "\n", new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics must never take the game down.
                Console.Error.WriteLine("ZeltoLog_Analytics:not written: " + e.Message);
            }
        }
    }

    /// <summary>One line: time, service, kind, name and the parameters as an object, numbers as numbers.</summary>
    public static string Line(DateTime utc, string service, string kind, string name, IReadOnlyList<Parameter> parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must end before the bytes
        // are read.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // The "Z" is literal text and nothing is converted, so the caller must pass a UTC
            // time.
            w.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("service", service);
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case int i: w.WriteNumber(p.Name, i); break;
                    case long l: w.WriteNumber(p.Name, l); break;
                    case float f: w.WriteNumber(p.Name, f); break;
                    case double d: w.WriteNumber(p.Name, d); break;
                    // Other types become text, so a bool true is written as "True" in quotes.
                    default: w.WriteString(p.Name, Text(p.Value)); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void Dispose() { }
}
