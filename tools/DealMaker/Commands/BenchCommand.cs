using System.CommandLine;
using System.Globalization;
using DealMaker.Benchmarking;
using DealMaker.Solving;
using Spectre.Console;

namespace DealMaker.Commands;

/// <summary>bench: the solver on a fixed seed's deals under all four rule sets, with shares, times and memory.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var seed = Options.Seed(20190628);
        var deals = Options.Deals(10_000);
        var time = Options.TimeMs(1000);
        var bits = Options.TableBits(22);
        var nodes = Options.Nodes();
        var deadEnds = new Option<bool>("--dead-ends") { Description = "give up on positions where a card can never move again", DefaultValueFactory = _ => true };
        var dominance = new Option<bool>("--dominance") { Description = "leave out moves whose only use would be a move left out", DefaultValueFactory = _ => true };
        var greedy = Options.Greedy();
        var restarts = new Option<int>("--restarts") { Description = "searches in shuffled orders after a short first one (and with unlimited turns the greedy one), each with 1/256 of the positions and time, 0 for none", DefaultValueFactory = _ => 200 };
        var relaxed = new Option<int>("--relaxed") { Description = "at draw three with unlimited turns, every Nth shuffled restart searches at draw one (a loss there is a loss here) until a win there, 0 for none", DefaultValueFactory = _ => 1 };
        var command = new Command("bench", "Decide a fixed set of deals under draw one and three, with and without turns of the waste") { seed, deals, time, bits, nodes, deadEnds, dominance, greedy, restarts, relaxed };
        command.SetAction(result =>
        {
            int n = result.GetValue(deals);
            long nodeBound = result.GetValue(nodes);
            var limits = new SolverLimits(nodeBound > 0 ? nodeBound : long.MaxValue, TimeSpan.FromMilliseconds(result.GetValue(time)), result.GetValue(bits),
                DeadEnds: result.GetValue(deadEnds), Dominance: result.GetValue(dominance), Greedy: result.GetValue(greedy), Restarts: result.GetValue(restarts), Relaxed: result.GetValue(relaxed));
            var rows = new List<RuleRunRow>();
            AnsiConsole.Progress().Start(progress =>
            {
                foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false), new GameRules(false, false) })
                {
                    var task = progress.AddTask(rules.ToString(), maxValue: n);
                    rows.Add(RuleRun.Run(rules, result.GetValue(seed), n, limits, () => task.Increment(1)));
                }
            });
            AnsiConsole.Write(Table(rows));
            string bound = nodeBound > 0 ? $"{nodeBound} positions, " : "";
            AnsiConsole.MarkupLine($"{n} deals of seed {result.GetValue(seed)}, {bound}{result.GetValue(time)} ms and 2^{result.GetValue(bits)} table slots per deal, {Environment.ProcessorCount} threads, dead ends {(result.GetValue(deadEnds) ? "cut" : "searched")}, dominance {(result.GetValue(dominance) ? "on" : "off")}, greedy 1/{result.GetValue(greedy)}, {result.GetValue(restarts)} restarts.");
            AnsiConsole.MarkupLine("Goals: decided ≥ 99 % within 1 s and ≥ 99.9 % within 10 s under every rule set, median ≤ 2 ms with unlimited turns and ≤ 10 ms without, peak memory ≤ 2 GB;");
            AnsiConsole.MarkupLine("draw three unlimited winnable in 81.861 … 82.029 % (Blake & Gent 2019).");
            return 0;
        });
        return command;
    }

    private static Table Table(IEnumerable<RuleRunRow> rows)
    {
        var table = new Table().AddColumns("rules", "decided", "winnable", "winnable if undecided won", "median", "p99", "peak memory", "solver memory");
        foreach (var r in rows)
            table.AddRow(r.Rules.ToString(), Percent(r.Decided), Percent(r.Winnable), Percent(r.WinnableAtMost),
                Ms(r.MedianMs), Ms(r.P99Ms), Mb(r.PeakBytes), Mb(r.SolverBytes));
        return table;
    }

    internal static string Percent(double share, int decimals = 2) =>
        (100 * share).ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) + " %";
    private static string Ms(double ms) => ms.ToString("F2", CultureInfo.InvariantCulture) + " ms";
    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("F0", CultureInfo.InvariantCulture) + " MB";
}
