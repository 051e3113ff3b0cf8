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
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc.so.6", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc.so.6", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc.so.6")]
    static extern int close(int fd);
}
