using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Storage;

public sealed partial class FilePreferenceStore
{
    PreferenceSaveState state;
    int generation;

    // The newest snapshot that has not reached the disk yet, kept so a refused write is tried again.
    PreferenceSnapshot? unwritten;
    int writtenGeneration;
    bool lastWriteFailed;
    readonly object writeGate = new();

    PreferenceSnapshot? TakeSnapshot()
    {
        lock (gate)
        {
            if (state.Condition == SaveCondition.Off) return null;
            if (table.IsDirty)
            {
                unwritten = new PreferenceSnapshot(++generation, table.Entries.ToArray());
                table.MarkClean();
                return unwritten;
            }
            // Nothing new, but the disk refused the last write: the game keeps trying.
            return lastWriteFailed ? unwritten : null;
        }
    }

    // Runs on the writer thread in the background, or on the caller's: it touches only this store's own fields.
    void WriteSnapshot(PreferenceSnapshot snapshot)
    {
        Exception? failure = null;
        lock (writeGate)
        {
            lock (gate)
                if (snapshot.Generation <= writtenGeneration) return;
            try
            {
                // A damaged file's copy goes first: writing over it without one would lose what it held.
                KeepPendingCopy();
                files.CreateFolder(Folder);
                files.WriteSynced(TempPath, stream => PreferenceFileFormat.Write(stream, snapshot.Entries));
                files.Move(TempPath, FilePath, overwrite: true);
                files.SyncFolder(Folder);
            }
            catch (Exception e)
            {
                failure = e;
                TryDelete(TempPath);
            }
        }
        Report(snapshot, failure);
    }

    void Report(PreferenceSnapshot snapshot, Exception? failure)
    {
        string? line = null;
        bool error = false;
        lock (gate)
        {
            if (failure == null)
            {
                writtenGeneration = Math.Max(writtenGeneration, snapshot.Generation);
                if (ReferenceEquals(unwritten, snapshot) || unwritten?.Generation <= writtenGeneration) unwritten = null;
                lastWriteFailed = false;
                if (state.Condition == SaveCondition.Failing)
                {
                    state = new PreferenceSaveState(SaveCondition.Saving, Folder, "", state.Change + 1);
                    line = $"ZeltoLog_FilePreferenceStore:Saving preferences to {FilePath} works again";
                }
            }
            else
            {
                lastWriteFailed = true;
                var reason = ReasonOf(failure);
                if (state.Condition != SaveCondition.Failing)
                {
                    state = new PreferenceSaveState(SaveCondition.Failing, Folder, reason, state.Change + 1);
                    line = $"ZeltoLog_FilePreferenceStore:Could not save preferences to {FilePath}: {reason}; " +
                           "progress is not being kept until a save works again";
                    error = true;
                }
            }
        }
        // One line per change of condition, not per flush: a disk that stays full would fill the log.
        if (line == null) return;
        if (error) Log.Error(line);
        else Log.Info(line);
    }

    static string ReasonOf(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied (" + e.Message + ")",
        _ => e.Message,
    };

    void TryDelete(string path)
    {
        try { files.Delete(path); }
        catch (Exception) { /* nothing to clean, or nowhere to clean it */ }
    }
}
