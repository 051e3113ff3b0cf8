using System.Runtime.InteropServices;

namespace DealMaker.Solving;

/// <summary>
/// The positions seen in one search, with the fewest solution entries spent to reach each: open addressing on the
/// 64-bit keys, a fixed size so that memory is bounded, and clearing that costs only what was used. Once full, a new
/// position takes the place of the one at its home slot: the search then may expand a forgotten position again, which
/// costs time but never a verdict, since a position is only ever skipped because it is remembered.
/// </summary>
public sealed class PositionTable
{
    /// <summary>The cost that marks a position proven lost; no search spends that much.</summary>
    private const ushort LOST = ushort.MaxValue;

    /// <summary>
    /// The most used slots listed for clearing. A search that fills more has spent seconds, beside which wiping every
    /// slot costs little; listing them all would take a fifth of a big table's memory.
    /// </summary>
    private const int MOST_LISTED = 1 << 20;

    /// <summary>A key, its cost and its search side by side, so that a probe touches one cache line.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct Slot
    {
        public ulong Key;
        public ushort Spent;

        /// <summary>The search the slot was last visited in; a slot of an earlier one counts as not visited.</summary>
        public byte Search;
    }

    private readonly Slot[] slots;
    private byte search = 1;
    private readonly int[] used;
    private readonly int mask;
    private readonly int limit;
    private int count;
    private long replaced;

    /// <param name="bits">The table holds 2^bits slots and is counted full at three quarters.</param>
    public PositionTable(int bits)
    {
        slots = new Slot[1 << bits];
        mask = (1 << bits) - 1;
        limit = (1 << bits) / 4 * 3;
        used = new int[Math.Min(limit, MOST_LISTED)];
    }

    public int Count => count;
    public bool IsFull => count >= limit;

    /// <summary>Positions forgotten to make room since the last <see cref="Clear"/>.</summary>
    public long Replaced => replaced;

    /// <summary>Bytes held by the table, for the memory report.</summary>
    public long Bytes => BytesFor(mask + 1L);

    /// <summary>Bytes a table of 2^<paramref name="bits"/> slots holds, for sizing one before it is made.</summary>
    public static long BytesFor(int bits) => BytesFor(1L << bits);

    /// <summary>The slots, and the list of used ones that clearing walks.</summary>
    private static long BytesFor(long slots) => slots * Marshal.SizeOf<Slot>() + Math.Min(slots / 4 * 3, MOST_LISTED) * sizeof(int);

    /// <summary>
    /// True when the position is new (or forgotten), or was last reached having spent more; it is then recorded with
    /// <paramref name="cost"/>. False when it was reached before as cheaply.
    /// </summary>
    public bool Visit(ulong key, int cost)
    {
        int home = (int)(key >> 20) & mask;
        int i = home;
        while (true)
        {
            ref var slot = ref slots[i];
            if (slot.Key == key)
            {
                if (slot.Spent == LOST || slot.Search == search && slot.Spent <= cost) return false;
                slot.Search = search;
                slot.Spent = (ushort)cost;
                return true;
            }
            if (slot.Key == 0)
            {
                // Overwriting a taken slot keeps every probe chain whole, so the other keys are still found; an empty
                // home slot stays empty, so the table never fills beyond its limit and every probe ends.
                if (count >= limit)
                {
                    replaced++;
                    if (i == home) return true;
                    slot = ref slots[home];
                }
                else
                {
                    if (count < used.Length) used[count] = i;
                    count++;
                }
                slot.Key = key;
                slot.Search = search;
                slot.Spent = (ushort)Math.Min(cost, LOST - 1);
                return true;
            }
            i = (i + 1) & mask;
        }
    }

    /// <summary>
    /// Marks a position visited in this search as proven lost: a later search of the same game, after
    /// <see cref="NextSearch"/>, skips it. One forgotten meanwhile stays forgotten, which costs only a search again.
    /// </summary>
    public void MarkLost(ulong key)
    {
        for (int i = (int)(key >> 20) & mask; slots[i].Key != 0; i = (i + 1) & mask)
            if (slots[i].Key == key)
            {
                slots[i].Spent = LOST;
                return;
            }
    }

    /// <summary>Starts another search of the same game: every position counts as not visited but those marked lost.</summary>
    public void NextSearch()
    {
        if (search == byte.MaxValue) Clear();
        else search++;
    }

    public void Clear()
    {
        if (count > used.Length) Array.Clear(slots);
        else
            for (int i = 0; i < count; i++) slots[used[i]].Key = 0;
        count = 0;
        replaced = 0;
        search = 1;
    }
}
