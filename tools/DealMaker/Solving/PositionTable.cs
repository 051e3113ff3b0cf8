namespace DealMaker.Solving;

/// <summary>
/// The positions seen in one search, with the fewest solution entries spent to reach each, in a fixed size so that
/// memory is bounded. Slots of one word in buckets of one cache line; a position lives in its home bucket or one of
/// the few after it, so a probe touches a line or two. A slot keeps the key's bits but those its home bucket stands
/// for, which in a table of 2^25 slots or more is the whole key. Once the buckets a position may live in are full, it
/// takes the place of one in its home bucket: the search then may expand a forgotten position again, which costs time
/// but never a verdict, since a position is only ever skipped because it is remembered.
/// </summary>
public sealed unsafe class PositionTable
{
    private const int BUCKET_BITS = 3;
    private const int BUCKET = 1 << BUCKET_BITS;

    /// <summary>The buckets a position may live in, its home one first; the slot says which it is in.</summary>
    private const int WINDOW = 4;

    // A slot, from the top: 42 bits of the key, 2 of the bucket it is in past its home, 12 of the cost, 8 of the
    // search. The search is never 0, so 0 is an empty slot.
    private const int TAG_SHIFT = 20;
    private const int TAG_BITS = 42;
    private const int SPENT_SHIFT = 8;
    private const ulong SPENT_MASK = 0xFFF;

    /// <summary>The cost that marks a position proven lost; no search spends that much.</summary>
    private const int LOST = (int)SPENT_MASK;

    /// <summary>Where the home bucket is taken from in a key; the key's lower bits are kept in the slot.</summary>
    private const int HOME_SHIFT = 20;

    /// <summary>
    /// The most used slots listed for clearing. A search that fills more has spent seconds, beside which wiping every
    /// slot costs little; listing them all would take half again a big table's memory.
    /// </summary>
    private const int MOST_LISTED = 1 << 20;

    private readonly SlotMemory memory;
    private readonly ulong* slots;
    private readonly int bucketMask;
    private readonly int bucketBits;
    private readonly int window;
    private readonly int[] used;
    private byte search = 1;
    private int count;
    private long replaced;

    /// <param name="bits">The table holds 2^bits slots, at least 2^3.</param>
    public PositionTable(int bits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bits, BUCKET_BITS);
        memory = new SlotMemory(1L << bits);
        slots = memory.Words;
        bucketBits = bits - BUCKET_BITS;
        bucketMask = (1 << bucketBits) - 1;
        window = Math.Min(WINDOW, 1 << bucketBits);
        used = new int[Math.Min(memory.Length, MOST_LISTED)];
    }

    public int Count => count;

    /// <summary>The table has forgotten a position to make room.</summary>
    public bool IsFull => replaced > 0;

    /// <summary>Positions forgotten to make room since the last <see cref="Clear"/>.</summary>
    public long Replaced => replaced;

    /// <summary>Bytes held by the table, for the memory report.</summary>
    public long Bytes => BytesFor(memory.Length);

    /// <summary>Bytes a table of 2^<paramref name="bits"/> slots holds, for sizing one before it is made.</summary>
    public static long BytesFor(int bits) => BytesFor(1L << bits);

    /// <summary>About the positions a table of 2^<paramref name="bits"/> slots holds before it forgets any.</summary>
    public static long Holds(int bits) => (1L << bits) / 8 * 7;

    /// <summary>The slots, and the list of used ones that clearing walks.</summary>
    private static long BytesFor(long slots) => slots * sizeof(ulong) + Math.Min(slots, MOST_LISTED) * sizeof(int);

    /// <summary>
    /// True when the position is new (or forgotten), or was last reached having spent more; it is then recorded with
    /// <paramref name="cost"/>. False when it was reached before as cheaply.
    /// </summary>
    public bool Visit(ulong key, int cost)
    {
        int i = Find(key, out ulong want);
        ulong stamp = (ulong)Math.Min(cost, LOST - 1) << SPENT_SHIFT | search;
        if (i >= 0)
        {
            ulong slot = slots[i];
            if (slot == 0)
            {
                if (count < used.Length) used[count] = i;
                count++;
            }
            else
            {
                int spent = Spent(slot);
                if (spent == LOST || (byte)slot == search && spent <= cost) return false;
            }
            slots[i] = want | stamp;
            return true;
        }
        // Every bucket it may live in is full: a slot of its home bucket makes room, one from an earlier search if
        // there is one, so that what this search has seen is kept the longest.
        replaced++;
        int first = Home(key) << BUCKET_BITS, victim = first + (int)(key & (BUCKET - 1));
        for (int j = first; j < first + BUCKET; j++)
        {
            ulong slot = slots[j];
            if ((byte)slot != search && Spent(slot) != LOST)
            {
                victim = j;
                break;
            }
        }
        slots[victim] = Tag(key) | stamp;
        return true;
    }

    /// <summary>
    /// Marks a position visited in this search as proven lost: a later search of the same game, after
    /// <see cref="NextSearch"/>, skips it. One forgotten meanwhile stays forgotten, which costs only a search again.
    /// </summary>
    public void MarkLost(ulong key)
    {
        int i = Find(key, out _);
        if (i >= 0 && slots[i] != 0) slots[i] |= SPENT_MASK << SPENT_SHIFT;
    }

    /// <summary>Some of the positions was proved lost in this search or an earlier one of the same game.</summary>
    public bool AnyLost(ReadOnlySpan<ulong> keys)
    {
        // Reading every home bucket first lets the memory fetch them side by side, where the search for each in turn
        // would wait for one after the other.
        ulong touched = 0;
        foreach (ulong key in keys) touched |= slots[Home(key) << BUCKET_BITS];
        if (touched == 0) return false;
        foreach (ulong key in keys)
        {
            int i = Find(key, out _);
            if (i >= 0 && slots[i] != 0 && Spent(slots[i]) == LOST) return true;
        }
        return false;
    }

    /// <summary>
    /// The slot holding the key, or else the empty one it would take: slots are only ever emptied all at once, so past
    /// an empty one no bucket holds it. -1 when every bucket it may live in is full without it.
    /// </summary>
    /// <param name="want">The key's tag and bucket as the slot found holds or would hold them.</param>
    private int Find(ulong key, out ulong want)
    {
        int home = Home(key);
        ulong tag = Tag(key);
        for (int d = 0; d < window; d++)
        {
            int start = ((home + d) & bucketMask) << BUCKET_BITS;
            want = tag | (ulong)d << TAG_SHIFT;
            for (int i = start; i < start + BUCKET; i++)
            {
                ulong slot = slots[i];
                if (slot == 0 || (slot & ~((1UL << TAG_SHIFT) - 1)) == want) return i;
            }
        }
        want = 0;
        return -1;
    }

    /// <summary>Starts another search of the same game: every position counts as not visited but those marked lost.</summary>
    public void NextSearch()
    {
        if (search == byte.MaxValue) Clear();
        else search++;
    }

    public void Clear()
    {
        if (count > used.Length) memory.Clear();
        else
            for (int i = 0; i < count; i++) slots[used[i]] = 0;
        count = 0;
        replaced = 0;
        search = 1;
    }

    private static int Spent(ulong slot) => (int)(slot >> SPENT_SHIFT & SPENT_MASK);

    private int Home(ulong key) => (int)(key >> HOME_SHIFT) & bucketMask;

    /// <summary>
    /// The key but for the home bucket's bits, in the slot's top 42 bits: with 22 bucket bits or more that is all of
    /// it, so two positions never share a slot's tag unless their keys are the same.
    /// </summary>
    private ulong Tag(ulong key)
    {
        ulong rest = key & ((1UL << HOME_SHIFT) - 1) | key >> (HOME_SHIFT + bucketBits) << HOME_SHIFT;
        return (rest & ((1UL << TAG_BITS) - 1)) << (64 - TAG_BITS);
    }
}
