using System.Globalization;
using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Storage;

/// <summary>
/// The player's preferences in one file of the data folder. A flush replaces the file by an atomic rename of a
/// synced temporary file, so a crash or kill at any moment leaves either the old or the new file, never a torn one.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultFileName = "prefs.json";

    readonly PreferenceTable table = new();
    readonly object gate = new();

    /// <summary>Opens the store in <paramref name="folder"/>; the folder is created by the first flush.</summary>
    public FilePreferenceStore(string folder, string fileName = DefaultFileName)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>The temporary file a flush writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>Where an unreadable file was moved when this store opened, or null when it opened cleanly.</summary>
    public string? MovedAsidePath { get; private set; }

    public bool IsDirty { get { lock (gate) return table.IsDirty; } }

    public int Count { get { lock (gate) return table.Count; } }

    public void SetString(string key, string value) { lock (gate) table.Set(key, PreferenceValue.Of(value ?? "")); }
    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return table.TryGet(key, PreferenceKind.String, out var v) ? v.Text : defaultValue;
    }

    public void SetInt(string key, int value) { lock (gate) table.Set(key, PreferenceValue.Of(value)); }
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return table.TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;
    }

    public void SetFloat(string key, float value) { lock (gate) table.Set(key, PreferenceValue.Of(value)); }
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return table.TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;
    }

    public bool HasKey(string key) { lock (gate) return table.Has(key); }
    public void DeleteKey(string key) { lock (gate) table.Delete(key); }
    public void DeleteAll() { lock (gate) table.Clear(); }

    /// <summary>
    /// Writes pending changes, if any. A failed write (full disk, read-only folder) is logged and the changes stay
    /// pending for the next flush: losing a preference must never take the game down.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            if (!table.IsDirty) return;
            try
            {
                WriteAtomically(PreferenceFileFormat.Write(table));
                table.MarkClean();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"ZeltoLog_FilePreferenceStore:Could not save preferences to {FilePath}: {e.Message}");
            }
        }
    }

    /// <summary>Flushes, so closing the run keeps every write.</summary>
    public void Dispose() => Flush();

    void WriteAtomically(byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        DirectorySync.TrySync(Folder);
    }

    void Load()
    {
        // A temporary file left by a killed flush never replaced the real one, so it holds nothing worth keeping.
        TryDelete(TempPath);

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read ({e.Message})");
            return;
        }

        try
        {
            PreferenceFileFormat.Read(bytes, table);
            table.MarkClean();
        }
        catch (InvalidDataException e)
        {
            table.Clear();
            table.MarkClean();
            SetAside(e.Message);
        }
    }

    void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            MovedAsidePath = aside;
            Log.Error($"ZeltoLog_FilePreferenceStore:Preferences file {FilePath} is unreadable ({reason}); " +
                      $"kept it as {aside} and started with default preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ZeltoLog_FilePreferenceStore:Preferences file {FilePath} is unreadable ({reason}) and could not " +
                      $"be moved aside ({e.Message}); started with default preferences");
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
