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

    private readonly ulong[] keys;
    private readonly ushort[] spent;

    /// <summary>The search each slot was last visited in; a slot of an earlier one counts as not visited.</summary>
    private readonly byte[] searchOf;
    private byte search = 1;
    private readonly int[] used;
    private readonly int mask;
    private readonly int limit;
    private int count;
    private long replaced;

    /// <param name="bits">The table holds 2^bits slots and is counted full at three quarters.</param>
    public PositionTable(int bits)
    {
        keys = new ulong[1 << bits];
        spent = new ushort[1 << bits];
        searchOf = new byte[1 << bits];
        mask = (1 << bits) - 1;
        limit = (1 << bits) / 4 * 3;
        used = new int[limit + 1];
    }

    public int Count => count;
    public bool IsFull => count >= limit;

    /// <summary>Positions forgotten to make room since the last <see cref="Clear"/>.</summary>
    public long Replaced => replaced;

    /// <summary>Bytes held by the table, for the memory report.</summary>
    public long Bytes => keys.LongLength * (sizeof(ulong) + sizeof(ushort) + sizeof(byte)) + used.LongLength * sizeof(int);

    /// <summary>
    /// True when the position is new (or forgotten), or was last reached having spent more; it is then recorded with
    /// <paramref name="cost"/>. False when it was reached before as cheaply.
    /// </summary>
    public bool Visit(ulong key, int cost)
    {
        int home = (int)(key >> 20) & mask;
        int slot = home;
        while (true)
        {
            ulong k = keys[slot];
            if (k == key)
            {
                if (spent[slot] == LOST || searchOf[slot] == search && spent[slot] <= cost) return false;
                searchOf[slot] = search;
                spent[slot] = (ushort)cost;
                return true;
            }
            if (k == 0)
            {
                // Overwriting a taken slot keeps every probe chain whole, so the other keys are still found; an empty
                // home slot stays empty, so the table never fills beyond its limit and every probe ends.
                if (count >= limit)
                {
                    replaced++;
                    if (slot == home) return true;
                    slot = home;
                }
                else used[count++] = slot;
                keys[slot] = key;
                searchOf[slot] = search;
                spent[slot] = (ushort)Math.Min(cost, LOST - 1);
                return true;
            }
            slot = (slot + 1) & mask;
        }
    }

    /// <summary>
    /// Marks a position visited in this search as proven lost: a later search of the same game, after
    /// <see cref="NextSearch"/>, skips it. One forgotten meanwhile stays forgotten, which costs only a search again.
    /// </summary>
    public void MarkLost(ulong key)
    {
        for (int slot = (int)(key >> 20) & mask; keys[slot] != 0; slot = (slot + 1) & mask)
            if (keys[slot] == key)
            {
                spent[slot] = LOST;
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
        for (int i = 0; i < count; i++) keys[used[i]] = 0;
        count = 0;
        replaced = 0;
        search = 1;
    }
}
