using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using DealMaker.Lists;
using DealMaker.Solving;
using DealMaker.Verifying;
using Spectre.Console;

namespace DealMaker.Commands;

/// <summary>make: solves numbered deals without turning the waste over and writes the won ones as a list.</summary>
internal static class MakeCommand
{
    public static Command Create()
    {
        var draw = Options.Draw();
        var seed = Options.Seed(1);
        var count = new Option<int>("--count") { Description = "deals the list gets", DefaultValueFactory = _ => 2000 };
        var output = new Option<FileInfo>("--output") { Description = "the list file to write", Required = true };
        var nodes = new Option<long>("--nodes") { Description = "positions the search for a first solution may expand", DefaultValueFactory = _ => MakeLimits.NODES };
        var improve = new Option<long>("--improve-nodes") { Description = "positions the search for a shorter solution may expand", DefaultValueFactory = _ => MakeLimits.IMPROVE_NODES };
        var bits = Options.TableBits(MakeLimits.TABLE_BITS);
        var command = new Command("make", "Make a deal list of won deals whose solutions never turn the waste over") { draw, seed, count, output, nodes, improve, bits };
        command.SetAction(result =>
        {
            bool drawOne = result.GetValue(draw) == "one";
            var limits = MakeLimits.Default with { Nodes = result.GetValue(nodes), TableBits = result.GetValue(bits), ImproveNodes = result.GetValue(improve) };
            int wanted = result.GetValue(count);
            var clock = Stopwatch.StartNew();
            MadeList made = null!;
            AnsiConsole.Progress().Start(progress =>
            {
                var task = progress.AddTask($"draw {(drawOne ? "one" : "three")}: won deals", maxValue: wanted);
                made = ListMaker.Make(drawOne, result.GetValue(seed), wanted, limits, (found, tried) =>
                {
                    task.Value = found;
                    task.Description = $"draw {(drawOne ? "one" : "three")}: won deals ({tried} tried)";
                });
            });
            var file = result.GetValue(output)!;
            var bytes = ListText.Bytes(made.Pairs);
            File.WriteAllBytes(file.FullName, bytes);
            var report = ListVerifier.Verify(bytes, drawOne);

            var entries = made.Pairs.Select(p => p.solution.Split('*').Length).Order().ToArray();
            var table = new Table().AddColumns("", "");
            table.AddRow("deals tried", made.Tried.ToString(CultureInfo.InvariantCulture));
            table.AddRow("won / lost / undecided", $"{made.Won} / {made.Lost} / {made.Undecided}");
            table.AddRow("kept", made.Pairs.Count.ToString(CultureInfo.InvariantCulture));
            table.AddRow("solution entries (median, max)", $"{entries[entries.Length / 2]}, {entries[^1]}");
            table.AddRow("file", $"{file.FullName} ({bytes.Length:N0} bytes)");
            table.AddRow("time", $"{clock.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores");
            table.AddRow("verified", report.Passed ? "every pair" : $"[red]{report.Failures.Count} faults[/]: {Markup.Escape(report.Failures[0])}");
            AnsiConsole.Write(table);
            return report.Passed ? 0 : 1;
        });
        return command;
    }
}
