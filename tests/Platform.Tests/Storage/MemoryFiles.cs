using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

/// <summary>
/// Files that live in memory, for tests that open thousands of stores or need a disk that refuses: a refusal is an
/// exception set per operation, which works the same for a test run as root, where permissions refuse nothing.
/// </summary>
public sealed class MemoryFiles : PreferenceFiles
{
    readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    readonly object gate = new();

    public Func<Exception>? RefuseRead { get; set; }
    public Func<Exception>? RefuseWrite { get; set; }
    public Func<Exception>? RefuseMove { get; set; }

    public int Writes { get; private set; }

    public byte[]? this[string path]
    {
        get { lock (gate) return files.TryGetValue(path, out var b) ? b : null; }
        set { lock (gate) { if (value == null) files.Remove(path); else files[path] = value; } }
    }

    public IReadOnlyList<string> Paths { get { lock (gate) return files.Keys.Order(StringComparer.Ordinal).ToList(); } }

    public override bool Exists(string path) { lock (gate) return files.ContainsKey(path); }

    public override byte[] ReadAll(string path)
    {
        if (RefuseRead != null) throw RefuseRead();
        lock (gate) return files.TryGetValue(path, out var b) ? b : throw new FileNotFoundException(path);
    }

    public override void WriteSynced(string path, Action<Stream> write)
    {
        if (RefuseWrite != null) throw RefuseWrite();
        using var buffer = new MemoryStream();
        write(buffer);
        lock (gate)
        {
            files[path] = buffer.ToArray();
            Writes++;
        }
    }

    public override void WriteNew(string path, byte[] bytes)
    {
        if (RefuseWrite != null) throw RefuseWrite();
        lock (gate)
        {
            if (files.ContainsKey(path)) throw new IOException("exists: " + path);
            files[path] = bytes.ToArray();
        }
    }

    public override void Move(string from, string to, bool overwrite)
    {
        if (RefuseMove != null) throw RefuseMove();
        lock (gate)
        {
            if (!files.Remove(from, out var b)) throw new FileNotFoundException(from);
            if (!overwrite && files.ContainsKey(to)) throw new IOException("exists: " + to);
            files[to] = b;
        }
    }

    public override void Delete(string path) { lock (gate) files.Remove(path); }

    public override void CreateFolder(string folder) { }

    public override void SyncFolder(string folder) { }
}
