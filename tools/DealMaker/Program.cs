using System.Diagnostics;
using DealMaker.Dealing;
using DealMaker.Solving;
using DealMaker.Verifying;
using Ovelle.Platform.Logging;

namespace DealMaker;

/// <summary>The deal-list maker's commands.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StdErrSink.Enabled = false;
        var rules = new GameRules(args[0] == "one", args[1] == "unlimited");
        int count = int.Parse(args[2]);
        var solver = new Solver(rules, new SolverLimits(long.Parse(args[3]), TableBits: int.Parse(args[4]), ImproveNodes: 0, Prune: Environment.GetEnvironmentVariable("LOOSE") == null));
        int won = 0, lost = 0, undecided = 0;
        var times = new List<double>();
        for (int i = args.Length > 5 ? int.Parse(args[5]) : 0; i < count; i++)
        {
            var deal = DealSource.Deal(1, i);
            var r = solver.Solve(deal);
            if (r.Outcome == Outcome.Won)
            {
                var fault = PairReplay.Check(DealText.Deal(deal), DealText.Solution(r.Solution), rules.DrawOne, rules.UnlimitedTurns);
                if (fault != null) Console.WriteLine($"{i} FAULT {fault}");
            }
            times.Add(r.Elapsed.TotalMilliseconds);
            if (r.Outcome == Outcome.Won) won++; else if (r.Outcome == Outcome.Lost) lost++; else undecided++;
            Console.WriteLine($"{i} {r.Outcome} nodes={r.Nodes} ms={r.Elapsed.TotalMilliseconds:F1} len={r.Solution.Count}");
        }
        times.Sort();
        Console.WriteLine(string.Join(" ", Solver.Stats));
        Console.WriteLine($"won {won} lost {lost} undecided {undecided} median {times[times.Count / 2]:F1}");
        return 0;
    }
}
