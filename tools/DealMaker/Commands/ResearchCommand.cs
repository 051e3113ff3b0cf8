using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using DealMaker.Dealing;
using DealMaker.Research;
using DealMaker.Solving;
using DealMaker.Verifying;
using SolitaireEngine.Utility;
using Spectre.Console;

namespace DealMaker.Commands;

/// <summary>
/// research: the winnable share with unlimited turns of the waste, beside the published figure. Every verdict goes to
/// a results file as it is found, so a run of hours can be stopped and carried on, and later passes with more time
/// narrow the undecided deals without searching the decided ones again.
/// </summary>
internal static partial class ResearchCommand
{
    private const int REFUSED = 2;

    public static Command Create()
    {
        var draw = Options.Draw();
        draw.Required = false;
        draw.DefaultValueFactory = _ => "three";
        var seed = Options.Seed(20190628);
        var deals = Options.Deals(100_000);
        var time = Options.TimeMs(1000);
        var bits = Options.TableBits(0);
        bits.Description += "; 0, the default: as many as the time can fill, within 4/5 of the memory for all threads";
        var threads = Options.Threads();
        var nodes = Options.Nodes();
        var greedy = Options.Greedy();
        var foundationBack = new Option<bool>("--foundation-back")
        {
            Description = "foundation cards may come back down to the columns (the game's rule; the published figures do not allow it)",
            DefaultValueFactory = _ => true,
        };
        var output = new Option<string>("--out") { Description = "the results file: made when absent, carried on when it holds this seed's and rules' verdicts" };
        output.DefaultValueFactory = _ => "research-three.tsv";
        var retry = new Option<bool>("--retry-undecided") { Description = "search again only the deals the file holds as undecided, with a bigger --time-ms or --nodes than they had" };
        var otherDraw = new Option<string>("--other-draw")
        {
            Description = "the results file of the other draw, same seed and foundation rule: every draw-three game is a draw-one game, "
                + "so at draw three the deals lost there count as lost, and at draw one the deals won there as won; they are not searched",
        };
        var command = new Command("research", "Winnable share with unlimited turns of the waste, resumable, every solution replayed through the engine")
        {
            draw, seed, deals, time, bits, threads, nodes, greedy, foundationBack, output, retry, otherDraw,
        };
        command.SetAction(result =>
        {
            var key = new ResearchKey(result.GetValue(seed), new GameRules(result.GetValue(draw) == "one", UnlimitedTurns: true, result.GetValue(foundationBack)));
            int threadCount = Math.Max(1, result.GetValue(threads)), timeMs = result.GetValue(time);
            long nodeCount = Math.Max(0, result.GetValue(nodes));
            int tableBits = result.GetValue(bits) is > 0 and var b ? b : TableSize.Bits(timeMs, nodeCount, threadCount, TableSize.MachineMemory);
            var run = new Run(key, result.GetValue(deals), timeMs, nodeCount, tableBits, threadCount, Math.Max(0, result.GetValue(greedy)), result.GetValue(retry), result.GetValue(otherDraw));
            return Execute(run, result.GetValue(output)!);
        });
        return command;
    }

    /// <summary>One invocation's settings.</summary>
    private sealed record Run(ResearchKey Key, int Deals, int TimeMs, long Nodes, int TableBits, int Threads, int Greedy, bool Retry, string? OtherDraw)
    {
        /// <summary>The other draw's verdicts that settle a deal here: its losses at draw three, its wins at draw one.</summary>
        public Outcome Carried => Key.Rules.DrawOne ? Outcome.Won : Outcome.Lost;

        public ResearchKey OtherKey => Key with { Rules = Key.Rules with { DrawOne = !Key.Rules.DrawOne } };

        /// <summary>What each search of the run may spend.</summary>
        public SolverLimits Limits { get; } = new(Nodes > 0 ? Nodes : long.MaxValue, TimeSpan.FromMilliseconds(TimeMs), TableBits, Greedy: Greedy);

        /// <summary>
        /// Whether the other draw's verdict leaves nothing for a search of the deal at draw one to prove here: it is
        /// won there, or given up after a search at least as long as that one would get.
        /// </summary>
        public bool RelaxedIsSpent(DealVerdict there)
        {
            if (Key.Rules.DrawOne) return false;
            if (there.Outcome == Outcome.Won) return true;
            int share = Limits.Relaxed;
            if (there.IsDecided || share == 0 || (long)there.LimitMs * share < TimeMs) return false;
            return there.LimitPositions == 0 || Nodes > 0 && there.LimitPositions * share >= Nodes;
        }

        /// <summary>Whether this run's limits let a search go further than <paramref name="v"/>'s did.</summary>
        public bool Exceeds(DealVerdict v) =>
            TimeMs > v.LimitMs || (v.LimitPositions > 0 && (Nodes == 0 || Nodes > v.LimitPositions));
    }

    private static int Execute(Run run, string path)
    {
        ResultsFile file;
        try
        {
            file = ResultsFile.Open(path, run.Key);
        }
        catch (ResultsRefusedException e)
        {
            AnsiConsole.MarkupLine($"[red]{Markup.Escape(e.Message)}[/]");
            return REFUSED;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AnsiConsole.MarkupLine($"[red]Cannot open the results file {Markup.Escape(path)}: {Markup.Escape(e.Message)}[/]");
            return REFUSED;
        }
        using (file)
        {
            var verdicts = new Dictionary<int, DealVerdict>(file.Read.Verdicts);
            if (file.Read.Skipped > 0 || file.Read.Torn)
                AnsiConsole.MarkupLine($"{Markup.Escape(path)}: {file.Read.Skipped} damaged line(s) skipped{(file.Read.Torn ? ", a last line cut short dropped" : "")}; their deals are searched again.");
            var carried = new HashSet<int>();
            var openThere = new HashSet<int>();
            var spent = new HashSet<int>();
            if (run.OtherDraw is { } otherPath && !TryCarry(run, otherPath, carried, openThere, spent)) return REFUSED;
            var pending = Pending(run, verdicts, carried, out int tooSmall);
            // A deal the other draw has not decided may yet be settled there, by a pass running beside this one: only
            // this draw can settle the others, so they go first.
            if (openThere.Count > 0) pending = [.. pending.OrderBy(openThere.Contains)];
            if (tooSmall > 0)
                AnsiConsole.MarkupLine($"{tooSmall} undecided deal(s) were already given as much time and as many positions; give a bigger --time-ms or --nodes to search them again.");

            var faults = new List<(int Deal, string Fault)>();
            var clock = Stopwatch.StartNew();
            Solve(run, pending, spent, file, verdicts, faults);
            clock.Stop();
            var clashes = carried.Where(i => verdicts.TryGetValue(i, out var v) && v.IsDecided && v.Outcome != run.Carried).Order().ToList();
            Report(run, path, verdicts, carried, clashes, faults, pending.Count, clock.Elapsed);
            return faults.Count == 0 && clashes.Count == 0 ? 0 : 1;
        }
    }

    /// <summary>
    /// Reads the other draw's results file and gathers its deals that settle one here, those it has not decided, and
    /// those a search at draw one would only repeat. Only read, never written: a file of another seed or foundation
    /// rule is refused as the results file is.
    /// </summary>
    private static bool TryCarry(Run run, string otherPath, HashSet<int> carried, HashSet<int> openThere, HashSet<int> relaxedSpent)
    {
        try
        {
            var other = ResultsText.Parse(File.ReadAllText(otherPath), run.OtherKey, otherPath);
            for (int i = 0; i < run.Deals; i++)
            {
                if (!other.Verdicts.TryGetValue(i, out var v) || !v.IsDecided) openThere.Add(i);
                else if (v.Outcome == run.Carried) carried.Add(i);
                if (v != null && run.RelaxedIsSpent(v)) relaxedSpent.Add(i);
            }
            return true;
        }
        catch (ResultsRefusedException e)
        {
            AnsiConsole.MarkupLine($"[red]{Markup.Escape(e.Message)}[/]");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AnsiConsole.MarkupLine($"[red]Cannot read the other draw's results file {Markup.Escape(otherPath)}: {Markup.Escape(e.Message)}[/]");
        }
        return false;
    }

    /// <summary>A fresh pass takes the deals without a verdict; a retry pass the undecided ones its limits can take further. Neither takes a deal the other draw settles.</summary>
    private static List<int> Pending(Run run, Dictionary<int, DealVerdict> verdicts, HashSet<int> carried, out int tooSmall)
    {
        var pending = new List<int>();
        tooSmall = 0;
        for (int i = 0; i < run.Deals; i++)
        {
            if (carried.Contains(i)) continue;
            bool has = verdicts.TryGetValue(i, out var v);
            if (!run.Retry && !has) pending.Add(i);
            else if (run.Retry && has && !v!.IsDecided)
            {
                if (run.Exceeds(v)) pending.Add(i);
                else tooSmall++;
            }
        }
        return pending;
    }

    /// <param name="relaxedSpent">Deals whose search at draw one would only repeat what the other draw's file holds.</param>
    private static void Solve(Run run, List<int> pending, HashSet<int> relaxedSpent, ResultsFile file, Dictionary<int, DealVerdict> verdicts, List<(int, string)> faults)
    {
        if (pending.Count == 0) return;
        var limits = run.Limits;
        var rules = run.Key.Rules;
        AnsiConsole.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(progress =>
        {
            var task = progress.AddTask($"{rules}, {pending.Count} deals", maxValue: pending.Count);
            var solvers = new SolverPool(rules, limits);
            // The pool adds threads while deals run long; the cap is what leaves cores to others.
            // Handed out in order, so that the deals put first are searched first.
            Parallel.ForEach(Partitioner.Create(pending, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = run.Threads }, i =>
            {
                var deal = DealSource.Deal(run.Key.Seed, i);
                var r = solvers.Solve(deal, relax: !relaxedSpent.Contains(i));
                string? fault = r.Outcome == Outcome.Won
                    ? PairReplay.Check(DealText.Deal(deal), DealText.Solution(r.Solution), rules.DrawOne, allowTurns: true)
                    : null;
                var verdict = new DealVerdict(i, r.Outcome, r.Nodes, Math.Round(r.Elapsed.TotalMilliseconds, 3), run.TimeMs, run.Nodes);
                lock (verdicts)
                {
                    // A win the engine does not confirm is no fact: it stays out of the file and is searched again next time.
                    if (fault != null) faults.Add((i, fault));
                    else verdicts[i] = verdict;
                }
                if (fault == null) file.Append(verdict);
                task.Increment(1);
            });
        });
    }
}
