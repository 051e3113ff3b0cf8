namespace DealMaker.Solving;

public sealed partial class Position
{
    /// <summary>
    /// A 64-bit key of the position up to what cannot change the outcome: the columns as a set (their order does not
    /// matter), and where turns of the waste are unlimited, the waste's length within the lengths that reach each other.
    /// Never 0, which marks an empty table slot.
    /// </summary>
    public ulong Key(GameRules rules) => KeyWithWaste(CanonicalWaste(rules));

    /// <summary>
    /// With draw three and unlimited turns, the keys of the positions that differ from this one only in a waste the
    /// presses reach from here: the longer ones of the same count modulo three, and the turned-over waste. From here
    /// every move of theirs can be made too, so once this position is searched they need not be.
    /// </summary>
    public int Dominated(GameRules rules, Span<ulong> into)
    {
        if (rules.DrawOne || !rules.UnlimitedTurns || CanonicalWaste(rules) == 0) return 0;
        int n = 0;
        into[n++] = KeyWithWaste(0);
        for (int w = waste + 3; w < deckLength; w += 3) into[n++] = KeyWithWaste(w);
        return n;
    }

    private ulong KeyWithWaste(int canonicalWaste)
    {
        ulong h = 0;
        for (int k = 0; k < COLUMNS; k++) h += Mix(columnHash[k]);
        ulong heights = (ulong)(foundation[0] | foundation[1] << 4 | foundation[2] << 8 | foundation[3] << 12);
        h += Mix(heights ^ 0xA24BAED4963EE407UL);
        h += Mix(((ulong)(uint)deckRemoved << 8 | (uint)canonicalWaste) ^ 0x9FB21C651E98DF25UL);
        return h == 0 ? 1 : h;
    }

    /// <summary>
    /// Draw one with unlimited turns reaches every waste length from every other. Draw three reaches the lengths
    /// 0, 3, 6, … and the full deck from each other; any other length reaches those but not back.
    /// </summary>
    private int CanonicalWaste(GameRules rules)
    {
        if (!rules.UnlimitedTurns) return waste;
        if (rules.DrawOne) return 0;
        return waste % 3 == 0 || waste == deckLength ? 0 : waste;
    }

    private void RehashColumn(int k)
    {
        ulong h = (ulong)(hidden[k] + 1) * 0x9E3779B97F4A7C15UL;
        int start = k * COLUMN_CAPACITY;
        for (int i = 0; i < length[k]; i++) h = (h ^ (ulong)(cells[start + i] + 1)) * 0x100000001B3UL;
        columnHash[k] = h;
    }

    private static ulong Mix(ulong x)
    {
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 27;
        x *= 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
