using DealMaker.Dealing;
using DealMaker.Solving;

namespace DealMaker.Lists;

/// <summary>What a run of the maker produced: the kept pairs in deal order, and how the deals it tried came out.</summary>
public sealed record MadeList(IReadOnlyList<(string deal, string solution)> Pairs, long Tried, long Won, long Lost, long Undecided);

/// <summary>
/// Deals numbered deals from the seed, solves them on every core without turning the waste over, and keeps the won
/// ones in deal order until there are enough. Limits are node counts, so the same seed gives the same list anywhere.
/// </summary>
public static class ListMaker
{
    private const int BATCH = 512;

    public static MadeList Make(bool drawOne, ulong seed, int count, SolverLimits limits, Action<int, long>? progress = null)
    {
        var rules = new GameRules(drawOne, UnlimitedTurns: false);
        using var solvers = new ThreadLocal<Solver>(() => new Solver(rules, limits));
        var pairs = new List<(string, string)>(count);
        var seen = new HashSet<string>();
        long next = 0, won = 0, lost = 0, undecided = 0;
        while (pairs.Count < count)
        {
            var results = new SolveResult[BATCH];
            var deals = new int[BATCH][];
            long first = next;
            Parallel.For(0, BATCH, i =>
            {
                deals[i] = DealSource.Deal(seed, first + i);
                results[i] = solvers.Value!.Solve(deals[i]);
            });
            for (int i = 0; i < BATCH && pairs.Count < count; i++)
            {
                next++;
                var r = results[i];
                if (r.Outcome == Outcome.Lost) lost++;
                else if (r.Outcome == Outcome.Undecided) undecided++;
                else
                {
                    won++;
                    string deal = DealText.Deal(deals[i]);
                    if (seen.Add(deal)) pairs.Add((deal, DealText.Solution(r.Solution)));
                }
            }
            progress?.Invoke(pairs.Count, next);
        }
        return new MadeList(pairs, next, won, lost, undecided);
    }
}
