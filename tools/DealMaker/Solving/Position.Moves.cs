namespace DealMaker.Solving;

public sealed partial class Position
{
    /// <summary>Room for every move of any position: column runs, reachable deck cards, foundation cards coming back.</summary>
    public const int MAX_MOVES = 256;

    /// <summary>
    /// Every move worth trying, scored for the order of trial: foundation moves first, then moves that turn a card, empty
    /// a column for a king or take a deck card, last the moves that only shift a run or take a card back down.
    /// A move whose only effect is to free a card, a column or a foundation card is generated only when something can
    /// use it at once: any winning line can put that move right before its use, so nothing winnable is lost.
    /// </summary>
    /// <param name="dominance">Also leave out a card's move whose only use would be another such move (<see cref="ParentCanBeUsed"/>).</param>
    /// <param name="holdersToCome">See <see cref="SolverLimits.HoldersToCome"/>.</param>
    public int Generate(Span<Move> into, GameRules rules, bool prune = true, bool dominance = false, bool holdersToCome = true)
    {
        Span<byte> draws = stackalloc byte[DECK_CARDS + 1];
        Span<bool> redeal = stackalloc bool[DECK_CARDS + 1];
        ReachableTargets(rules, draws, redeal);
        MarkTops();
        Span<byte> column = stackalloc byte[52];
        Span<byte> index = stackalloc byte[52];
        ulong movable = Movable(draws, column, index);
        freeDeck = rules.DeckAlwaysInReach;
        loose = !prune;
        strict = prune && dominance;
        upInstead = strict && rules.FoundationBack && !rules.DeckAlwaysInReach;
        this.holdersToCome = holdersToCome;
        int firstEmpty = FirstEmpty();
        // With a column empty already, a king that would go into another one emptied now can go there instead, and the
        // other emptied later, right before a second king needs it: the two lines give the same columns, in another
        // order. So emptying one serves nothing while another is empty.
        bool kingCanEnter = !(strict && firstEmpty >= 0) && KingCanEnter(movable);

        int n = 0;
        var reach = new Reach(movable, column, index, kingCanEnter);
        knownUsed = knownUnused = 0;
        // An empty column serves only a king coming in, and that king's move needs a use like any other; asking it
        // with the looser answer above only lets more through, so nothing winnable is lost.
        if (strict && kingCanEnter && !KingEntryIsUsed(in reach))
        {
            reach = new Reach(movable, column, index, false);
            knownUsed = knownUnused = 0;
        }
        for (int from = 0; from < COLUMNS; from++) n = GenerateFromColumn(into, n, from, firstEmpty, in reach);
        // Draw one with unlimited turns keeps every deck card within reach, so a deck card need only come down to hold
        // a card that can move onto it at once.
        n = GenerateFromDeck(into, n, draws, redeal, firstEmpty, in reach);
        if (rules.FoundationBack)
            for (int suit = 0; suit < 4; suit++) n = GenerateFromFoundation(into, n, suit, firstEmpty, in reach);
        return n;
    }

    private int GenerateFromColumn(Span<Move> into, int n, int from, int firstEmpty, in Reach reach)
    {
        int len = length[from];
        if (len == 0) return n;
        int start = from * COLUMN_CAPACITY;
        int top = cells[start + len - 1];
        if (Fits(top))
            into[n++] = new Move { Kind = MoveKind.ColumnToFoundation, From = (byte)from, Cost = (byte)(len - 1 == hidden[from] && hidden[from] > 0 ? 2 : 1), Score = 1000 };

        // A top that fits goes up instead: see upInstead.
        int end = upInstead && Fits(top) && !HolderFits(top) ? len - 1 : len;
        for (int idx = hidden[from]; idx < end; idx++)
        {
            int c = cells[start + idx];
            bool turns = idx == hidden[from] && idx > 0;
            byte cost = (byte)(turns ? 2 : 1);
            if (SolverCard.Rank(c) == 13)
            {
                // A king already at the bottom of its column gains nothing from another empty column.
                if (idx > 0 && firstEmpty >= 0)
                    into[n++] = new Move { Kind = MoveKind.ColumnToColumn, From = (byte)from, Index = (byte)idx, To = (byte)firstEmpty, Cost = cost, Score = (short)(700 + 10 * hidden[from]) };
                continue;
            }
            // At most two column tops can take the card (never its own column's, which ranks no higher); without
            // one, nothing below needs asking.
            var (t1, t2) = Targets(c);
            if (t1 < 0) continue;
            short score;
            if (turns) score = (short)(700 + 10 * hidden[from] - (len - idx));
            else if (idx == 0)
            {
                if (!reach.KingCanEnter && !loose) continue;
                score = 600;
            }
            else
            {
                int parent = cells[start + idx - 1];
                // The run can only go onto the parent's twin (same rank and colour), so the move swaps which of the
                // two is free. Whatever the freed parent would hold, the free twin holds as well; the parent moves
                // on carrying the run; and when the parent has to go up, the run can cross then, once it fits. So the
                // move is worth making only for a parent that fits now. Not while the twin fits: free, it may go up
                // by itself and then holds nothing, as the parent would have (measured: deals given up as lost).
                // Asked first, as it costs nothing beside the question of a use.
                if (strict && !Fits(parent) && !Fits(SolverCard.Twin(parent))) continue;
                if (!loose && !ParentCanBeUsed(parent, c, in reach)) continue;
                score = Fits(parent) ? (short)300 : (short)30;
            }
            into[n++] = new Move { Kind = MoveKind.ColumnToColumn, From = (byte)from, Index = (byte)idx, To = (byte)t1, Cost = cost, Score = score };
            if (t2 >= 0) into[n++] = new Move { Kind = MoveKind.ColumnToColumn, From = (byte)from, Index = (byte)idx, To = (byte)t2, Cost = cost, Score = score };
        }
        return n;
    }

    /// <summary>
    /// The columns whose top card <paramref name="c"/> can go on, the lower first, -1 for each that is missing; a king
    /// has none. As of the last <see cref="MarkTops"/>.
    /// </summary>
    /// <remarks>
    /// Under the stronger pruning a card or run goes onto the first only. The two tops are twins (same rank and
    /// colour), and from the position with it on one it can cross straight onto the other, turning nothing: each
    /// reaches the other, so searching one is enough.
    /// </remarks>
    private (int First, int Second) HolderColumns(int c)
    {
        int rank = SolverCard.Rank(c);
        if (rank == 13) return (-1, -1);
        int other = SolverCard.IsRed(c) ? 2 : 0;
        int a = topColumn[SolverCard.Of(other, rank + 1)], b = topColumn[SolverCard.Of(other + 1, rank + 1)];
        return b >= 0 && (a < 0 || b < a) ? (b, a) : (a, b);
    }

    /// <summary>The columns <paramref name="c"/> is laid on: under the stronger pruning the first of <see cref="HolderColumns"/> only.</summary>
    private (int First, int Second) Targets(int c)
    {
        var (first, second) = HolderColumns(c);
        return (first, strict ? -1 : second);
    }

    /// <summary>A column top that could take <paramref name="c"/> fits the foundation itself.</summary>
    private bool HolderFits(int c)
    {
        var (t1, t2) = HolderColumns(c);
        return t1 >= 0 && Fits(Top(t1)) || t2 >= 0 && Fits(Top(t2));
    }

    /// <summary>Each card's column where it is the top card, or -1: the tops do not change while moves are generated.</summary>
    private readonly sbyte[] topColumn = Filled<sbyte>(52, -1);
    private readonly int[] markedTops = Filled(COLUMNS, -1);

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }

    private void MarkTops()
    {
        for (int k = 0; k < COLUMNS; k++)
        {
            if (markedTops[k] >= 0) topColumn[markedTops[k]] = -1;
            markedTops[k] = Top(k);
        }
        for (int k = 0; k < COLUMNS; k++)
            if (markedTops[k] >= 0) topColumn[markedTops[k]] = (sbyte)k;
    }

    private int GenerateFromDeck(Span<Move> into, int n, ReadOnlySpan<byte> draws, ReadOnlySpan<bool> redeal, int firstEmpty, in Reach reach)
    {
        for (int q = 1; q <= deckLength; q++)
        {
            if (draws[q] == byte.MaxValue) continue;
            int c = deck[q - 1];
            byte cost = (byte)(draws[q] + 1);
            if (Fits(c) && (loose || !freeDeck || UpIsUsed(c, in reach)))
                into[n++] = new Move { Kind = MoveKind.DeckToFoundation, Target = (byte)q, Redeal = redeal[q], Cost = cost, Score = (short)(1000 - draws[q]) };
            if (freeDeck && !loose && !HoldIsUsed(c, in reach)) continue;
            if (upInstead && Fits(c) && !HolderFits(c)) continue;
            if (SolverCard.Rank(c) == 13)
            {
                if (firstEmpty >= 0)
                    into[n++] = new Move { Kind = MoveKind.DeckToColumn, Target = (byte)q, Redeal = redeal[q], To = (byte)firstEmpty, Cost = cost, Score = (short)(400 - draws[q]) };
                continue;
            }
            var (t1, t2) = Targets(c);
            if (t1 >= 0) into[n++] = new Move { Kind = MoveKind.DeckToColumn, Target = (byte)q, Redeal = redeal[q], To = (byte)t1, Cost = cost, Score = (short)(500 - draws[q]) };
            if (t2 >= 0) into[n++] = new Move { Kind = MoveKind.DeckToColumn, Target = (byte)q, Redeal = redeal[q], To = (byte)t2, Cost = cost, Score = (short)(500 - draws[q]) };
        }
        return n;
    }

    /// <summary>
    /// A foundation card comes back down only to hold a card that can move onto it at once, or to let the card under
    /// it come down too.
    /// </summary>
    private int GenerateFromFoundation(Span<Move> into, int n, int suit, int firstEmpty, in Reach reach)
    {
        int height = foundation[suit];
        if (height == 0) return n;
        int c = SolverCard.Of(suit, height);
        if (height == 13)
        {
            if (firstEmpty >= 0 && (loose || HoldIsUsed(c, in reach) || BelowCanComeDown(suit, -1, in reach)))
                into[n++] = new Move { Kind = MoveKind.FoundationToColumn, From = (byte)suit, To = (byte)firstEmpty, Cost = 1, Score = 10 };
            return n;
        }
        bool held = loose || HoldIsUsed(c, in reach);
        for (int to = 0; to < COLUMNS; to++)
            if (length[to] > 0 && SolverCard.Builds(c, cells[to * COLUMN_CAPACITY + length[to] - 1]) && (held || BelowCanComeDown(suit, to, in reach)))
            {
                into[n++] = new Move { Kind = MoveKind.FoundationToColumn, From = (byte)suit, To = (byte)to, Cost = 1, Score = 20 };
                // The first of two tops only: see HolderColumns.
                if (strict) break;
            }
        return n;
    }

    /// <summary>
    /// Moving the run from <paramref name="c"/> up off its face-up parent only frees the parent, so it is worth it when
    /// the parent can go up, can move on by itself, or can take, to some purpose, the other card of c's rank and colour.
    /// </summary>
    private bool ParentCanBeUsed(int parent, int c, in Reach reach, ulong asked = 0)
    {
        if (Fits(parent)) return true;
        if (HolderColumns(parent).First >= 0)
        {
            if (!strict) return true;
            // The parent's own move would only free what lies under it, so it too needs a use: a winning line can
            // put the freeing move, then the parent's, right before that use, so asking for one loses nothing.
            if (ArrivalIsUsed(parent, in reach, asked)) return true;
        }
        int twin = SolverCard.Twin(c);
        return ArrivalIsUsed(twin, in reach, asked);
    }

    /// <summary>
    /// Some card that can move now could lie on <paramref name="c"/> (one rank lower, other colour) to some purpose.
    /// </summary>
    private bool HoldIsUsed(int c, in Reach reach, ulong asked = 0)
    {
        int rank = SolverCard.Rank(c);
        if (rank == 1) return false;
        int other = SolverCard.IsRed(c) ? 2 : 0;
        return ArrivalIsUsed(SolverCard.Of(other, rank - 1), in reach, asked) || ArrivalIsUsed(SolverCard.Of(other + 1, rank - 1), in reach, asked);
    }

    /// <summary>
    /// Card <paramref name="h"/> can move now (or lies on the foundations under the top), and its move would serve:
    /// from a column it turns a card, empties the column for a king, or frees a parent that can be used; from the deck
    /// (when the deck is not always within reach, any deck card) or a foundation, it can in turn hold such a card, or
    /// a foundation card under it can come down. A card already being asked about answers no, so that a circle of
    /// cards justifies nothing.
    /// </summary>
    private bool ArrivalIsUsed(int h, in Reach reach, ulong asked)
    {
        ulong bit = 1UL << h;
        if ((knownUsed & bit) != 0) return true;
        if ((knownUnused & bit) != 0) return false;
        if ((asked & bit) != 0)
        {
            cut = true;
            return false;
        }
        bool outer = cut;
        cut = false;
        bool used = ArrivalServes(h, in reach, asked, bit);
        if (used) knownUsed |= bit;
        else if (!cut) knownUnused |= bit;
        cut |= outer;
        return used;
    }

    /// <summary>
    /// Set per generation: the answers of <see cref="ArrivalIsUsed"/> that hold whatever is being asked about. A yes
    /// rests on a chain of uses with no circle in it, so it holds anywhere. A no holds anywhere when no card being
    /// asked about cut it short. Without them, a deck holding long runs of cards that can hold each other asks the
    /// same cards down every chain, in time exponential in its length.
    /// </summary>
    private ulong knownUsed, knownUnused;

    /// <summary>Set while asking: some answer was a no only because its card was already being asked about.</summary>
    private bool cut;

    private bool ArrivalServes(int h, in Reach reach, ulong asked, ulong bit)
    {
        if ((reach.Movable & bit) == 0)
        {
            // A foundation card under the top comes within reach as the cards above it come down, and their coming
            // down may have no use but this one.
            if (!holdersToCome || SolverCard.Rank(h) > foundation[SolverCard.Suit(h)]) return false;
            return HoldIsUsed(h, in reach, asked | bit);
        }
        asked |= bit;
        int k = reach.Column[h];
        if (k < COLUMNS)
        {
            int idx = reach.Index[h];
            if (idx == hidden[k]) return idx > 0 || reach.KingCanEnter;
            return ParentCanBeUsed(cells[k * COLUMN_CAPACITY + idx - 1], h, in reach, asked);
        }
        if (k == IN_DECK && !freeDeck) return true;
        if (HoldIsUsed(h, in reach, asked)) return true;
        return k == ON_FOUNDATION && BelowCanComeDown(SolverCard.Suit(h), -1, in reach, asked);
    }

    /// <summary>Set per generation: every deck card stays within reach whatever is drawn or played.</summary>
    private bool freeDeck;

    /// <summary>Set per generation: every legal move is generated, for checking that the pruning loses nothing.</summary>
    private bool loose;

    /// <summary>Set per generation: a card coming down from the foundations may be held by a card yet to come.</summary>
    private bool holdersToCome;

    /// <summary>Set per generation: a parent's move onto a column top frees it only if that move has a use too.</summary>
    private bool strict;

    /// <summary>
    /// Under the stronger pruning, where foundation cards come back down: a card that fits is not also laid on a
    /// column. From the position with it up, it can come straight back down onto the same top, and from the one with it
    /// laid there, straight up: each reaches the other, so searching one is enough. Not where a top that could take it
    /// fits too: left free, that top may go up by itself and hold nothing. Nor at draw one with unlimited turns, where
    /// a card comes down from the foundations only to some use found at once, while one from the deck may wait on the
    /// column for its use (measured: 5 deals of 100 000 given up as lost there).
    /// </summary>
    private bool upInstead;

    /// <summary>
    /// With the deck always within reach, a deck card goes up only on the way for a higher card of its suit that is
    /// face up in a column (or when the rest of its suit is all in the deck). Anywhere in it, not only on top: what
    /// lies on that card may be worth moving off only because the card fits, and so only once this one is up.
    /// </summary>
    private bool UpIsUsed(int c, in Reach reach)
    {
        int suit = SolverCard.Suit(c);
        for (int rank = SolverCard.Rank(c) + 1; rank <= 13; rank++)
        {
            int next = SolverCard.Of(suit, rank);
            if (deckSlot[next] >= 0 && (deckRemoved >> deckSlot[next] & 1) == 0) continue;
            return (reach.Movable >> next & 1) != 0 && reach.Column[next] < COLUMNS;
        }
        return true;
    }

    /// <summary>Where the cards that can move lie, for one generation.</summary>
    private readonly ref struct Reach(ulong movable, ReadOnlySpan<byte> column, ReadOnlySpan<byte> index, bool kingCanEnter)
    {
        public readonly ulong Movable = movable;

        /// <summary>The column of a movable card, or <see cref="IN_DECK"/>, or <see cref="ON_FOUNDATION"/>.</summary>
        public readonly ReadOnlySpan<byte> Column = column;

        public readonly ReadOnlySpan<byte> Index = index;
        public readonly bool KingCanEnter = kingCanEnter;
    }

    private const byte IN_DECK = 7;
    private const byte ON_FOUNDATION = 8;

    /// <summary>
    /// Once the top card of the suit's foundation is down, the card under it could come down onto a column top, or
    /// onto a card that could become one: face up under the cards on it, or with the deck always within reach, a deck
    /// card that can come down itself. Those last two wait for a use of their own, and that use may be this very
    /// card, so asking for a top alone would leave both waiting for each other. Under stronger pruning that card's
    /// coming down needs a use too, holding a card or letting the next one come down: a winning line can bring each
    /// foundation card down right before what it serves, so nothing winnable is lost.
    /// </summary>
    private bool BelowCanComeDown(int suit, int coveredColumn, in Reach reach, ulong asked = 0, int down = 1)
    {
        int rank = foundation[suit] - down;
        if (rank < 1) return false;
        int below = SolverCard.Of(suit, rank);
        if (!CanBeHeld(below, coveredColumn, in reach)) return false;
        return !strict || HoldIsUsed(below, in reach, asked) || BelowCanComeDown(suit, -1, in reach, asked, down + 1);
    }

    /// <summary>
    /// One of the two cards <paramref name="c"/> builds on is a column top (not in <paramref name="coveredColumn"/>),
    /// face up under other cards, a foundation top, or a deck card that can come down onto a column top while the deck
    /// stays within reach.
    /// </summary>
    private bool CanBeHeld(int c, int coveredColumn, in Reach reach)
    {
        int rank = SolverCard.Rank(c);
        if (rank == 13) return false;
        int other = SolverCard.IsRed(c) ? 2 : 0;
        for (int s = other; s < other + 2; s++)
        {
            int holder = SolverCard.Of(s, rank + 1);
            if ((reach.Movable >> holder & 1) == 0) continue;
            int k = reach.Column[holder];
            bool top = k < COLUMNS && reach.Index[holder] == length[k] - 1;
            if (top && k != coveredColumn) return true;
            if (!holdersToCome) continue;
            if ((k < COLUMNS && !top) || k == ON_FOUNDATION) return true;
            if (k == IN_DECK && freeDeck && (rank + 1 == 13 ? FirstEmpty() >= 0 : HolderColumns(holder).First >= 0)) return true;
        }
        return false;
    }

    /// <summary>The first empty column, or -1.</summary>
    private int FirstEmpty()
    {
        for (int k = 0; k < COLUMNS; k++)
            if (length[k] == 0) return k;
        return -1;
    }

    /// <summary>Cards that can move now, one bit each: face-up column cards, deck cards the presses reach, foundation tops.</summary>
    private ulong Movable(ReadOnlySpan<byte> draws, Span<byte> column, Span<byte> index)
    {
        ulong bits = 0;
        for (int k = 0; k < COLUMNS; k++)
            for (int i = hidden[k]; i < length[k]; i++)
            {
                int c = cells[k * COLUMN_CAPACITY + i];
                bits |= 1UL << c;
                column[c] = (byte)k;
                index[c] = (byte)i;
            }
        for (int q = 1; q <= deckLength; q++)
            if (draws[q] != byte.MaxValue)
            {
                bits |= 1UL << deck[q - 1];
                column[deck[q - 1]] = IN_DECK;
            }
        for (int suit = 0; suit < 4; suit++)
            if (foundation[suit] > 0)
            {
                int c = SolverCard.Of(suit, foundation[suit]);
                bits |= 1UL << c;
                column[c] = ON_FOUNDATION;
            }
        return bits;
    }

    /// <summary>Some king that could go into an empty column would, by going there, turn a card or free one to some purpose.</summary>
    private bool KingEntryIsUsed(in Reach reach)
    {
        for (int suit = 0; suit < 4; suit++)
        {
            int king = SolverCard.Of(suit, 13);
            if ((reach.Movable >> king & 1) == 0) continue;
            bool atBottom = false;
            for (int k = 0; k < COLUMNS; k++)
                if (length[k] > 0 && cells[k * COLUMN_CAPACITY] == king) atBottom = true;
            if (!atBottom && ArrivalIsUsed(king, in reach, 0)) return true;
        }
        return false;
    }

    /// <summary>A king could go into an empty column: one that can move and is not already the bottom of a column.</summary>
    private bool KingCanEnter(ulong movable)
    {
        for (int suit = 0; suit < 4; suit++)
        {
            int king = SolverCard.Of(suit, 13);
            if ((movable >> king & 1) == 0) continue;
            bool atBottom = false;
            for (int k = 0; k < COLUMNS; k++)
                if (length[k] > 0 && cells[k * COLUMN_CAPACITY] == king) atBottom = true;
            if (!atBottom) return true;
        }
        return false;
    }

    /// <summary>
    /// For each waste length q (1 … deck length) that the presses can bring about, the solution entries it costs
    /// (presses, and the turn of the waste where that is allowed and needed); 255 where it cannot be reached.
    /// </summary>
    public void ReachableTargets(GameRules rules, Span<byte> draws, Span<bool> redeal)
    {
        draws.Fill(byte.MaxValue);
        redeal.Clear();
        int step = rules.DrawOne ? 1 : 3;
        if (waste > 0) draws[waste] = 0;
        for (int q = waste + step; q < deckLength + step; q += step)
            draws[Math.Min(q, deckLength)] = (byte)((q - waste) / step);
        if (!rules.UnlimitedTurns) return;

        int toEnd = (StockCount + step - 1) / step;
        for (int q = step; q < deckLength + step; q += step)
        {
            int target = Math.Min(q, deckLength);
            if (draws[target] != byte.MaxValue) continue;
            draws[target] = (byte)(toEnd + 1 + q / step);
            redeal[target] = true;
        }
    }
}
