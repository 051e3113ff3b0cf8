using Ovelle.Game.Settings;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.ResumeKillChild;

/// <summary>Announces each write of the store with the board it holds, so a killer knows what the file may contain.</summary>
public sealed class RecordingStore(IPreferenceStore inner) : IPreferenceStore
{
    public void SetString(string key, string value) => inner.SetString(key, value);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();

    public void Flush()
    {
        Console.WriteLine(ResumeKillFormat.Flush + ResumeKillFormat.Board(inner.GetString(PrefKeys.DataInMatch)));
        inner.Flush();
        Console.WriteLine(ResumeKillFormat.Done);
    }
}
