using DealMaker.Dealing;
using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>A won pair of each draw mode, found by the solver on the first deals of a seed, to spoil in tests.</summary>
internal static class GoodPairs
{
    private static readonly Lazy<(string deal, string solution)> drawOne = new(() => FirstWon(true));
    private static readonly Lazy<(string deal, string solution)> drawThree = new(() => FirstWon(false));

    public static (string deal, string solution) For(bool isOneCardSet) => isOneCardSet ? drawOne.Value : drawThree.Value;

    private static (string, string) FirstWon(bool drawOne)
    {
        var solver = new Solver(new GameRules(drawOne, UnlimitedTurns: false), MakeLimits.Default);
        for (long i = 0; ; i++)
        {
            var deal = DealSource.Deal(7, i);
            var result = solver.Solve(deal);
            if (result.Outcome == Outcome.Won) return (DealText.Deal(deal), DealText.Solution(result.Solution));
        }
    }
}
