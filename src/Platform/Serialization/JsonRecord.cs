using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ovelle.Platform.Serialization;

/// <summary>
/// JSON of plain records as the game stores them: public instance fields only, in declaration order (base type
/// first; readonly fields and [JsonIgnore] are left out), nested records, lists and arrays, enums as numbers.
/// Reading keeps the record's own default for a missing member and ignores unknown members.
/// </summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions Options = CreateOptions();

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), Options);
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                   ?? throw new JsonException($"The JSON text is null, not a {typeof(T).Name}");
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new JsonException($"The JSON text is not a {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>Reads a record; false (and no exception) for anything that is not one, including null text.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (json == null) return false;
        try
        {
            record = FromJson<T>(json);
            return record != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Stored text is read by the game, not a browser: keep names and symbols readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            // A NaN in a record must not make saving throw.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnlyInDeclarationOrder } },
        };
        options.MakeReadOnly();
        return options;
    }

    static void FieldsOnlyInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;

        var order = DeclaredFields(info.Type);
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider is FieldInfo field && order.TryGetValue(field, out var index))
                property.Order = index;
            else
                info.Properties.RemoveAt(i);
        }
    }

    // Metadata order within a type is the order of the source; base types come before the types derived from them.
    static Dictionary<FieldInfo, int> DeclaredFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var order = new Dictionary<FieldInfo, int>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var f in fields) order[f] = order.Count;
        }
        return order;
    }
}
