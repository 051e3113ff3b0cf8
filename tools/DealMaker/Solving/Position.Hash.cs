using System.Numerics;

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

    /// <summary>Room for every key <see cref="LostPredecessors"/> gives.</summary>
    public const int MOST_PREDECESSORS = 32;

    /// <summary>
    /// Keys of positions from which one move leads here, so that if one of them is lost, so is this one: a run moved
    /// back where it was, off a face-up card it builds on onto another column's top it builds on too; and at draw one
    /// with unlimited turns, where deck cards come down only to some use, a column top that came from the deck pile
    /// back there (<see cref="KeysWithTopBack"/>).
    /// </summary>
    public int LostPredecessors(GameRules rules, Span<ulong> into)
    {
        ulong all = 0, tops = 0;
        Span<sbyte> topColumnOf = stackalloc sbyte[52];
        for (int j = 0; j < COLUMNS; j++)
        {
            all += Mix(columnHash[j]);
            if (length[j] == 0) continue;
            int top = cells[j * COLUMN_CAPACITY + length[j] - 1];
            tops |= 1UL << top;
            topColumnOf[top] = (sbyte)j;
        }
        ulong heights = Heights();
        int n = 0, canonical = CanonicalWaste(rules);
        // Elsewhere every deck card the presses reach is tried, so the position with the card back reached this one by
        // a move searched from there: measured, those keys found hardly a loss not marked already, at a third of the
        // probes.
        for (int k = 0; rules.DeckAlwaysInReach && k < COLUMNS; k++)
            if (length[k] > 0) n += KeysWithTopBack(k, rules, into[n..], all, heights);
        for (int k = 0; k < COLUMNS; k++)
        {
            int start = k * COLUMN_CAPACITY, len = length[k];
            // The run's base lies on a face-up card, so moving it back off the other column turns nothing.
            ulong below = len > hidden[k] + 1 ? ColumnHash(k, hidden[k] + 1) : 0;
            for (int idx = hidden[k] + 1; idx < len && n < into.Length - 2; below = Fold(below, cells[start + idx++]))
            {
                ulong holders = Holders(cells[start + idx]) & tops;
                if (holders == 0) continue;
                ulong shortened = all - Mix(columnHash[k]) + Mix(below);
                for (; holders != 0; holders &= holders - 1)
                {
                    int j = topColumnOf[BitOperations.TrailingZeroCount(holders)];
                    ulong moved = columnHash[j];
                    for (int i = idx; i < len; i++) moved = Fold(moved, cells[start + i]);
                    into[n++] = Sum(shortened - Mix(columnHash[j]) + Mix(moved), deckRemoved, canonical, heights);
                }
            }
        }
        return n;
    }

    /// <summary>
    /// The keys of the positions with column <paramref name="k"/>'s top back in the deck pile, where it came from, from
    /// which playing it leads here (<see cref="WastesBefore"/>).
    /// </summary>
    public int KeysWithTopBack(int k, GameRules rules, Span<ulong> into) => KeysWithTopBack(k, rules, into, ColumnsPart(), Heights());

    /// <param name="columns">The columns' part of this position's key.</param>
    /// <param name="heights">The foundations' heights as the key holds them.</param>
    private int KeysWithTopBack(int k, GameRules rules, Span<ulong> into, ulong columns, ulong heights)
    {
        int len = length[k], top = cells[k * COLUMN_CAPACITY + len - 1], slot = deckSlot[top];
        if (slot < 0 || !WastesBefore(slot, rules, out int onTop, out int inStep)) return 0;
        ulong h = columns - Mix(columnHash[k]) + Mix(Unfold(columnHash[k], top));
        int n = 0, removed = deckRemoved & ~(1 << slot);
        if (onTop >= 0) into[n++] = Sum(h, removed, onTop, heights);
        if (inStep >= 0) into[n++] = Sum(h, removed, inStep, heights);
        return n;
    }

    /// <summary>
    /// The wastes, as the key holds them, with which the card dealt to <paramref name="slot"/> of the deck pile, and
    /// played from it, would be played to give this very position, -1 for none: on top of the waste, the deck cards
    /// before its place being the waste; at draw one with unlimited turns, anywhere; at draw three with unlimited
    /// turns, also with a waste of the lengths 0, 3, 6, … where the presses reach it and its play leaves a waste from
    /// which they reach this one.
    /// </summary>
    private bool WastesBefore(int slot, GameRules rules, out int onTop, out int inStep)
    {
        inStep = -1;
        if (rules.DeckAlwaysInReach)
        {
            onTop = 0;
            return true;
        }
        int before = BitOperations.PopCount((uint)~deckRemoved & (1u << slot) - 1);
        onTop = before == waste ? CanonicalWaste(rules, waste + 1, deckLength + 1) : -1;
        if (!rules.DrawOne && rules.UnlimitedTurns && onTop != 0)
        {
            int place = before + 1;
            if ((place % 3 == 0 || place == deckLength + 1) && (CanonicalWaste(rules) == 0 || waste >= before && (waste - before) % 3 == 0)) inStep = 0;
        }
        return onTop >= 0 || inStep >= 0;
    }

    private ulong KeyWithWaste(int canonicalWaste) => Sum(ColumnsPart(), deckRemoved, canonicalWaste, Heights());

    /// <summary>The columns' part of the key: their hashes mixed and added, so their order does not count.</summary>
    private ulong ColumnsPart()
    {
        ulong h = 0;
        for (int k = 0; k < COLUMNS; k++) h += Mix(columnHash[k]);
        return h;
    }

    /// <summary>The foundations' heights, four bits each.</summary>
    private ulong Heights() => (ulong)(foundation[0] | foundation[1] << 4 | foundation[2] << 8 | foundation[3] << 12);

    /// <summary>The key from the columns' part of it, the deck pile's and the foundations' heights.</summary>
    private static ulong Sum(ulong columns, int removed, int canonicalWaste, ulong heights)
    {
        ulong h = columns + Mix(heights ^ 0xA24BAED4963EE407UL);
        h += Mix(((ulong)(uint)removed << 8 | (uint)canonicalWaste) ^ 0x9FB21C651E98DF25UL);
        return h == 0 ? 1 : h;
    }

    /// <summary>
    /// Draw one with unlimited turns reaches every waste length from every other. Draw three reaches the lengths
    /// 0, 3, 6, … and the full deck from each other; any other length reaches those but not back.
    /// </summary>
    private int CanonicalWaste(GameRules rules) => CanonicalWaste(rules, waste, deckLength);

    private static int CanonicalWaste(GameRules rules, int waste, int deckLength)
    {
        if (!rules.UnlimitedTurns) return waste;
        if (rules.DrawOne) return 0;
        return waste % 3 == 0 || waste == deckLength ? 0 : waste;
    }

    private void RehashColumn(int k) => columnHash[k] = ColumnHash(k, length[k]);

    /// <summary>Column <paramref name="k"/>'s hash as if it held only its first <paramref name="len"/> cards.</summary>
    private ulong ColumnHash(int k, int len)
    {
        ulong h = (ulong)(hidden[k] + 1) * 0x9E3779B97F4A7C15UL;
        int start = k * COLUMN_CAPACITY;
        for (int i = 0; i < len; i++) h = Fold(h, cells[start + i]);
        return h;
    }

    private const ulong FOLD = 0x100000001B3UL;

    /// <summary>FOLD's inverse modulo 2^64 (it is odd), so that a card can be taken off a hash without folding the rest again.</summary>
    private static readonly ulong UNFOLD = Inverse(FOLD);

    /// <summary>A column's hash with card <paramref name="c"/> laid on it.</summary>
    private static ulong Fold(ulong hash, int c) => (hash ^ (ulong)(c + 1)) * FOLD;

    /// <summary>A column's hash with its top card <paramref name="c"/> taken off: <see cref="Fold"/> undone.</summary>
    private static ulong Unfold(ulong hash, int c) => hash * UNFOLD ^ (ulong)(c + 1);

    /// <summary>Newton's iteration, each step doubling the bits that are right, from the three an odd number gets free.</summary>
    private static ulong Inverse(ulong odd)
    {
        ulong x = odd;
        for (int i = 0; i < 5; i++) x *= 2 - odd * x;
        return x;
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
