using System.Runtime.InteropServices;

namespace DealMaker.Solving;

/// <summary>
/// A zeroed block of words outside the managed heap, on 2 MB boundaries and, on Linux, asked for huge pages: a probe
/// of a table far larger than the caches then seldom misses the address translation cache as well as the data one.
/// </summary>
internal sealed unsafe class SlotMemory
{
    private const nuint HUGE_PAGE = 2 << 20;
    private const int MADV_HUGEPAGE = 14;

    public readonly ulong* Words;
    public readonly long Length;
    private readonly nuint bytes;

    public SlotMemory(long length)
    {
        Length = length;
        bytes = (nuint)(length * sizeof(ulong));
        Words = (ulong*)NativeMemory.AlignedAlloc(bytes, HUGE_PAGE);
        if (OperatingSystem.IsLinux() && bytes >= HUGE_PAGE) AskForHugePages();
        Clear();
        GC.AddMemoryPressure((long)bytes);
    }

    public void Clear() => NativeMemory.Clear(Words, bytes);

    /// <summary>Only a hint: where the kernel or the C library gives no huge pages, the block works as ordinary pages.</summary>
    private void AskForHugePages()
    {
        try
        {
            _ = madvise(Words, bytes, MADV_HUGEPAGE);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc.so.6", SetLastError = false)]
    private static extern int madvise(void* address, nuint length, int advice);

    // A table lives as long as its solver, and solvers live for the run: the finalizer is all the freeing it needs.
    ~SlotMemory()
    {
        NativeMemory.AlignedFree(Words);
        GC.RemoveMemoryPressure((long)bytes);
    }
}
