using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ovelle.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object with a format marker and one section per value kind, keys sorted so
/// that two saves of the same values give the same bytes.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string FormatName = "ovelle-preferences";
    public const int FormatVersion = 1;

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(PreferenceTable table) => Write(table.Entries);

    public static byte[] Write(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        using var buffer = new MemoryStream();
        Write(buffer, entries);
        return buffer.ToArray();
    }

    // Long strings go out in pieces, flushed as they fill: a value of tens of megabytes then never needs a buffer of
    // its size, whose allocation would make the collector stop the frame loop too.
    const int SegmentChars = 16 * 1024;
    const int FlushBytes = 256 * 1024;

    /// <summary>Writes the file's bytes to <paramref name="stream"/>.</summary>
    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        using var w = new Utf8JsonWriter(stream, WriterOptions);
        w.WriteStartObject();
        w.WriteString("format", FormatName);
        w.WriteNumber("version", FormatVersion);

        w.WriteStartObject("strings");
        foreach (var (key, v) in sorted.Where(e => e.Value.Kind == PreferenceKind.String))
        {
            w.WritePropertyName(key);
            WriteLongString(w, v.Text);
        }
        w.WriteEndObject();

        w.WriteStartObject("ints");
        foreach (var (key, v) in sorted.Where(e => e.Value.Kind == PreferenceKind.Int))
            w.WriteNumber(key, v.Int);
        w.WriteEndObject();

        w.WriteStartObject("floats");
        foreach (var (key, v) in sorted.Where(e => e.Value.Kind == PreferenceKind.Float))
        {
            // JSON has no NaN or infinities; they travel as the strings float.ToString gives for them.
            if (float.IsFinite(v.Float)) w.WriteNumber(key, v.Float);
            else w.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();

        w.WriteEndObject();
    }

    static void WriteLongString(Utf8JsonWriter w, string text)
    {
        if (text.Length <= SegmentChars)
        {
            w.WriteStringValue(text);
            return;
        }
        for (int at = 0; at < text.Length; at += SegmentChars)
        {
            int length = Math.Min(SegmentChars, text.Length - at);
            w.WriteStringValueSegment(text.AsSpan(at, length), isFinalSegment: at + length == text.Length);
            if (w.BytesPending > FlushBytes) w.Flush();
        }
    }

    /// <summary>
    /// Reads a file's bytes into the table and never throws, whatever the bytes. A file that is not ours as a whole
    /// (not JSON, no marker, another version) gives <see cref="PreferenceReadResult.FileDamage"/> and an empty table;
    /// a damaged section or value is left out and named in <see cref="PreferenceReadResult.Dropped"/>.
    /// </summary>
    public static PreferenceReadResult Read(byte[] bytes, PreferenceTable into)
    {
        var result = new PreferenceReadResult();
        try
        {
            ReadWhole(bytes, into, result);
        }
        catch (Exception e)
        {
            // The reader below means to catch every failure itself; this is the net for the ones nobody foresaw.
            result.FileDamage ??= "cannot be read: " + e.Message;
        }
        if (result.FileDamage != null)
        {
            into.Clear();
            result.Dropped.Clear();
        }
        return result;
    }

    static void ReadWhole(byte[] bytes, PreferenceTable into, PreferenceReadResult result)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            result.FileDamage = "not valid JSON: " + e.Message;
            return;
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                result.FileDamage = "not a JSON object";
                return;
            }
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
                || !format.ValueEquals(FormatName))
            {
                result.FileDamage = $"no \"format\": \"{FormatName}\" marker";
                return;
            }
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var v) || v != FormatVersion)
            {
                result.FileDamage = $"not format version {FormatVersion}";
                return;
            }

            ReadSection(root, "strings", result, into, value =>
                value.ValueKind == JsonValueKind.String ? PreferenceValue.Of(value.GetString()!) : null);
            ReadSection(root, "ints", result, into, value =>
                value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? PreferenceValue.Of(i) : null);
            ReadSection(root, "floats", result, into, value =>
                ReadFloat(value) is { } f ? PreferenceValue.Of(f) : null);
        }
    }

    // One bad value costs only itself: the others of its section, and the other sections, are read on.
    static void ReadSection(JsonElement root, string name, PreferenceReadResult result, PreferenceTable into,
        Func<JsonElement, PreferenceValue?> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            result.Dropped.Add(new DroppedPreference(name, $"the section \"{name}\" is not an object; all its values are dropped"));
            return;
        }
        int position = 0;
        foreach (var p in section.EnumerateObject())
        {
            position++;
            string key;
            try { key = p.Name; }
            catch (InvalidOperationException)
            {
                result.Dropped.Add(new DroppedPreference($"{name}#{position}", $"key {position} of \"{name}\" is not valid text"));
                continue;
            }
            PreferenceValue? value;
            try { value = read(p.Value); }
            catch (InvalidOperationException) { value = null; }
            if (value is { } good) into.Set(key, good);
            else result.Dropped.Add(new DroppedPreference(key, $"the value of \"{key}\" in \"{name}\" has the wrong type or is not valid text"));
        }
    }

    static float? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            };
        return null;
    }
}

/// <summary>A preference left out of a file that was otherwise read: its key (or where it stood) and why.</summary>
internal readonly record struct DroppedPreference(string Key, string Reason);

/// <summary>What reading a preferences file found.</summary>
internal sealed class PreferenceReadResult
{
    /// <summary>Why the file as a whole is not a preferences file of ours; null when it is.</summary>
    public string? FileDamage { get; set; }

    /// <summary>Values or sections that had to be left out of a file that was read.</summary>
    public List<DroppedPreference> Dropped { get; } = new();
}
