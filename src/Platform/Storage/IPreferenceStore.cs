namespace Ovelle.Platform.Storage;

/// <summary>Key-value store of the player's preferences: string, integer and float values under string keys.</summary>
public interface IPreferenceStore
{
    void SetString(string key, string value);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0f);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to disk atomically.</summary>
    void Flush();

    /// <summary>Whether writes reach the disk; a store that cannot fail is always saving.</summary>
    PreferenceSaveState SaveState => PreferenceSaveState.Working;

    /// <summary>
    /// Told by a reader that the value under <paramref name="key"/> is damaged and will be replaced: the store logs it
    /// and keeps the file as it was found beside it, so the value is not lost with the next write.
    /// </summary>
    void KeepDamagedCopy(string key, string reason) { }
}
