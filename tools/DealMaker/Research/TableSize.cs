using DealMaker.Solving;

namespace DealMaker.Research;

/// <summary>
/// The position table a research search gets when none is asked for: as many slots as its limits let it fill, within
/// what the machine's memory holds with every thread's table at once. A search that outgrows its table forgets
/// positions and may have to prove them lost again; measured, a table holding a quarter of the positions a search
/// visits costs it little, so this errs well on the side of room.
/// </summary>
public static class TableSize
{
    /// <summary>The benchmark's size, and the least any search gets.</summary>
    public const int LEAST_BITS = 22;

    public const int MOST_BITS = 29;

    /// <summary>About the positions a search visits in a millisecond here; it cannot have more to remember than that.</summary>
    private const long POSITIONS_PER_MS = 1200;

    /// <param name="nodes">The positions each search may expand, or 0 for no bound but the time.</param>
    /// <param name="memoryBytes">The memory the machine offers this process; the tables take at most 4/5 of it.</param>
    public static int Bits(int timeMs, long nodes, int threads, long memoryBytes)
    {
        long fill = (long)timeMs * POSITIONS_PER_MS;
        if (nodes > 0) fill = Math.Min(fill, nodes);
        long budget = memoryBytes / 5 * 4 / Math.Max(1, threads);
        int bits = LEAST_BITS;
        while (bits < MOST_BITS && PositionTable.Holds(bits) < fill && PositionTable.BytesFor(bits + 1) <= budget) bits++;
        return bits;
    }

    /// <summary>What the machine offers this process, the container's limit where there is one.</summary>
    public static long MachineMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
}
