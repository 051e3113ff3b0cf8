namespace DealMaker.Solving;

public sealed partial class Position
{
    private const ulong ALL_CARDS = (1UL << 52) - 1;

    /// <summary>
    /// Some card can never go up, so the game cannot be won. Three sets are grown from what is true now until nothing
    /// changes: the cards that can ever leave where they lie, the cards that can ever go up, and from the first, the
    /// column cards that can ever be uncovered (the top card, or one whose card on it can leave). A card leaves only as
    /// the base of what lies on it, and only to a place: up (an ace, or a card whose suit's next lower card can go up),
    /// an empty column for a king (one that is empty, or whose bottom card, not a king, can leave: a king leaving the
    /// bottom needs an empty column already), or onto one of the two cards it builds on, which must be up (it may come
    /// back down), uncovered in its column, or able to leave the deck pile. A face-down card must be uncovered first,
    /// and without turns of the waste, a waste card needs every waste card on it gone. A card goes up once its suit's
    /// next lower card can, if it is uncovered in its column or can leave the deck pile. Every card that really leaves,
    /// is uncovered or goes up later gets in, since what it needed happened before, so got in before it.
    /// </summary>
    public bool IsDeadEnd(GameRules rules)
    {
        // Where each card is: its column and index, or -1 for the deck pile; its waste cards above it, without turns.
        Span<sbyte> column = stackalloc sbyte[52];
        Span<byte> index = stackalloc byte[52];
        Span<ulong> wasteAbove = stackalloc ulong[52];
        column.Fill(-1);
        ulong rise = 0;
        for (int suit = 0; suit < 4; suit++)
            for (int rank = 1; rank <= foundation[suit]; rank++) rise |= 1UL << SolverCard.Of(suit, rank);
        ulong faceDown = 0, inWaste = 0;
        for (int k = 0; k < COLUMNS; k++)
            for (int i = 0; i < length[k]; i++)
            {
                int c = cells[k * COLUMN_CAPACITY + i];
                column[c] = (sbyte)k;
                index[c] = (byte)i;
                if (i < hidden[k]) faceDown |= 1UL << c;
            }
        if (!rules.UnlimitedTurns)
        {
            ulong over = 0;
            for (int i = waste - 1; i >= 0; i--)
            {
                wasteAbove[deck[i]] = over;
                inWaste |= 1UL << deck[i];
                over |= 1UL << deck[i];
            }
        }

        ulong moves = rise;
        bool grew = true;
        while (grew)
        {
            grew = false;
            bool canEmpty = false;
            for (int k = 0; k < COLUMNS && !canEmpty; k++)
                canEmpty = length[k] == 0 || SolverCard.Rank(cells[k * COLUMN_CAPACITY]) != 13 && (moves >> cells[k * COLUMN_CAPACITY] & 1) != 0;
            ulong open = ALL_CARDS & ~moves;
            while (open != 0)
            {
                int c = System.Numerics.BitOperations.TrailingZeroCount(open);
                open &= open - 1;
                if ((faceDown >> c & 1) != 0 && !Uncovered(c, column, index, moves)) continue;
                if ((inWaste >> c & 1) != 0 && (wasteAbove[c] & ~moves) != 0) continue;
                if (!HasPlace(c, rise, moves, canEmpty, column, index)) continue;
                moves |= 1UL << c;
                grew = true;
            }
            ulong waiting = ALL_CARDS & ~rise;
            while (waiting != 0)
            {
                int c = System.Numerics.BitOperations.TrailingZeroCount(waiting);
                waiting &= waiting - 1;
                if (SolverCard.Rank(c) > 1 && (rise >> (c - 1) & 1) == 0) continue;
                if (column[c] >= 0 ? !Uncovered(c, column, index, moves) : (moves >> c & 1) == 0) continue;
                rise |= 1UL << c;
                grew = true;
            }
        }
        return rise != ALL_CARDS;
    }

    /// <summary>The column card can become the top: it is, or the card on it can leave.</summary>
    private bool Uncovered(int c, ReadOnlySpan<sbyte> column, ReadOnlySpan<byte> index, ulong moves)
    {
        int k = column[c], i = index[c];
        return i == length[k] - 1 || (moves >> cells[k * COLUMN_CAPACITY + i + 1] & 1) != 0;
    }

    private bool HasPlace(int c, ulong rise, ulong moves, bool canEmpty, ReadOnlySpan<sbyte> column, ReadOnlySpan<byte> index)
    {
        int rank = SolverCard.Rank(c);
        if (rank == 1 || (rise >> (c - 1) & 1) != 0) return true;
        if (rank == 13) return canEmpty;
        int other = SolverCard.IsRed(c) ? 2 : 0;
        return Holds(SolverCard.Of(other, rank + 1), rise, moves, column, index) || Holds(SolverCard.Of(other + 1, rank + 1), rise, moves, column, index);
    }

    /// <summary>The card can some time lie uncovered in a column: it is up and may come down, is uncovered where it lies, or comes from the deck pile.</summary>
    private bool Holds(int h, ulong rise, ulong moves, ReadOnlySpan<sbyte> column, ReadOnlySpan<byte> index) =>
        (rise >> h & 1) != 0 || (column[h] >= 0 ? Uncovered(h, column, index, moves) : (moves >> h & 1) != 0);
}
