using System.CommandLine;
using DealMaker.Verifying;
using Spectre.Console;

namespace DealMaker.Commands;

/// <summary>verify: replays every pair of a list through the engine and reports each fault with its line.</summary>
internal static class VerifyCommand
{
    private const int SHOWN = 20;

    public static Command Create()
    {
        var draw = Options.Draw();
        var file = new Argument<FileInfo>("list") { Description = "the deal list to check" };
        var minimum = new Option<int>("--min-pairs") { Description = "fewer pairs than this is a fault", DefaultValueFactory = _ => 1 };
        var command = new Command("verify", "Check a deal list: line ends, pairs, repeated deals, and every solution replayed to a win") { draw, file, minimum };
        command.SetAction(result =>
        {
            bool drawOne = result.GetValue(draw) == "one";
            var path = result.GetValue(file)!;
            var report = ListVerifier.Verify(File.ReadAllBytes(path.FullName), drawOne);
            var failures = report.Failures.ToList();
            if (report.Pairs < result.GetValue(minimum)) failures.Add($"{report.Pairs} pairs, fewer than {result.GetValue(minimum)}");
            foreach (var failure in failures.Take(SHOWN)) AnsiConsole.MarkupLine($"[red]fault[/] {Markup.Escape(failure)}");
            if (failures.Count > SHOWN) AnsiConsole.MarkupLine($"… and {failures.Count - SHOWN} more");
            AnsiConsole.MarkupLine(failures.Count == 0
                ? $"[green]{report.Pairs} pairs, all won[/] ({Markup.Escape(path.Name)}, draw {(drawOne ? "one" : "three")})"
                : $"[red]{failures.Count} faults[/] in {report.Pairs} pairs");
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
