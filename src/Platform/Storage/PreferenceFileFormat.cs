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

    public static byte[] Write(PreferenceTable table)
    {
        var sorted = table.Entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", FormatVersion);

            w.WriteStartObject("strings");
            foreach (var (key, v) in sorted.Where(e => e.Value.Kind == PreferenceKind.String))
                w.WriteString(key, v.Text);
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
        return buffer.ToArray();
    }

    /// <summary>Reads a file's bytes into the table; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static void Read(byte[] bytes, PreferenceTable into)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e) { throw new InvalidDataException("not valid JSON: " + e.Message, e); }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("not a JSON object");
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
                || format.GetString() != FormatName)
                throw new InvalidDataException($"no \"format\": \"{FormatName}\" marker");
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != FormatVersion)
                throw new InvalidDataException($"not format version {FormatVersion}");

            foreach (var (key, value) in Section(root, "strings"))
            {
                if (value.ValueKind != JsonValueKind.String) throw Bad("strings", key);
                into.Set(key, PreferenceValue.Of(value.GetString()!));
            }
            foreach (var (key, value) in Section(root, "ints"))
            {
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) throw Bad("ints", key);
                into.Set(key, PreferenceValue.Of(i));
            }
            foreach (var (key, value) in Section(root, "floats"))
                into.Set(key, PreferenceValue.Of(ReadFloat(value) ?? throw Bad("floats", key)));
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

    static IEnumerable<(string Key, JsonElement Value)> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section)) yield break;
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is not an object");
        foreach (var p in section.EnumerateObject()) yield return (p.Name, p.Value);
    }

    static InvalidDataException Bad(string section, string key) =>
        new($"the value of \"{key}\" in \"{section}\" has the wrong type");
}
