using System.Globalization;
using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Storage;

public sealed partial class FilePreferenceStore
{
    const string LogTag = "ZeltoLog_FilePreferenceStore:";

    // The file as it was found, while a copy of it is still owed; the copy is made before anything is written over it.
    byte[]? original;
    bool copyPending;
    string? keptAside;
    readonly List<string> damagedKeys = new();

    void Load()
    {
        // A temporary file left by a killed flush never replaced the real one, so it holds nothing worth keeping.
        TryDelete(TempPath);

        byte[] bytes;
        try
        {
            if (!files.Exists(FilePath)) return;
            bytes = files.ReadAll(FilePath);
        }
        catch (Exception e)
        {
            // Unreadable is not damaged: the file may be perfectly good and only closed to us. Moving it or writing
            // over it would destroy it, so it is left alone and this run saves nothing.
            var reason = ReasonOf(e);
            state = new PreferenceSaveState(SaveCondition.Off, Folder, reason, 1);
            Log.Error(LogTag + $"Preferences file {FilePath} cannot be read ({reason}); it is left as it is, the game " +
                      "starts with default preferences and saves nothing this run");
            return;
        }

        original = bytes;
        var result = PreferenceFileFormat.Read(bytes, table);
        table.MarkClean();
        if (result.FileDamage != null)
        {
            SetAside(result.FileDamage);
            return;
        }
        // A clean file is still kept in memory: a reader may yet find one of its values damaged (see KeepDamagedCopy).
        if (result.Dropped.Count == 0) return;
        copyPending = true;
        // The next flush writes the file without what was dropped, so the damage is reported once, not at every start.
        table.MarkDirty();
        TryKeepCopy();
        foreach (var dropped in result.Dropped) NoteDamage(dropped.Key, dropped.Reason);
    }

    /// <summary>Logs the damaged value and makes sure the file as found is kept beside the one that will replace it.</summary>
    public void KeepDamagedCopy(string key, string reason)
    {
        lock (gate)
        {
            if (original != null && keptAside == null) copyPending = true;
        }
        TryKeepCopy();
        NoteDamage(key, reason);
    }

    void NoteDamage(string key, string reason)
    {
        string? aside;
        lock (gate)
        {
            damagedKeys.Add(key);
            aside = keptAside;
        }
        var kept = aside != null ? $"the file as found is kept as {aside}"
            : original == null ? "no earlier file to keep" : "the file as found will be kept aside before the next save";
        Log.Error(LogTag + $"Dropped the damaged preference \"{key}\" of {FilePath} ({reason}); {kept}");
    }

    void SetAside(string reason)
    {
        var aside = AsideName();
        try
        {
            files.Move(FilePath, aside, overwrite: false);
            MovedAsidePath = keptAside = aside;
            original = null;
            Log.Error(LogTag + $"Preferences file {FilePath} is unreadable ({reason}); " +
                      $"kept it as {aside} and started with default preferences");
        }
        catch (Exception e)
        {
            // Not moved: a copy must then be made before the first save replaces it.
            copyPending = true;
            TryKeepCopy();
            Log.Error(LogTag + $"Preferences file {FilePath} is unreadable ({reason}) and could not be moved aside " +
                      $"({ReasonOf(e)}); {(keptAside != null ? "kept a copy as " + keptAside : "a copy is made before the next save")}; " +
                      "started with default preferences");
        }
    }

    void TryKeepCopy()
    {
        lock (writeGate)
        {
            try { KeepPendingCopy(); }
            catch (Exception e)
            {
                Log.Error(LogTag + $"Could not keep a copy of {FilePath}: {ReasonOf(e)}; it is tried again before the next save");
            }
        }
    }

    // Called with the write gate held; throws when the copy cannot be made, so that no write goes over the file.
    void KeepPendingCopy()
    {
        byte[]? bytes;
        lock (gate)
        {
            if (!copyPending) return;
            bytes = original;
        }
        if (bytes == null) return;
        var aside = AsideName();
        files.WriteNew(aside, bytes);
        lock (gate)
        {
            keptAside = aside;
            copyPending = false;
            original = null;
        }
    }

    string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + ".corrupt-" + stamp;
        for (int n = 1; files.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        return aside;
    }
}
