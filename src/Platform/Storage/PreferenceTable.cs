namespace Ovelle.Platform.Storage;

/// <summary>What kind of value a preference holds; a typed read of another kind gives the caller's default.</summary>
internal enum PreferenceKind { String, Int, Float }

/// <summary>One stored preference value.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string Text = "", int Int = 0, float Float = 0f)
{
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, Text: value);
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, Int: value);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, Float: value);
}

/// <summary>
/// The values behind both stores, with the dirty flag that decides whether a flush has anything to write.
/// Writing a value equal to the stored one leaves the table clean.
/// </summary>
internal sealed class PreferenceTable
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => values;

    public void MarkClean() => IsDirty = false;

    public void MarkDirty() => IsDirty = true;

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    public bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) IsDirty = true;
    }

    public void Clear()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }
}
