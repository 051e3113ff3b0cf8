namespace Ovelle.Platform.Storage;

/// <summary>
/// The file operations of the preference store, in one place so a test can make the disk refuse in ways that
/// permissions cannot show when the tests run as root (a read denied, a write refused).
/// </summary>
public class PreferenceFiles
{
    /// <summary>The real file system.</summary>
    public static readonly PreferenceFiles Real = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    /// <summary>Writes a new file through <paramref name="write"/> and syncs it, so a rename of it is never followed by an empty file.</summary>
    public virtual void WriteSynced(string path, Action<Stream> write)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Writes a new file that must not replace an existing one.</summary>
    public virtual void WriteNew(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public virtual void SyncFolder(string folder) => DirectorySync.TrySync(folder);
}
