using System.Globalization;
using DealMaker.Research;
using DealMaker.Solving;
using Spectre.Console;

namespace DealMaker.Commands;

internal static partial class ResearchCommand
{
    /// <summary>Blake and Gent's figure for thoughtful Klondike, draw three, unlimited turns, foundation cards staying up.</summary>
    private const double PUBLISHED = 0.81945, PUBLISHED_MARGIN = 0.00084;

    /// <param name="carried">Deals the other draw's file settles here.</param>
    /// <param name="clashes">Deals whose verdict here contradicts the other draw's: a fault of one of the two searches.</param>
    private static void Report(Run run, string path, Dictionary<int, DealVerdict> verdicts, HashSet<int> carried, List<int> clashes,
        List<(int Deal, string Fault)> faults, int searched, TimeSpan elapsed)
    {
        int won = 0, lost = 0, undecided = 0, settled = 0;
        for (int i = 0; i < run.Deals; i++)
        {
            bool has = verdicts.TryGetValue(i, out var v);
            var outcome = has ? v!.Outcome : Outcome.Undecided;
            if (carried.Contains(i) && outcome == Outcome.Undecided)
            {
                outcome = run.Carried;
                settled++;
            }
            else if (!has) continue;
            if (outcome == Outcome.Won) won++;
            else if (outcome == Outcome.Lost) lost++;
            else undecided++;
        }
        int untried = run.Deals - won - lost - undecided;
        // A deal not yet tried is as open as an undecided one.
        var interval = WinnableInterval.Of(won, lost, undecided + untried);
        var inv = CultureInfo.InvariantCulture;

        var table = new Table().AddColumns("", "");
        table.AddRow("deals", $"{run.Deals} of seed {run.Key.Seed}, {Markup.Escape(run.Key.Rules.ToString())}");
        table.AddRow("won / lost / undecided", $"{won} / {lost} / {undecided}" + (untried > 0 ? $" (and {untried} not yet tried)" : ""));
        if (run.OtherDraw is { } other)
        {
            string which = run.Key.Rules.DrawOne ? "won at draw three, so won here" : "lost at draw one, so lost here";
            table.AddRow("from the other draw", $"{settled} of them {which} ({Markup.Escape(other)})"
                + (clashes.Count == 0 ? "; no verdict here contradicts it" : $"; [red]{clashes.Count} verdicts here contradict it[/], deal {clashes[0]} first"));
        }
        table.AddRow("winnable, 95 % interval", $"{BenchCommand.Percent(interval.Low)} … {BenchCommand.Percent(interval.High)} ({BenchCommand.Percent(interval.Centre)} ± {BenchCommand.Percent(interval.HalfWidth)})");
        if (!run.Key.Rules.DrawOne)
        {
            string agrees = PUBLISHED + PUBLISHED_MARGIN < interval.Low || PUBLISHED - PUBLISHED_MARGIN > interval.High ? "[red]outside ours[/]" : "overlaps ours";
            table.AddRow("published, draw three", $"{BenchCommand.Percent(PUBLISHED, 3)} ± {BenchCommand.Percent(PUBLISHED_MARGIN, 3)} (Blake & Gent 2019, arXiv 1906.12314): {agrees}");
        }
        else table.AddRow("published, draw one", "no figure to hand here");
        string speed = elapsed.TotalSeconds > 0 ? (searched / elapsed.TotalSeconds).ToString("F1", inv) : "-";
        table.AddRow("this pass", $"{searched} deals in {elapsed.TotalSeconds.ToString("F1", inv)} s on {run.Threads} threads ({speed} deals/s), "
            + $"{run.TimeMs} ms{(run.Nodes > 0 ? $" and {run.Nodes} positions" : "")} each{(run.Retry ? ", undecided deals only" : "")}, "
            + $"a table of 2^{run.TableBits} slots ({(PositionTable.BytesFor(run.TableBits) / 1e9).ToString("F1", inv)} GB) a thread, "
            + (run.Greedy > 0 ? $"1/{run.Greedy} of each for a greedy search" : "no greedy search"));
        table.AddRow("solutions replayed through the engine", faults.Count == 0 ? "all won"
            : $"[red]{faults.Count} faults[/], left out of the file: deal {faults[0].Deal}: {Markup.Escape(faults[0].Fault)}");
        table.AddRow("results file", Markup.Escape(path));
        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine("The interval: from the Wilson 95 % lower bound of the share won, every undecided deal counted lost, to the Wilson upper bound");
        AnsiConsole.MarkupLine("with every undecided deal counted won; it holds the sampling error and the undecided deals together.");
        AnsiConsole.MarkupLine("Rules: foundations bound to suits (no effect on winnability), only kings on empty columns, any face-up run moves,");
        AnsiConsole.MarkupLine((run.Key.Rules.DrawOne ? "a press draws one card" : "a press draws min(3, stock)") + ", the waste turns over only when the stock is empty, "
            + (run.Key.Rules.FoundationBack ? "foundation cards may come back down." : "foundation cards stay up."));
        AnsiConsole.MarkupLine(run.Key.Rules.FoundationBack
            ? "Differs from the paper's rules: foundation cards may come back down here (they cannot there), which can only add wins; --foundation-back false measures without it."
            : "Foundation cards stay up, as in the paper's rules.");
    }
}
