using System.Numerics;

namespace DealMaker.Solving;

public sealed partial class Position
{
    private const ulong ALL_CARDS = (1UL << 52) - 1;
    private const ulong RANKS = (1UL << 13) - 1;
    private const ulong ACES = 1UL | 1UL << 13 | 1UL << 26 | 1UL << 39;
    private const ulong KINGS = ACES << 12;

    /// <summary>
    /// Some card can never go up, so the game cannot be won. Three sets are grown from what is true now until nothing
    /// changes: the cards that can ever leave where they lie, the cards that can ever go up, and from the first, the
    /// column cards that can ever be uncovered (the top card, or one whose card on it can leave). A card leaves only as
    /// the base of what lies on it, and only to a place: up (an ace, or a card whose suit's next lower card can go up;
    /// from a column, only once uncovered), an empty column for a king (one that is empty, or whose bottom card can
    /// leave: a king at the bottom leaves only up, emptying it, or for an empty column already), or onto one of the two cards it builds
    /// on, which must be able to lie uncovered in a column: where it lies, or come there from the foundations or the
    /// deck pile onto a card that can in turn (a king into an empty column; a foundation card only once every card
    /// above it can lie in a column too, as it must first). A face-down card must be uncovered first;
    /// a deck card must come within the presses' reach, which at draw one without turns means every card on it in the
    /// waste gone (see the remarks), and at draw three is <see cref="OutOfReach"/>. A covered card whose twin must take
    /// its one free place first goes onto a column only once a card it waits for can go up (<see cref="FindWaiting"/>,
    /// and with turns <see cref="FindDoubts"/>, where what happens with nothing laid on a place is grown apart). A card goes up
    /// once its suit's next lower card can, if it is uncovered in its column or can leave the deck pile. Every card
    /// that really leaves, is uncovered or goes up later gets in, since what it needed happened before, so got in
    /// before it; the same holds of what happens before a card kept where it is leaves, which is how the test finds
    /// the places such a card keeps covered.
    /// </summary>
    /// <remarks>
    /// Every rule only ever lets more in, so the sets end the same in whatever order they grow: here a whole set at a
    /// time, with the cards of a suit (diamonds, hearts, clubs, spades) as 13 bits each, aces lowest, so that "one rank
    /// higher" is a shift.
    /// <para>
    /// At draw one without turns the sets grow press by press instead: first with the stock shut, then with its next
    /// card on the waste, and so on to its last (two presses at a time, which loses nothing: see <see cref="Grow"/>). In each stage
    /// the card pressed last can leave, and a card under it only once every card pressed onto it has; the rest of the
    /// stock stays shut. A stage shuts again what the one before let leave, but what got in stays in: it can happen
    /// before that press. A card that really leaves does so after some press, in whose stage every card pressed onto
    /// it has already left, and so got in before.
    /// </para>
    /// </remarks>
    // Asked of most positions searched: its buffers are written before they are read, and zeroing them first cost a
    // few per cent of the search.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    public bool IsDeadEnd(GameRules rules)
    {
        var start = new Start { Below = stackalloc sbyte[52], DeckCards = rules.DrawOne ? 0 : DeckBits(deckLength) };
        for (int suit = 0; suit < 4; suit++) start.Rise |= ((1UL << foundation[suit]) - 1) << 13 * suit;
        ulong freeSpots = 0;
        Span<ulong> columns = stackalloc ulong[COLUMNS];
        for (int k = 0; k < COLUMNS; k++)
        {
            int first = k * COLUMN_CAPACITY, len = length[k];
            if (len == 0)
            {
                start.EmptyColumn = true;
                columns[k] = 0;
                continue;
            }
            int under = -1;
            ulong column = 0;
            for (int i = 0; i < len; i++)
            {
                int c = cells[first + i];
                start.Below[c] = (sbyte)under;
                under = c;
                column |= 1UL << c;
                if (i < hidden[k]) start.FaceDown |= 1UL << c;
            }
            columns[k] = column;
            start.InColumns |= column;
            start.Uncovered |= 1UL << cells[first + len - 1];
            freeSpots |= 1UL << cells[first] | 1UL << cells[first + hidden[k]];
            start.Bottoms |= 1UL << cells[first];
        }
        freeSpots |= start.FaceDown;
        // Face-down cards whose way onto a column waits for a card above them to go up, and those that do if one of
        // their places cannot be uncovered while they stay.
        Span<ulong> waiting = stackalloc ulong[MAX_WAITING], waitsFor = stackalloc ulong[MAX_WAITING];
        Span<ulong> maybe = stackalloc ulong[MAX_WAITING], maybeFor = stackalloc ulong[MAX_WAITING];
        int waits = 0, maybes = 0;
        for (int k = 0; k < COLUMNS; k++)
        {
            // Only a column holding the twin of a face-down card of its own, or a card that builds on one, can have any.
            ulong down = columns[k] & start.FaceDown;
            if (((Twin(down) | LaidOn(down)) & columns[k]) != 0)
                FindWaiting(k, columns[k], freeSpots, waiting, waitsFor, ref waits, maybe, maybeFor, ref maybes);
        }

        bool asksHolds = maybes > 0 && rules.UnlimitedTurns;
        ulong rise = Grow(in start, rules, waiting[..waits], waitsFor[..waits], 0, 0, out ulong everHolds, asksHolds);
        // Without turns the searches are long and the extra rounds were measured to cost more time than they save.
        if (rise != ALL_CARDS || !rules.UnlimitedTurns) return rise != ALL_CARDS;
        // Face-down cards with one place left, whose twin may have to take it first.
        Span<ulong> doubt = stackalloc ulong[MAX_WAITING], doubtPlace = stackalloc ulong[MAX_WAITING];
        int doubts = 0;
        for (int k = 0; k < COLUMNS; k++)
            if (hidden[k] > 1) FindDoubts(k, start.Rise, waiting[..waits], waitsFor[..waits], doubt, doubtPlace, ref doubts);
        if (maybes == 0 && doubts == 0) return false;
        int known = waits;
        for (int j = 0; j < maybes && waits < MAX_WAITING; j++)
        {
            // The card waits if one of its places cannot be uncovered at all, or not while it stays.
            ulong places = Holders(BitOperations.TrailingZeroCount(maybe[j]));
            if ((everHolds & places) == places)
            {
                Grow(in start, rules, waiting[..waits], waitsFor[..waits], maybe[j], places, out ulong holds, true);
                if ((holds & places) == places) continue;
            }
            waiting[waits] = maybe[j];
            waitsFor[waits++] = maybeFor[j];
        }
        for (int j = 0; j < doubts && waits < MAX_WAITING; j++)
        {
            // The card waits for its twin if it cannot be uncovered with nothing ever laid on its place.
            Grow(in start, rules, waiting[..waits], waitsFor[..waits], 0, doubt[j], out ulong holds, true, doubtPlace[j]);
            if ((holds & doubt[j]) != 0) continue;
            waiting[waits] = doubt[j];
            waitsFor[waits++] = Twin(doubt[j]);
        }
        return waits > known && Grow(in start, rules, waiting[..waits], waitsFor[..waits], 0, 0, out _, false) != ALL_CARDS;
    }

    /// <summary>What the dead-end test starts from: the cards up and where the others lie.</summary>
    private ref struct Start
    {
        /// <summary>The card under each column card, or -1 at the bottom.</summary>
        public Span<sbyte> Below;

        public ulong Rise, InColumns, FaceDown, Uncovered, Bottoms;
        public bool EmptyColumn;

        /// <summary>At draw three, the deck pile's cards, one bit each, for the presses' reach.</summary>
        public ulong DeckCards;
    }

    /// <summary>
    /// Grows the dead-end test's sets from <paramref name="start"/> until nothing changes, and gives the cards that can
    /// go up.
    /// </summary>
    /// <param name="waiting">Cards that leave onto a column only once one of <paramref name="waitsFor"/> has gone up.</param>
    /// <param name="pinned">Cards taken never to leave: what can happen before they do.</param>
    /// <param name="enough">Once all of these can hold, the answer is known: stop there.</param>
    /// <param name="holds">The cards that can lie uncovered in a column.</param>
    /// <param name="asksHolds">The caller reads <paramref name="holds"/>; if not, growing stops once every card can go up.</param>
    /// <param name="barren">Cards on which nothing is ever laid.</param>
    private ulong Grow(in Start start, GameRules rules, ReadOnlySpan<ulong> waiting, ReadOnlySpan<ulong> waitsFor, ulong pinned, ulong enough, out ulong holds, bool asksHolds, ulong barren = 0)
    {
        ulong rise = start.Rise, uncovered = start.Uncovered, inColumns = start.InColumns, faceDown = start.FaceDown;
        // Draw one without turns: the last two cards pressed can leave, and each card under them waits for the one
        // on it, from deck[open] down. Draw three asks the presses' reach afresh in every round.
        bool byThree = !rules.DrawOne, oneByOne = rules.DrawOne && !rules.UnlimitedTurns;
        // The waste top counts as the first card pressed.
        int pressed = oneByOne ? waste - 2 : -1, open = 0;
        ulong deckCards = start.DeckCards, deckLeaving = 0, leavingPlaces = 0;
        ulong shut = oneByOne ? DeckBits(deckLength) : 0, blocked = pinned;
        if (oneByOne) PressTwo();
        if (byThree) blocked = OutOfReach(0, rules.UnlimitedTurns) | pinned;

        ulong moves = rise;
        holds = 0;
        while (true)
        {
            bool canEmpty = start.EmptyColumn || (start.Bottoms & moves) != 0;
            for (; open > 0 && (moves >> deck[open] & 1) != 0; open--) blocked &= ~(1UL << deck[open - 1]);
            if (byThree && (moves & deckCards) != deckLeaving)
            {
                for (ulong added = moves & deckCards & ~deckLeaving; added != 0; added &= added - 1)
                    leavingPlaces |= 1UL << DeckPlace(BitOperations.TrailingZeroCount(added));
                deckLeaving = moves & deckCards;
                blocked = OutOfReach(leavingPlaces, rules.UnlimitedTurns) | pinned;
            }
            // A card holds another once it can lie uncovered in a column: where it lies, or having come from the
            // foundations or the deck pile onto a card that holds it (a king into an empty column).
            ulong laid = inColumns & uncovered, coming = (rise | ~inColumns & moves) & ~start.Rise;
            // Holds only grows from round to round, so each round starts from the last one's.
            ulong onColumn;
            holds |= laid;
            while (true)
            {
                onColumn = LaidOn(holds & ~barren) | (canEmpty ? KINGS : 0);
                ulong next = laid | (coming | ComeDown(start.Rise, onColumn)) & onColumn;
                if (next == holds) break;
                holds = next;
            }
            if (enough != 0 && (holds & enough) == enough) return rise;
            // A face-up column card moves onto a column with what lies on it, but goes up only once uncovered.
            ulong up = ACES | rise << 1 & ~ACES, stuck = 0;
            for (int j = 0; j < waiting.Length; j++)
                if ((rise & waitsFor[j]) == 0) stuck |= waiting[j];
            ulong laidDown = onColumn & ~stuck & (~faceDown | uncovered);
            ulong grown = moves | (laidDown | up & (~inColumns | uncovered)) & ~blocked & ALL_CARDS;
            for (ulong added = grown & ~moves & inColumns; added != 0; added &= added - 1)
            {
                int under = start.Below[BitOperations.TrailingZeroCount(added)];
                if (under >= 0) uncovered |= 1UL << under;
            }
            ulong reached = inColumns & uncovered | ~inColumns & grown;
            ulong risen = Climb(rise, reached);
            if (risen == ALL_CARDS && !asksHolds) return risen;
            if (grown == moves && risen == rise)
            {
                // Without turns each press covers the waste for good but for what leaves it: what can happen before the
                // next press has, and what cannot waits for what the press lays on it.
                if (!oneByOne || pressed == deckLength - 1) return risen;
                PressTwo();
            }
            moves = grown;
            rise = risen;
        }

        // The next stage: the stages go two presses at a time, which loses nothing. The first of the two cards leaves
        // either before the second is pressed, with only what the stages before let in, or once the second has left,
        // when it is free anyway.
        void PressTwo()
        {
            open = ++pressed;
            ulong two = pressed >= 0 ? 1UL << deck[pressed] : 0;
            if (pressed + 1 < deckLength) two |= 1UL << deck[++pressed];
            blocked = shut & ~two | pinned;
        }
    }

    /// <summary>
    /// The cards up at the start that can come down: a suit's top, and each card under it once every card above it
    /// can be laid on a column, where it must go first. A card that goes up later is its suit's top when it does.
    /// </summary>
    private static ulong ComeDown(ulong up, ulong onColumn)
    {
        ulong down = 0;
        for (int shift = 0; shift < 52; shift += 13)
        {
            ulong suit = up >> shift & RANKS;
            if (suit == 0) continue;
            // From the highest card up that cannot be laid anywhere upwards.
            ulong stuck = suit & ~(onColumn >> shift);
            if (stuck != 0) suit &= ~((1UL << 63 - BitOperations.LeadingZeroCount(stuck)) - 1);
            down |= suit << shift;
        }
        return down;
    }

    /// <summary>
    /// Each suit's cards up (its lowest ranks) and then as far as its next cards are all <paramref name="reached"/>:
    /// the lowest card of the suit neither up nor reached, less one.
    /// </summary>
    private static ulong Climb(ulong up, ulong reached)
    {
        ulong all = up | reached & ALL_CARDS, climbed = 0;
        for (int shift = 0; shift < 52; shift += 13)
        {
            ulong suit = all >> shift & RANKS;
            climbed |= ((~suit & suit + 1) - 1) << shift;
        }
        return climbed;
    }

    private const int MAX_WAITING = 16;

    /// <summary>
    /// The face-down cards of a column that can leave onto a column only once the other card of their rank and colour
    /// has gone up, when it lies above them and one of the two cards they both build on cannot be uncovered while they
    /// stay (it lies below them, or the test says so with them kept where they are). The twin must leave before them,
    /// onto the other or up, and covers the other until it goes up, since it moves on only with it or onto the one
    /// they keep covered.
    /// </summary>
    /// <remarks>
    /// With such a place, a card above that builds on them must also leave first, onto the twin or up. Unless the twin
    /// can lie in a column without a card under it to build on (at the bottom, or on a face-down card), it then lies on
    /// the free place with that card on it, so the card below leaves onto a column only once one of the two has gone
    /// up. Cards with a place below go into <paramref name="waiting"/>, the others into <paramref name="maybe"/>, with
    /// the cards they wait for.
    /// </remarks>
    /// <param name="column">Column <paramref name="k"/>'s cards, one bit each.</param>
    /// <param name="freeSpots">Column cards lying on nothing they build on, and so covering no place.</param>
    private void FindWaiting(int k, ulong column, ulong freeSpots, Span<ulong> waiting, Span<ulong> waitsFor, ref int waits, Span<ulong> maybe, Span<ulong> maybeFor, ref int maybes)
    {
        ulong lower = 0;
        for (int i = 0; i < hidden[k]; i++)
        {
            int c = cells[k * COLUMN_CAPACITY + i];
            ulong card = 1UL << c, above = column & ~lower & ~card;
            lower |= card;
            if (SolverCard.Rank(c) == 13) continue;
            ulong twin = Twin(card), on = above & LaidOn(card), waitFor;
            if ((above & twin) != 0) waitFor = twin;
            else if ((twin & freeSpots) == 0 && on != 0) waitFor = on | twin;
            else continue;
            if ((lower & Holders(c)) != 0)
            {
                if (waits == waiting.Length) continue;
                waiting[waits] = card;
                waitsFor[waits++] = waitFor;
            }
            else if (maybes < maybe.Length)
            {
                maybe[maybes] = card;
                maybeFor[maybes++] = waitFor;
            }
        }
    }

    /// <summary>
    /// Face-down cards of column <paramref name="k"/> (but aces and kings) with one of the two cards they build on below
    /// them, so that they can go onto a column only onto the other, and with their twin not up (nor found above them
    /// already, by <see cref="FindWaiting"/>, waiting for the twin alone). If such a card cannot be
    /// uncovered unless a card is laid on that place first, the card laid there was its twin, which can then leave it
    /// only up: the other place stays covered until the card itself leaves. So the card goes onto a column only once
    /// its twin has gone up.
    /// </summary>
    private void FindDoubts(int k, ulong up, ReadOnlySpan<ulong> waiting, ReadOnlySpan<ulong> waitsFor, Span<ulong> doubt, Span<ulong> doubtPlace, ref int doubts)
    {
        ulong lower = 0;
        for (int i = 0; i < hidden[k] && doubts < doubt.Length; i++)
        {
            int c = cells[k * COLUMN_CAPACITY + i];
            ulong card = 1UL << c, places = Holders(c);
            int rank = SolverCard.Rank(c);
            if (rank != 1 && rank != 13 && (lower & places) != 0 && (places & ~lower) != 0 && (Twin(card) & up) == 0 && !WaitsForTwin(card, waiting, waitsFor))
            {
                doubt[doubts] = card;
                doubtPlace[doubts++] = places & ~lower;
            }
            lower |= card;
        }

        static bool WaitsForTwin(ulong card, ReadOnlySpan<ulong> waiting, ReadOnlySpan<ulong> waitsFor)
        {
            for (int j = 0; j < waiting.Length; j++)
                if (waiting[j] == card && waitsFor[j] == Twin(card)) return true;
            return false;
        }
    }

    /// <summary>Each card's other card of the same rank and colour: diamonds with hearts, clubs with spades.</summary>
    private static ulong Twin(ulong cards) =>
        (cards & RANKS) << 13 | cards >> 13 & RANKS | (cards & RANKS << 26) << 13 | cards >> 13 & RANKS << 26;

    /// <summary>The two cards <paramref name="c"/> builds on, one bit each: one rank higher, the other colour.</summary>
    private static ulong Holders(int c)
    {
        int rank = SolverCard.Rank(c);
        return SolverCard.IsRed(c) ? 1UL << 26 + rank | 1UL << 39 + rank : 1UL << rank | 1UL << 13 + rank;
    }

    /// <summary>The cards that may lie on one of <paramref name="holders"/>: one rank lower, the other colour.</summary>
    private static ulong LaidOn(ulong holders)
    {
        ulong red = (holders | holders >> 13) & RANKS, black = (holders >> 26 | holders >> 39) & RANKS;
        ulong onRed = red >> 1, onBlack = black >> 1;
        return onBlack | onBlack << 13 | onRed << 26 | onRed << 39;
    }

    /// <summary>
    /// Draw three: the deck cards the presses can never bring to the top of the waste, given the deck cards that can
    /// leave. Taking the waste top keeps the pass's step, so within a pass the presses reach the same cards. A card
    /// comes within reach in this pass (in step with the waste, or last), when the card after it leaves from on top,
    /// or with turns at a turn of the waste: in step once as many cards before it as its place is past a multiple of
    /// three have left.
    /// </summary>
    /// <param name="leaving">The places of the deck cards that can leave, place p at bit p - 1 (<see cref="DeckPlace"/>).</param>
    private ulong OutOfReach(ulong leaving, bool turns)
    {
        // One bit a place, so that the places of a step, those before a card and the one after it are masks and
        // shifts; the places that stay shut are then few.
        ulong places = (1UL << deckLength) - 1;
        ulong inStep = STEP[waste % 3] & ~((1UL << Math.Max(waste - 1, 0)) - 1);
        ulong open = inStep | 1UL << deckLength - 1 | leaving >> 1 | leaving;
        if (turns)
        {
            ulong first = leaving & (0 - leaving), second = leaving & ~first;
            second &= 0 - second;
            // Once as many cards before a place as its step have left, a turn of the waste brings it in step.
            open |= STEP[0] | STEP[1] & ~(first - 1 | first) | STEP[2] & ~(second - 1 | second);
        }
        ulong blocked = 0;
        for (ulong shut = places & ~open; shut != 0; shut &= shut - 1) blocked |= 1UL << deck[BitOperations.TrailingZeroCount(shut)];
        return blocked;
    }

    /// <summary>Where deck card <paramref name="c"/> lies in the deck pile now, from 0: its dealt place less those taken before it.</summary>
    private int DeckPlace(int c)
    {
        int slot = deckSlot[c];
        return slot - BitOperations.PopCount((uint)deckRemoved & (1u << slot) - 1);
    }

    /// <summary>The deck places whose step is 0, 1 and 2, as bits of <see cref="OutOfReach"/>.</summary>
    private static readonly ulong[] STEP = [0x924924UL, 0x249249UL, 0x492492UL];

    /// <summary>The first <paramref name="count"/> cards of the deck pile, one bit each.</summary>
    private ulong DeckBits(int count)
    {
        ulong bits = 0;
        for (int i = 0; i < count; i++) bits |= 1UL << deck[i];
        return bits;
    }
}
