namespace Ovelle.Platform.Storage;

/// <summary>
/// The player's preferences in one file of the data folder. A flush replaces the file by an atomic rename of a
/// synced temporary file, so a crash or kill at any moment leaves either the old or the new file, never a torn one.
/// Reading never throws: a damaged file or value is kept aside and left out, and a file that cannot be read at all
/// is left alone and nothing is written this run.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>How long closing the store waits for the last write before it gives up (a disk that hangs).</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(20);

    readonly PreferenceTable table = new();
    readonly object gate = new();
    readonly PreferenceFiles files;
    readonly PreferenceWriter? writer;
    bool disposed;

    /// <summary>Opens the store in <paramref name="folder"/>; the folder is created by the first flush.</summary>
    /// <param name="writeInBackground">Flushes hand the values to a writer thread and return at once.</param>
    /// <param name="files">The file operations; tests pass one that refuses.</param>
    public FilePreferenceStore(string folder, string fileName = DefaultFileName, bool writeInBackground = false,
        PreferenceFiles? files = null)
    {
        this.files = files ?? PreferenceFiles.Real;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        TempPath = FilePath + ".tmp";
        state = PreferenceSaveState.Working with { Folder = Folder };
        Load();
        if (writeInBackground) writer = new PreferenceWriter(WriteSnapshot, "preference writer");
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>The temporary file a flush writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>Where an unreadable file was moved when this store opened, or null when it was not moved.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Where the file as it was found is kept, moved or copied, because something in it was damaged; null when nothing was.</summary>
    public string? KeptAsidePath { get { lock (gate) return keptAside; } }

    /// <summary>The keys left out or reported damaged since the store opened, in order.</summary>
    public IReadOnlyList<string> DamagedKeys { get { lock (gate) return damagedKeys.ToList(); } }

    /// <summary>Changes not yet on disk: not flushed, still being written, or refused by the disk.</summary>
    public bool IsDirty { get { lock (gate) return table.IsDirty || unwritten != null; } }

    public int Count { get { lock (gate) return table.Count; } }

    public PreferenceSaveState SaveState { get { lock (gate) return state; } }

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
    /// Writes pending changes, if any, now or (in the background) soon. A failed write (full disk, read-only folder)
    /// is logged once, the changes stay pending and the next flush tries again: losing a preference must never take
    /// the game down.
    /// </summary>
    public void Flush()
    {
        var snapshot = TakeSnapshot();
        if (snapshot == null) return;
        if (writer != null) writer.Submit(snapshot);
        else WriteSnapshot(snapshot);
    }

    /// <summary>Waits until every flush so far has been written or refused; false when the wait ran out.</summary>
    public bool WaitForWrites(TimeSpan timeout) => writer?.WaitIdle(timeout) ?? true;

    /// <summary>Flushes and waits for the write, so closing the run keeps every write.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        Flush();
        if (writer == null) return;
        if (!writer.WaitIdle(CloseWait))
            Logging.Log.Error($"ZeltoLog_FilePreferenceStore:The last save to {FilePath} did not finish within {CloseWait.TotalSeconds:0} s");
        writer.Dispose();
    }
}
