using System.CommandLine;
using System.Globalization;
using DealMaker.Dealing;
using DealMaker.Solving;
using DealMaker.Verifying;
using SolitaireEngine.Utility;
using Spectre.Console;

namespace DealMaker.Commands;

/// <summary>research: the winnable share with unlimited turns of the waste, beside the published figure.</summary>
internal static class ResearchCommand
{
    private const double PUBLISHED = 81.945, PUBLISHED_MARGIN = 0.084;

    public static Command Create()
    {
        var draw = Options.Draw();
        draw.Required = false;
        draw.DefaultValueFactory = _ => "three";
        var seed = Options.Seed(20190628);
        var deals = Options.Deals(10_000);
        var time = Options.TimeMs(1000);
        var bits = Options.TableBits(22);
        var command = new Command("research", "Winnable share with unlimited turns of the waste, every solution replayed through the engine") { draw, seed, deals, time, bits };
        command.SetAction(result =>
        {
            var rules = new GameRules(result.GetValue(draw) == "one", UnlimitedTurns: true);
            int n = result.GetValue(deals);
            var limits = new SolverLimits(long.MaxValue, TimeSpan.FromMilliseconds(result.GetValue(time)), result.GetValue(bits));
            var outcomes = new Outcome[n];
            var faults = new string?[n];
            // Long runs: the time left matters more than the spinner.
            AnsiConsole.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
                .Start(progress =>
            {
                var task = progress.AddTask(rules.ToString(), maxValue: n);
                using var solvers = new ThreadLocal<Solver>(() => new Solver(rules, limits));
                Parallel.For(0, n, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
                {
                    var deal = DealSource.Deal(result.GetValue(seed), i);
                    var r = solvers.Value!.Solve(deal);
                    outcomes[i] = r.Outcome;
                    if (r.Outcome == Outcome.Won)
                        faults[i] = PairReplay.Check(DealText.Deal(deal), DealText.Solution(r.Solution), rules.DrawOne, allowTurns: true);
                    task.Increment(1);
                });
            });
            Report(rules, n, outcomes, faults);
            return faults.All(f => f == null) ? 0 : 1;
        });
        return command;
    }

    private static void Report(GameRules rules, int n, Outcome[] outcomes, string?[] faults)
    {
        int won = outcomes.Count(o => o == Outcome.Won), undecided = outcomes.Count(o => o == Outcome.Undecided);
        double p = (double)won / n;
        double margin = 1.96 * Math.Sqrt(p * (1 - p) / n);
        var table = new Table().AddColumns("", "");
        table.AddRow("deals", n.ToString(CultureInfo.InvariantCulture));
        table.AddRow("won / lost / undecided", $"{won} / {n - won - undecided} / {undecided}");
        table.AddRow("winnable (95 % sampling interval)", $"{BenchCommand.Percent(p)} ± {BenchCommand.Percent(margin)}; at most {BenchCommand.Percent((double)(won + undecided) / n)}");
        if (!rules.DrawOne) table.AddRow("published, thoughtful draw three", $"{PUBLISHED:F3} % ± {PUBLISHED_MARGIN:F3} % (Blake & Gent 2019)");
        table.AddRow("solutions replayed through the engine", !faults.Any(f => f != null) ? "all won" : $"[red]{faults.Count(f => f != null)} faults[/]: {Markup.Escape(faults.First(f => f != null)!)}");
        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine("Rules: foundations bound to suits (no effect on winnability), only kings on empty columns, any face-up run moves,");
        AnsiConsole.MarkupLine("foundation cards may come back down, a press draws min(3, stock), the waste turns over only when the stock is empty.");
    }
}
