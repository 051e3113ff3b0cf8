namespace Ovelle.Platform.Storage;

/// <summary>A preference store that lives only in memory, for tests; it counts flushes so callers' flush rules can be checked.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    readonly PreferenceTable table = new();

    /// <summary>How often Flush was called, dirty or not.</summary>
    public int FlushCount { get; private set; }

    /// <summary>True when there are writes that no flush has seen yet.</summary>
    public bool IsDirty => table.IsDirty;

    public int Count => table.Count;

    public void SetString(string key, string value) => table.Set(key, PreferenceValue.Of(value ?? ""));
    public string GetString(string key, string defaultValue = "") =>
        table.TryGet(key, PreferenceKind.String, out var v) ? v.Text : defaultValue;

    public void SetInt(string key, int value) => table.Set(key, PreferenceValue.Of(value));
    public int GetInt(string key, int defaultValue = 0) =>
        table.TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public void SetFloat(string key, float value) => table.Set(key, PreferenceValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0f) =>
        table.TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public bool HasKey(string key) => table.Has(key);
    public void DeleteKey(string key) => table.Delete(key);
    public void DeleteAll() => table.Clear();

    public void Flush()
    {
        FlushCount++;
        table.MarkClean();
    }
}
