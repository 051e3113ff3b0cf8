using DealMaker.Dealing;
using DealMaker.Solving;
using DealMaker.Verifying;
using SolitaireEngine.Utility;

namespace DealMaker.Tests;

/// <summary>The solver's verdicts: the pruned search agrees with the full one, and every solution it writes replays.</summary>
public class SolverTests
{
    public static TheoryData<bool, bool> AllRules => new() { { true, true }, { false, true }, { true, false }, { false, false } };

    /// <summary>Each reduction alone, and all of them, over the bare search that prunes nothing.</summary>
    private static readonly (string name, SolverLimits limits)[] reductions =
    [
        ("every reduction", new SolverLimits(150_000, TableBits: 19)),
        ("moves nothing can use", Only(new SolverLimits(150_000, TableBits: 19, DeadEnds: false, Dominance: false))),
        ("moves whose only use is a move left out, runs onto twins, one of two twin tops, no card laid that could go up, and twos up", Only(new SolverLimits(150_000, TableBits: 19, DeadEnds: false))),
        ("dead ends", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, Dominance: false))),
        ("greedy first search", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Greedy = 4 }),
        ("shuffled restarts, each skipping what the ones before proved lost", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Greedy = 4, Restarts = 200, FromLost = false }),
        ("with that, positions lost once a run goes back or a column top back on the waste", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Greedy = 4, Restarts = 200 }),
        ("shuffled restarts, each from nothing", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Greedy = 4, Restarts = 12, KeepLost = false }),
        ("waste lengths the presses reach", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Subsume = true }),
        ("a search at draw one first, at draw three", Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false)) with { Greedy = 4, Relaxed = 4 }),
    ];

    /// <summary>The staged searches and the waste subsumption off, so each row tries one reduction alone.</summary>
    private static SolverLimits Only(SolverLimits limits) => limits with { Greedy = 0, Restarts = 0, Subsume = false, Relaxed = 0 };

    [Theory]
    [MemberData(nameof(AllRules))]
    public void Pruning_moves_nothing_can_use_and_dead_ends_never_changes_a_verdict(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        var full = Only(new SolverLimits(150_000, TableBits: 19, Prune: false, DeadEnds: false, Dominance: false));
        var disagreements = new System.Collections.Concurrent.ConcurrentBag<string>();
        var decided = new int[reductions.Length];
        Parallel.For(0, 48, i =>
        {
            var deal = DealSource.Deal(5, i);
            var bare = new Solver(rules, full).Solve(deal);
            if (!bare.IsDecided) return;
            for (int r = 0; r < reductions.Length; r++)
            {
                var pruned = new Solver(rules, reductions[r].limits).Solve(deal);
                if (!pruned.IsDecided) continue;
                Interlocked.Increment(ref decided[r]);
                if (pruned.Outcome != bare.Outcome) disagreements.Add($"deal {i}, {reductions[r].name}: {pruned.Outcome}, full search {bare.Outcome}");
            }
        });

        Assert.Empty(disagreements);
        for (int r = 0; r < reductions.Length; r++)
            Assert.True(decided[r] >= 12, $"{reductions[r].name}: only {decided[r]} deals decided by both");
    }

    /// <summary>
    /// Every play at draw three is a play at draw one: three presses for one, the same turns. These deals were once
    /// given up at draw one though won at draw three, each by two moves the pruning left waiting for each other.
    /// </summary>
    [Theory]
    // The two of diamonds in the deck went up only once the three was a column top, and the two of spades on the
    // three moved off only once the three fitted.
    [InlineData(12757)]
    // The five of diamonds came down from the foundations only to hold a four of clubs to some use, and the four only
    // to hold the three of diamonds, still under the four on the foundations.
    [InlineData(73822)]
    public void A_deal_won_at_draw_three_is_not_given_up_at_draw_one(int deal)
    {
        var ids = DealSource.Deal(20190628, deal);
        var limits = new SolverLimits(4_000_000, TableBits: 21);
        Assert.Equal(Outcome.Won, new Solver(new GameRules(false, true), limits).Solve(ids).Outcome);
        foreach (var drawOne in new[] { limits, limits with { Dominance = false }, Only(limits with { DeadEnds = false }) })
            Assert.NotEqual(Outcome.Lost, new Solver(new GameRules(true, true), drawOne).Solve(ids).Outcome);
    }

    /// <summary>
    /// Deals of seed 20190628 without turns, each won in a few thousand positions, where a run must cross onto the
    /// twin of the card it leaves while the twin fits the foundation. Moving it only where the card it leaves fits gave
    /// each up as lost: the twin, left free, went up by itself and could hold nothing, and the card under the run was
    /// wanted as a holder.
    /// </summary>
    [Theory]
    [InlineData(false, 2915)]
    [InlineData(true, 9723)]
    [InlineData(true, 2224)]
    [InlineData(true, 3704)]
    public void A_run_crosses_onto_a_twin_that_fits(bool drawOne, int deal) =>
        WonWithRestartsAndWithout(new GameRules(drawOne, false), deal);

    /// <summary>
    /// Deals of seed 20190628 won at draw one with unlimited turns, where a card that fits the foundation must be laid
    /// on a column instead. Putting it up and bringing it down again later gave each up as lost: a card comes down
    /// from the foundations only to a use found at once, while one laid from the deck may wait there for its use.
    /// </summary>
    [Theory]
    [InlineData(67652)]
    [InlineData(87058)]
    [InlineData(35771)]
    public void At_draw_one_with_turns_a_card_that_fits_may_still_be_laid_on_a_column(int deal) =>
        WonWithRestartsAndWithout(new GameRules(true, true), deal);

    /// <summary>
    /// Deals won at draw one with unlimited turns in a few dozen positions, each with a deck card that fits the
    /// foundation but must stay down a while. A safe card goes up from anywhere in the deck; putting every card that
    /// fits up too, as though it could always come back down, gave each of these up as lost: the cards above it went
    /// up after it and held it there.
    /// </summary>
    [Theory]
    [InlineData(239)]
    [InlineData(1637)]
    [InlineData(1641)]
    [InlineData(1680)]
    public void Only_a_safe_deck_card_goes_up_unasked(int deal)
    {
        var ids = DealSource.Deal(20190628, deal);
        var rules = new GameRules(true, true);
        foreach (var limits in new[] { new SolverLimits(100_000, TableBits: 18), Only(new SolverLimits(100_000, TableBits: 18, Prune: false, DeadEnds: false, Dominance: false)) })
            Assert.Equal(Outcome.Won, new Solver(rules, limits).Solve(ids).Outcome);
    }

    /// <summary>
    /// Deals of seed 20190628 at draw one with unlimited turns, each won in a few thousand positions, where a deck card
    /// laid on a column must let through more than the moves onto it: these were given up as lost when nothing else
    /// could follow it, since what it serves first is a card freed to go onto it, or a foundation card coming down.
    /// </summary>
    [Theory]
    [InlineData(22576)]
    [InlineData(22743)]
    [InlineData(24436)]
    public void A_deck_card_laid_on_a_column_lets_through_what_it_serves(int deal) =>
        WonWithRestartsAndWithout(new GameRules(true, true), deal);

    /// <summary>Deal <paramref name="deal"/> of seed 20190628 is won within 300 000 positions, with the shuffled restarts and without.</summary>
    private static void WonWithRestartsAndWithout(GameRules rules, int deal)
    {
        var ids = DealSource.Deal(20190628, deal);
        var limits = new SolverLimits(300_000, TableBits: 18);
        Assert.Equal(Outcome.Won, new Solver(rules, limits).Solve(ids).Outcome);
        Assert.Equal(Outcome.Won, new Solver(rules, limits with { Restarts = 0 }).Solve(ids).Outcome);
    }

    /// <summary>Deals whose loss takes millions of positions to prove at draw three, and a few thousand at draw one.</summary>
    [Theory]
    [InlineData(450)]
    [InlineData(642)]
    public void A_deal_lost_at_draw_one_is_given_up_at_draw_three_as_quickly(int deal)
    {
        var ids = DealSource.Deal(20190628, deal);
        var limits = new SolverLimits(200_000, TableBits: 20);
        var rules = new GameRules(false, true);
        Assert.Equal(Outcome.Lost, new Solver(rules, limits).Solve(ids).Outcome);
        Assert.Equal(Outcome.Undecided, new Solver(rules, limits with { Relaxed = 0 }).Solve(ids).Outcome);
    }

    /// <summary>
    /// Deals won at draw three, each given up as lost in under 1000 positions of its first search at draw one when that
    /// search read what the first search at draw three had proved lost in the same table: a position lost at draw three
    /// may still be won at draw one.
    /// </summary>
    [Theory]
    [InlineData(8864)]
    [InlineData(5599)]
    [InlineData(9424)]
    public void The_search_at_draw_one_never_reads_what_draw_three_proved_lost(int deal)
    {
        var ids = DealSource.Deal(20190628, deal);
        Assert.Equal(Outcome.Won, new Solver(new GameRules(false, true), new SolverLimits(1_000_000, TableBits: 20)).Solve(ids).Outcome);
    }

    [Fact]
    public void A_table_too_small_forgets_positions_but_never_changes_a_verdict()
    {
        var roomy = new SolverLimits(100_000, TableBits: 19);
        var disagreements = new System.Collections.Concurrent.ConcurrentBag<string>();
        int decidedForgetting = 0;
        Parallel.For(0, 4 * 64, j =>
        {
            var rules = new GameRules(j % 4 < 2, j % 2 == 0);
            var deal = DealSource.Deal(5, j / 4);
            var small = new Solver(rules, roomy with { TableBits = 9 }).Solve(deal);
            var large = new Solver(rules, roomy).Solve(deal);
            if (!small.IsDecided || !large.IsDecided) return;
            if (small.MemoryFull) Interlocked.Increment(ref decidedForgetting);
            if (small.Outcome != large.Outcome) disagreements.Add($"deal {j / 4}, {rules}: small table {small.Outcome}, large {large.Outcome}");
        });

        Assert.Empty(disagreements);
        Assert.True(decidedForgetting >= 5, $"only {decidedForgetting} deals decided after the small table filled");
    }

    [Theory]
    [MemberData(nameof(AllRules))]
    public void Every_solution_replays_to_a_win_through_the_engine(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        int won = 0;
        // The list maker's search, with the dead-end test, and with every reduction and the greedy first search.
        SolverLimits[] searches = [MakeLimits.Default, MakeLimits.Default with { DeadEnds = true }, new SolverLimits(MakeLimits.NODES, TableBits: 20, Greedy: 4)];
        Parallel.For(0, 480, j =>
        {
            int i = j / 3;
            var deal = DealSource.Deal(9, i);
            var result = new Solver(rules, searches[j % 3]).Solve(deal);
            if (result.Outcome != Outcome.Won) return;
            Interlocked.Increment(ref won);
            Assert.Null(PairReplay.Check(DealText.Deal(deal), DealText.Solution(result.Solution), drawOne, allowTurns: unlimitedTurns));
        });

        Assert.True(won > 0);
    }

    [Fact]
    public void A_shorter_solution_is_kept_when_the_second_search_finds_one()
    {
        var deals = Enumerable.Range(0, 60).Select(i => DealSource.Deal(13, i)).ToList();
        var rules = new GameRules(true, false);
        int firstTotal = 0, improvedTotal = 0;
        foreach (var deal in deals)
        {
            var first = new Solver(rules, MakeLimits.Default with { ImproveNodes = 0 }).Solve(deal);
            if (first.Outcome != Outcome.Won) continue;
            var improved = new Solver(rules, MakeLimits.Default).Solve(deal);
            Assert.True(improved.Solution.Count <= first.Solution.Count);
            firstTotal += first.Solution.Count;
            improvedTotal += improved.Solution.Count;
        }
        Assert.True(improvedTotal < firstTotal, $"{improvedTotal} entries against {firstTotal}");
    }

    /// <summary>Foundation heights (diamonds, hearts, clubs, spades), a card id, and whether putting it up is safe.</summary>
    public static TheoryData<int[], int, bool> Safe => new()
    {
        { new[] { 0, 0, 0, 0 }, 1, true },    // an ace
        { new[] { 1, 0, 0, 0 }, 2, false },   // two of diamonds: a black ace could still want to lie on it
        { new[] { 1, 0, 1, 1 }, 2, true },
        { new[] { 4, 2, 3, 3 }, 5, false },   // five of diamonds: its partner, hearts, is not yet at 3
        { new[] { 4, 3, 4, 4 }, 5, true },
        { new[] { 4, 3, 4, 3 }, 5, false },   // a black four is still down
        { new[] { 3, 3, 3, 2 }, 30, true },   // four of clubs
        { new[] { 3, 3, 3, 1 }, 30, false },  // its partner, spades, is not yet at 2
    };

    [Theory]
    [MemberData(nameof(Safe))]
    public void A_card_goes_up_by_itself_only_when_no_card_could_want_it(int[] heights, int id, bool safe) =>
        Assert.Equal(safe, SafeUp.IsSafe(SolverCard.FromId(id), heights));
}
