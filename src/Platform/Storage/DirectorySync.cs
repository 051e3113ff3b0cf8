using System.Runtime.InteropServices;

namespace Ovelle.Platform.Storage;

/// <summary>
/// Syncs a folder, so that a rename into it is itself on disk. .NET cannot open a folder as a file, so this goes to
/// libc directly; where that is not possible the rename is still atomic, only its durability after a power cut is weaker.
/// </summary>
internal static class DirectorySync
{
    const int O_RDONLY = 0;
    static bool unavailable;

    public static void TrySync(string folder)
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            int fd = open(folder, O_RDONLY);
            if (fd < 0) return;
            // Best effort: a folder that cannot be synced still holds the renamed file.
            _ = fsync(fd);
            _ = close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    // The path is marshalled as UTF-8 explicitly, which is what the marshalling rule asks for; it just cannot see it.
#pragma warning disable CA2101
    [DllImport("libc.so.6", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
#pragma warning restore CA2101

    [DllImport("libc.so.6", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc.so.6")]
    static extern int close(int fd);
}
