using DealMaker.Dealing;
using DealMaker.Solving;
using DealMaker.Verifying;
using SolitaireEngine.Utility;

namespace DealMaker.Tests;

/// <summary>The solver's verdicts: the pruned search agrees with the full one, and every solution it writes replays.</summary>
public class SolverTests
{
    public static TheoryData<bool, bool> AllRules => new() { { true, true }, { false, true }, { true, false }, { false, false } };

    [Theory]
    [MemberData(nameof(AllRules))]
    public void Pruning_moves_nothing_can_use_and_dead_ends_never_changes_a_verdict(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        var limits = new SolverLimits(150_000, TableBits: 19);
        var disagreements = new System.Collections.Concurrent.ConcurrentBag<string>();
        int decided = 0;
        Parallel.For(0, 48, i =>
        {
            var deal = DealSource.Deal(5, i);
            var pruned = new Solver(rules, limits).Solve(deal);
            var full = new Solver(rules, limits with { Prune = false, DeadEnds = false }).Solve(deal);
            if (!pruned.IsDecided || !full.IsDecided) return;
            Interlocked.Increment(ref decided);
            if (pruned.Outcome != full.Outcome) disagreements.Add($"deal {i}: pruned {pruned.Outcome}, full {full.Outcome}");
        });

        Assert.Empty(disagreements);
        Assert.True(decided >= 12, $"only {decided} deals decided by both");
    }

    [Theory]
    [MemberData(nameof(AllRules))]
    public void Every_solution_replays_to_a_win_through_the_engine(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        int won = 0;
        Parallel.For(0, 320, j =>
        {
            int i = j / 2;
            var deal = DealSource.Deal(9, i);
            var result = new Solver(rules, MakeLimits.Default with { DeadEnds = j % 2 == 1 }).Solve(deal);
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
