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
}
