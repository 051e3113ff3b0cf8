using System.Diagnostics;

namespace DealMaker.Solving;

/// <summary>
/// Decides one deal at a time by depth-first search over whole moves, with safe foundation moves made without
/// branching and a table of positions already tried. When won, a second search bounded by the first solution's length
/// looks for shorter ones. One solver per thread: it reuses its table and buffers from deal to deal.
/// </summary>
/// <remarks>
/// A search that stops early has still proved lost every position whose search it finished: when that finished, all
/// it reaches was searched already or lay on the line leading to it. Follow a win reachable from the start: after the
/// last position on its way that was on the line when the search stopped (the start at least), no position proved lost
/// lies on it, since every position after one proved lost was searched before or on the line above it, so proved lost
/// in turn or still on the line at the end; the one just before the win would then have reached it. The line itself
/// holds none. So a later search of the same game may skip those positions and still reach every win.
/// </remarks>
public sealed class Solver
{
    private const int MAX_DEPTH = 2000;
    private const int CHECK_EVERY = 1024;

    /// <summary>The first search's share of the deal's positions and time, before any greedy or shuffled one.</summary>
    private const int SHORT_SHARE = 64;

    /// <summary>
    /// Scores differ by 100 to 700 between kinds of move, so this leaves a shuffled order mostly to chance, leaning to
    /// the kinds scored higher. Bounded by positions, 3000 decided the most deals in trials of 600 to 30 000: the
    /// restarts found more wins, and proved about as many losses.
    /// </summary>
    private const ulong JITTER = 3000;

    /// <summary>The rules of the search running: the deal's own, or the relaxed ones for a while.</summary>
    private GameRules rules;
    private readonly GameRules dealRules;
    private readonly SolverLimits limits;
    private readonly PositionTable table;
    private readonly Move[] moves = new Move[MAX_DEPTH * Position.MAX_MOVES];
    private readonly Change[] path = new Change[2 * MAX_DEPTH + 64];
    private readonly Stopwatch clock = new();
    private int pathLength;
    private Move[] best = [];
    private int bestCost;

    private Position position = null!;
    private bool improving;
    private bool greedy;
    private GameRules generated;
    private TimeSpan? deadline;
    private long nodes;
    private long nodeLimit;
    private bool stopped;

    /// <summary>Lines the last search cut at the depth limit: it went on elsewhere, but proves nothing lost above them.</summary>
    private long depthCuts;
    private ulong salt;
    private bool memoryFull;

    /// <summary>Told apart from the deal's own keys, those of the search at draw one taking turns with its restarts.</summary>
    private const ulong RELAXED_KEYS = 0x6A09E667F3BCC909UL;
    private ulong keySalt;

    /// <summary>A search of this deal ran before: the positions it proved lost stay lost in the next, even in the greedy one, which only leaves moves out.</summary>
    private bool searchedBefore;
    private bool markLost;

    /// <summary>This search marks what it proves lost: a search of the game itself, with restarts to come.</summary>
    private bool marking;

    public Solver(GameRules rules, SolverLimits limits)
    {
        this.rules = dealRules = rules;
        this.limits = limits;
        table = new PositionTable(limits.TableBits);
    }

    public GameRules Rules => dealRules;

    /// <summary>The solver's own moves of the last deal won, the safe moves up among them, in the order made: for replaying it position by position.</summary>
    public IReadOnlyList<Move> LastWin => best;

    /// <summary>Bytes this solver keeps between deals.</summary>
    public long Bytes => table.Bytes + moves.LongLength * 10 + path.LongLength * 24;

    /// <param name="dealIds">52 card ids in dealing order.</param>
    /// <param name="relax">
    /// False where the search at draw one is known to prove nothing: the deal is won there, or was searched there
    /// at least as far already. Its share of the time then goes to the deal's own search.
    /// </param>
    public SolveResult Solve(IReadOnlyList<int> dealIds, bool relax = true)
    {
        clock.Restart();
        nodes = 0;
        memoryFull = false;
        ForgetWin();
        searchedBefore = false;
        bool greedyToo = limits.Greedy > 0 && rules.UnlimitedTurns, restarts = limits.Restarts > 0;
        // Without turns the losses are mostly won at draw one with turns: measured, it only cost time there.
        bool relaxedToo = relax && limits.Relaxed > 0 && rules.UnlimitedTurns && !rules.DrawOne;
        // Only the shuffled restarts search the same game again.
        markLost = limits.KeepLost && restarts;

        bool won = false, exhausted = false, relaxing = false;
        salt = 0;
        if (greedyToo || restarts)
        {
            // Most deals are decided within a few positions either way; only the rest are worth another try.
            won = Stage(dealIds, 1.0 / SHORT_SHARE, greedy: false);
            exhausted = !won && Exhausted;
            // Without turns of the waste the greedy search was measured to find hardly a win the full one misses.
            if (greedyToo && !won && !exhausted) won = Stage(dealIds, 1.0 / limits.Greedy, greedy: true);
            // Half the deals lost at draw three are lost at draw one too, and proved so there in far fewer positions.
            // With restarts to come, the search at draw one takes its turns among them instead, keeping what it
            // proves, until it wins there; the deal's own restarts take the rest.
            if (!won && !exhausted && relaxedToo)
            {
                if (restarts) relaxing = true;
                else exhausted = LostWhenRelaxed(dealIds);
            }
        }
        // A deal the fixed order has not won by now is mostly one where an early choice sent it down a long lost
        // line; searches in shuffled orders each start from the top again. Each skips what those before proved lost,
        // so the proof of a lost deal carries on where they stopped.
        // Each stage sets its own deadline, so the deal's own is asked here.
        for (int r = 1; restarts && r <= limits.Restarts && !won && !exhausted && !TimeIsUp(limits.Time) && nodes < limits.Nodes; r++)
        {
            if (relaxing && (r - 1) % limits.Relaxed == 0)
            {
                // Its first search keeps the fixed order, as the deal's own did.
                salt = r == 1 ? 0 : (ulong)r;
                exhausted = RelaxedTurn(dealIds, out relaxing);
                continue;
            }
            salt = (ulong)r;
            won = Stage(dealIds, 1.0 / limits.RestartShare, greedy: false);
            exhausted = !won && Exhausted;
        }
        if (restarts) salt = (ulong)limits.Restarts + 1;
        deadline = limits.Time;
        if (!won && !exhausted && !TimeIsUp())
        {
            won = Run(dealIds, improve: false, limits.Nodes - nodes, greedy: false);
            exhausted = !won && Exhausted;
        }
        salt = 0;
        if (won && limits.ImproveNodes > 0) Run(dealIds, improve: true, limits.ImproveNodes, greedy: false);

        var outcome = won ? Outcome.Won : exhausted ? Outcome.Lost : Outcome.Undecided;
        var solution = won ? SolutionWriter.Write(dealIds, best, rules) : [];
        table.Clear();
        return new SolveResult(outcome, solution, nodes, clock.Elapsed, memoryFull);
    }

    /// <summary>
    /// Searches the deal under draw one with unlimited turns, where every play of the deal's own rules is a play too:
    /// a press of three is three presses of one, and the waste turns over as it does here. So no win there means no
    /// win here. A win there proves nothing and is dropped; the table starts afresh on either side.
    /// </summary>
    private bool LostWhenRelaxed(IReadOnlyList<int> dealIds)
    {
        rules = RelaxedRules;
        searchedBefore = false;
        bool lost = !Stage(dealIds, 1.0 / Math.Max(2, limits.Relaxed), greedy: false) && Exhausted;
        rules = dealRules;
        searchedBefore = false;
        ForgetWin();
        return lost;
    }

    /// <summary>
    /// One of the shuffled restarts, at draw one with unlimited turns (see <see cref="LostWhenRelaxed"/>), in the same
    /// table under keys of its own. A lost mark holds only against the line of the search that left it, a line of one
    /// game's moves, so neither game reads the other's marks. A win at draw one ends these turns.
    /// </summary>
    /// <returns>The deal is lost at draw one, and so here.</returns>
    private bool RelaxedTurn(IReadOnlyList<int> dealIds, out bool goOn)
    {
        rules = RelaxedRules;
        keySalt = RELAXED_KEYS;
        bool won = Stage(dealIds, 1.0 / limits.RestartShare, greedy: false), lost = !won && Exhausted;
        rules = dealRules;
        keySalt = 0;
        ForgetWin();
        goOn = !won && !lost;
        return lost;
    }

    /// <summary>Draw one with unlimited turns, where every play of the deal's own rules is a play too.</summary>
    private GameRules RelaxedRules => dealRules with { DrawOne = true, UnlimitedTurns = true };

    /// <summary>No win is kept: at the start of a deal, and after a win at draw one, which proves nothing here.</summary>
    private void ForgetWin()
    {
        bestCost = int.MaxValue;
        best = [];
    }

    /// <summary>A search given a share of the deal's positions and time, on top of what was spent, within what is left.</summary>
    private bool Stage(IReadOnlyList<int> dealIds, double share, bool greedy)
    {
        deadline = clock.Elapsed + limits.Time * share;
        long budget = share >= 1 ? long.MaxValue : (long)(limits.Nodes * share);
        return Run(dealIds, improve: false, Math.Min(budget, limits.Nodes - nodes), greedy);
    }

    /// <param name="greedy">
    /// Every card that fits goes up at once and none comes back down: a far smaller search that finds most wins
    /// quickly. Its wins are real; its failure proves nothing, so the full search follows with a table of its own.
    /// </param>
    private bool Run(IReadOnlyList<int> dealIds, bool improve, long budget, bool greedy)
    {
        if (markLost && searchedBefore && !improve) table.NextSearch();
        else table.Clear();
        searchedBefore = true;
        marking = markLost && !greedy && !improve;
        this.greedy = greedy;
        generated = greedy ? rules with { FoundationBack = false } : rules;
        position = new Position(dealIds);
        pathLength = 0;
        improving = improve;
        stopped = false;
        depthCuts = 0;
        nodeLimit = nodes + budget;
        bool won = Search(0, 0, addsOnly: false, broughtDown: -1);
        if (won) Keep(CostOfPath());
        return won;
    }

    /// <param name="addsOnly">The last move only added to what the dead-end test lets in (<see cref="AddsOnly"/>).</param>
    /// <param name="broughtDown">The card the last move brought down from the foundations, or -1.</param>
    /// <param name="placed">The deck card the last move laid on a column, whose use must follow (<see cref="OnlyWhatServes"/>), or -1.</param>
    private bool Search(int depth, int spent, bool addsOnly, int broughtDown, int placed = -1)
    {
        int mark = pathLength;
        spent += MakeSafeMoves(broughtDown);
        // A safe move may have taken it up again, and then it asks nothing of what follows.
        int placedOn = placed >= 0 ? ColumnWithTop(placed) : -1;
        if (position.IsWon || (position.HiddenCount == 0 && position.DeckLength == 0 && FinishUp(ref spent)))
        {
            if (!improving) return true;
            if (spent < bestCost) Keep(spent);
            UndoTo(mark);
            return false;
        }
        if (improving && spent + LowerBound() >= bestCost || !Allowed(depth, spent, addsOnly, placedOn >= 0 ? placed : -1, out ulong key))
        {
            UndoTo(mark);
            return false;
        }

        long cuts = depthCuts;
        var span = moves.AsSpan(depth * Position.MAX_MOVES, Position.MAX_MOVES);
        int n = position.Generate(span, generated, limits.Prune, limits.Dominance, limits.HoldersToCome);
        if (placedOn >= 0) n = OnlyWhatServes(span[..n], placedOn);
        if (salt != 0) Shuffle(span[..n]);
        SortByScore(span[..n]);
        for (int i = 0; i < n && !stopped; i++)
        {
            bool adds = AddsOnly(in span[i]);
            var change = position.Apply(in span[i]);
            path[pathLength++] = change;
            int laid = span[i].Kind == MoveKind.DeckToColumn && PlacedServesAtOnce && SolverCard.Rank(change.Card) != 13 ? change.Card : -1;
            if (Search(depth + 1, spent + span[i].Cost, adds, span[i].Kind == MoveKind.FoundationToColumn ? change.Card : -1, laid)) return true;
            pathLength--;
            position.Revert(in change);
        }
        // Every position reached from here was searched or is being searched further up this line, so if one of
        // those wins, one further up reaches the win without this position: see the remark on the class.
        if (marking && !stopped && depthCuts == cuts) MarkLost(key);
        UndoTo(mark);
        return false;
    }

    /// <summary>Counts the node against the limits and records the position; false when it need not be searched.</summary>
    /// <param name="addsOnly">
    /// The last move (<see cref="AddsOnly"/>), then the safe moves (cards put up from column tops or the waste top), only
    /// added to the dead-end test's sets, and the position before passed the test: asking again would cost time and
    /// change nothing. Nearly, for a card put up: the card under it in its suit then comes down only after it, and must
    /// lie in a column first. Asking again where that could matter decided no more deals (10 000 at draw one without
    /// turns).
    /// </param>
    /// <param name="placed">See <see cref="Search"/>: the position with only some moves allowed is a game of its own, with a key of its own.</param>
    /// <param name="key">The position's key, once it is counted.</param>
    private bool Allowed(int depth, int spent, bool addsOnly, int placed, out ulong key)
    {
        key = 0;
        if (++nodes % CHECK_EVERY == 0 && (nodes >= nodeLimit || TimeIsUp())) stopped = true;
        if (stopped) return false;
        if (depth >= MAX_DEPTH)
        {
            depthCuts++;
            return false;
        }
        key = position.Key(rules);
        // Two deck cards laid on two columns can each be the last of the same position, with different moves to follow.
        if (placed >= 0) key = (key ^ (ulong)(placed + 1) * 0x9E3779B97F4A7C15UL) * 0xD6E8FEB86659FD93UL | 1;
        key = Salted(key);
        if (!table.Visit(key, improving ? spent : 0)) return false;
        if (!improving && limits.Subsume)
        {
            Span<ulong> dominated = stackalloc ulong[Position.DECK_CARDS / 3 + 2];
            int d = position.Dominated(rules, dominated);
            for (int i = 0; i < d; i++) table.Visit(Salted(dominated[i]), 0);
        }
        memoryFull |= table.IsFull;
        // Lost marks are left only by the searches that make them, so only those look for them.
        bool lost = limits.DeadEnds && !addsOnly && position.IsDeadEnd(rules) || marking && limits.FromLost && ComesFromLost();
        if (!lost) return true;
        if (marking) MarkLost(key);
        return false;
    }

    /// <summary>
    /// Marks the position lost, and with it those it stands for (<see cref="Position.Dominated"/>): it reaches each of
    /// them by presses alone, so a win from one would be a win from here, and a later search need not try them either.
    /// </summary>
    private void MarkLost(ulong key)
    {
        table.MarkLost(key);
        if (improving || !limits.Subsume) return;
        Span<ulong> dominated = stackalloc ulong[Position.DECK_CARDS / 3 + 2];
        int d = position.Dominated(rules, dominated);
        for (int i = 0; i < d; i++) table.MarkLost(Salted(dominated[i]));
    }

    /// <summary>
    /// A position from which one move leads here was proved lost (<see cref="Position.LostPredecessors"/>): whatever
    /// wins from here would win from there.
    /// </summary>
    private bool ComesFromLost()
    {
        Span<ulong> keys = stackalloc ulong[Position.MOST_PREDECESSORS];
        int n = position.LostPredecessors(rules, keys);
        for (int i = 0; keySalt != 0 && i < n; i++) keys[i] = Salted(keys[i]);
        return n > 0 && table.AnyLost(keys[..n]);
    }

    /// <summary>
    /// A move up that only adds to what the dead-end test lets in: from a column, or from the deck pile where its order
    /// stays as it was but for the card. That is anywhere in it at draw one with unlimited turns, whose order the test
    /// then ignores, and the waste top without turns. At draw three with turns, taking any deck card puts the cards
    /// after it out of step with the presses after the next turn of the waste. Or a card other than a king brought down
    /// from the foundations: it lies on the column top that held it, which it covers only until it goes straight back
    /// up, and the card under it in its suit comes down at once. Asked before the move is made.
    /// </summary>
    private bool AddsOnly(in Move m) => m.Kind switch
    {
        MoveKind.ColumnToFoundation => true,
        MoveKind.DeckToFoundation => rules.UnlimitedTurns ? rules.DrawOne : m.Target == position.Waste,
        MoveKind.FoundationToColumn => position.FoundationHeight(m.From) != 13,
        _ => false,
    };

    /// <summary>
    /// At draw one with unlimited turns, under the stronger pruning, a deck card other than a king laid on a column is
    /// followed by what it serves: see <see cref="OnlyWhatServes"/>.
    /// </summary>
    private bool PlacedServesAtOnce => limits.Prune && limits.Dominance && rules.DeckAlwaysInReach;

    private int ColumnWithTop(int c)
    {
        for (int k = 0; k < Position.COLUMNS; k++)
            if (position.Top(k) == c) return k;
        return -1;
    }

    /// <summary>
    /// Keeps the moves a deck card just laid on column <paramref name="k"/> can serve. With every deck card within reach
    /// at any time, a winning line can leave the card in the deck until right before the move it serves; the moves in
    /// between stay legal, and their uses stay, but for those that rest on the card lying there: moves onto it, moves
    /// freeing a card that could go onto it, and foundation cards coming down, which it may hold. So only those follow.
    /// A second deck card laid elsewhere waits for its own turn.
    /// </summary>
    private int OnlyWhatServes(Span<Move> span, int k)
    {
        int laid = position.Top(k), kept = 0;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var m = ref span[i];
            bool serves = m.Kind switch
            {
                MoveKind.FoundationToColumn => true,
                MoveKind.DeckToColumn => m.To == k,
                MoveKind.ColumnToColumn => m.To == k || m.Index > position.HiddenIn(m.From) && SolverCard.Builds(position.CardAt(m.From, m.Index - 1), laid),
                _ => false,
            };
            if (serves) span[kept++] = m;
        }
        return kept;
    }

    /// <summary>The position's key as this search keeps it in the table: a game searched in turns with another keeps its own keys.</summary>
    private ulong Salted(ulong key) => keySalt == 0 ? key : (key ^ keySalt) * 0xBF58476D1CE4E5B9UL | 1;

    /// <summary>The last search went through every position it could reach: the deal is lost if it found no win.</summary>
    private bool Exhausted => !stopped && depthCuts == 0;

    private bool TimeIsUp() => TimeIsUp(deadline);

    private bool TimeIsUp(TimeSpan? until) => until is { } time && clock.Elapsed >= time;

    /// <summary>Every entry still needed: a move up for each card not up, a turn for each face-down card, the presses for the stock.</summary>
    private int LowerBound() =>
        52 - position.OnFoundations + position.HiddenCount + (rules.DrawOne ? position.StockCount : (position.StockCount + 2) / 3);

    /// <param name="broughtDown">Stays down whatever: it came down to serve the next move.</param>
    private int MakeSafeMoves(int broughtDown)
    {
        int spent = 0;
        bool wasteToo = rules.DrawOne || !rules.UnlimitedTurns, freeDeck = rules.DeckAlwaysInReach;
        bool twos = limits.Prune && limits.Dominance;
        bool undone = twos && generated.FoundationBack;
        bool again = true;
        while (again)
        {
            again = false;
            for (int k = 0; k < Position.COLUMNS; k++)
            {
                int top = position.Top(k);
                if (top < 0 || !position.Fits(top) || !(Safe(top) || undone && top != broughtDown && CanComeBack(k))) continue;
                spent += Push(new Move { Kind = MoveKind.ColumnToFoundation, From = (byte)k });
                again = true;
            }
            if (wasteToo && position.Waste > 0) again |= UpFromDeck(position.Waste);
            // At draw one without turns, the stock's next card goes up with one press that leaves the waste as it
            // was: a safe one there is best up before any press passes it.
            if (twos && rules.DrawOne && !rules.UnlimitedTurns && position.StockCount > 0) again |= UpFromDeck(position.Waste + 1);
            // Draw one with unlimited turns reaches every deck card whenever it likes, and the deck's order is no
            // part of the position: a safe card anywhere in it goes up as the waste top does.
            for (int q = 1; freeDeck && twos && q <= position.DeckLength; q++)
                if (UpFromDeck(q))
                {
                    again = true;
                    break;
                }
        }
        return spent;

        bool Safe(int c) => greedy || position.IsSafeUp(c) || twos && SafeUp.IsSafeTwo(c);

        // The deck card the waste's length q brings to the top goes up if it fits and is safe.
        bool UpFromDeck(int q)
        {
            int c = position.DeckCard(q - 1);
            if (!position.Fits(c) || !Safe(c)) return false;
            spent += PushFromDeck(q);
            return true;
        }
    }

    /// <summary>Puts deck card <paramref name="q"/> up with the presses (and the turn of the waste) that bring it to the top.</summary>
    private int PushFromDeck(int q)
    {
        bool redeal = q < position.Waste;
        var m = new Move { Kind = MoveKind.DeckToFoundation, Target = (byte)q, Redeal = redeal };
        m.Cost = (byte)((redeal ? position.StockCount + 1 + q : q - position.Waste) + 1);
        path[pathLength++] = position.Apply(in m) with { Move = m };
        return m.Cost;
    }

    /// <summary>
    /// Where foundation cards may come back down, a column top on a face-up card (or a king alone in its column) can go
    /// up and come straight back to where it was, so the two positions win or lose together and only the one with the
    /// card up is searched. It comes back down when something can use it, and stays down for that next move.
    /// </summary>
    private bool CanComeBack(int k)
    {
        int len = position.ColumnLength(k);
        return len - 1 > position.HiddenIn(k) || len == 1 && position.HiddenIn(k) == 0 && SolverCard.Rank(position.Top(k)) == 13;
    }

    /// <summary>With every card face up and the deck pile empty, the lowest card left is always a column top that fits.</summary>
    private bool FinishUp(ref int spent)
    {
        while (!position.IsWon)
        {
            int k = 0;
            while (k < Position.COLUMNS && !(position.Top(k) >= 0 && position.Fits(position.Top(k)))) k++;
            if (k == Position.COLUMNS) return false;
            spent += Push(new Move { Kind = MoveKind.ColumnToFoundation, From = (byte)k });
        }
        return true;
    }

    private int Push(Move m)
    {
        var change = position.Apply(in m);
        m.Cost = (byte)(change.Turned ? 2 : 1);
        path[pathLength++] = change with { Move = m };
        return m.Cost;
    }

    private void UndoTo(int mark)
    {
        while (pathLength > mark) position.Revert(in path[--pathLength]);
    }

    private void Keep(int cost)
    {
        bestCost = cost;
        best = new Move[pathLength];
        for (int i = 0; i < pathLength; i++) best[i] = path[i].Move;
    }

    private int CostOfPath()
    {
        int cost = 0;
        for (int i = 0; i < pathLength; i++) cost += path[i].Move.Cost;
        return cost;
    }

    /// <summary>
    /// Adds to each score a number drawn from the salt and the position count, so a shuffled order is still the same on
    /// every run.
    /// </summary>
    private void Shuffle(Span<Move> span)
    {
        for (int j = 0; j < span.Length; j++)
        {
            ulong x = salt * 0xD1B54A32D192ED03UL + (ulong)nodes * 0x9E3779B97F4A7C15UL + (ulong)j * 0xBF58476D1CE4E5B9UL;
            x ^= x >> 31;
            x *= 0x94D049BB133111EBUL;
            x ^= x >> 29;
            span[j].Score += (short)(x % JITTER);
        }
    }

    /// <summary>Stable, so the order of trial and with it every result is the same on every run.</summary>
    private static void SortByScore(Span<Move> span)
    {
        for (int i = 1; i < span.Length; i++)
        {
            var m = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].Score < m.Score)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = m;
        }
    }
}
