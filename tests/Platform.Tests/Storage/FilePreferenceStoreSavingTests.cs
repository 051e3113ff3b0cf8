using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

/// <summary>Saving on a disk that refuses, and saving on the writer thread.</summary>
public sealed class FilePreferenceStoreSavingTests : IDisposable
{
    const string Folder = "/data/ovelle";
    const string FilePath = Folder + "/prefs.json";
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void A_refusing_disk_changes_the_state_once_per_change_and_the_store_keeps_trying_until_it_saves_again()
    {
        var files = new MemoryFiles();
        var store = new FilePreferenceStore(Folder, files: files);
        files.RefuseWrite = () => new IOException("No space left on device");

        for (int move = 0; move < 5; move++)
        {
            store.SetInt("move", move);
            store.Flush();
        }
        store.Flush();
        var failing = store.SaveState;
        Assert.Equal((SaveCondition.Failing, Folder, 1), (failing.Condition, failing.Folder, failing.Change));
        Assert.Contains("No space left on device", failing.Reason);
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.True(store.IsDirty);

        // Space comes back: a flush with nothing new still writes what was refused.
        files.RefuseWrite = null;
        store.Flush();
        Assert.Equal((SaveCondition.Saving, 2), (store.SaveState.Condition, store.SaveState.Change));
        Assert.Equal(4, new FilePreferenceStore(Folder, files: files).GetInt("move"));
        Assert.Contains(log.All, l => l.Contains("works again"));
        Assert.False(store.IsDirty);

        files.RefuseWrite = () => new UnauthorizedAccessException("Access to the path is denied.");
        store.SetInt("move", 5);
        store.Flush();
        Assert.Equal((SaveCondition.Failing, 3), (store.SaveState.Condition, store.SaveState.Change));
        Assert.Contains("permission denied", store.SaveState.Reason);
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void A_data_folder_whose_parent_is_a_file_fails_to_save_with_the_reason_and_loses_nothing_in_memory()
    {
        using var temp = new TempFolder();
        var blocker = temp.File("file");
        File.WriteAllText(blocker, "not a folder");
        var store = new FilePreferenceStore(Path.Combine(blocker, "data"), writeInBackground: true);

        store.SetString("Name", "ID1");
        store.Flush();
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));

        Assert.Equal(SaveCondition.Failing, store.SaveState.Condition);
        Assert.Equal(Path.Combine(blocker, "data"), store.SaveState.Folder);
        Assert.Equal("ID1", store.GetString("Name"));
        store.Dispose();
    }

    [Fact]
    public async Task A_flush_in_the_background_returns_while_the_disk_is_busy_the_newest_values_win_and_closing_waits_for_them()
    {
        var files = new BlockingFiles();
        var store = new FilePreferenceStore(Folder, writeInBackground: true, files: files);

        store.SetInt("move", 0);
        store.Flush();
        Assert.True(files.Entered.Wait(TimeSpan.FromSeconds(10)), "the writer never started");
        // The disk holds the first write; these flushes must not wait for it.
        for (int move = 1; move <= 50; move++)
        {
            store.SetInt("move", move);
            store.Flush();
        }
        Assert.Null(files[FilePath]);
        Assert.True(store.IsDirty);

        var closing = Task.Run(store.Dispose);
        await Task.Delay(200);
        Assert.False(closing.IsCompleted, "closing did not wait for the write under way");
        files.Release.Set();
        await closing.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(50, new FilePreferenceStore(Folder, files: files).GetInt("move"));
        Assert.InRange(files.Writes, 2, 3);
    }

    [Fact]
    public void The_writer_thread_reads_no_registry()
    {
        // The store is handed its folder and files when made; with no registry open anywhere it still writes.
        Assert.False(Core.Registry.HasCurrent);
        var files = new MemoryFiles();
        using (var store = new FilePreferenceStore(Folder, writeInBackground: true, files: files))
        {
            store.SetString("k", "v");
            store.Flush();
        }
        Assert.Equal("v", new FilePreferenceStore(Folder, files: files).GetString("k"));
    }

    /// <summary>Files whose first write waits until the test lets it go.</summary>
    sealed class BlockingFiles : PreferenceFilesWithMemory, IDisposable
    {
        public void Dispose()
        {
            Entered.Dispose();
            Release.Dispose();
        }

        public readonly ManualResetEventSlim Entered = new();
        public readonly ManualResetEventSlim Release = new();
        int calls;

        public override void WriteSynced(string path, Action<Stream> write)
        {
            if (Interlocked.Increment(ref calls) == 1)
            {
                Entered.Set();
                Release.Wait(TimeSpan.FromSeconds(30));
            }
            base.WriteSynced(path, write);
        }
    }
}

/// <summary>The memory files, open for a test to wrap one operation.</summary>
public class PreferenceFilesWithMemory : PreferenceFiles
{
    readonly MemoryFiles inner = new();

    public int Writes => inner.Writes;
    public byte[]? this[string path] => inner[path];

    public override bool Exists(string path) => inner.Exists(path);
    public override byte[] ReadAll(string path) => inner.ReadAll(path);
    public override void WriteSynced(string path, Action<Stream> write) => inner.WriteSynced(path, write);
    public override void WriteNew(string path, byte[] bytes) => inner.WriteNew(path, bytes);
    public override void Move(string from, string to, bool overwrite) => inner.Move(from, to, overwrite);
    public override void Delete(string path) => inner.Delete(path);
    public override void CreateFolder(string folder) { }
    public override void SyncFolder(string folder) { }
}
