/*
 * Starts the real game, finds the solution button from the positions the game logs, clicks it and
 * follows the log until the solution has been played. Everything is learned from standard error,
 * so the board must settle before the buttons are read.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>The solution button pressed with the real mouse plays the whole deal home in the real window.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class SolutionInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-solution-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"ZeltoDevLog:button (\w+) at (-?\d+),(-?\d+)")]
    private static partial Regex ButtonLine();

    [Fact]
    public void The_solution_played_from_its_button_ends_with_the_question_and_no_win()
    {
        Display.Require();
        using var game = GameProcess.Start(new[] { "--seed", "11", "--log-board", "--data-dir", Path.Combine(dir, "data") });
        game.WaitForStderr("ZeltoDevLog:board settled", GameProcess.DefaultTimeout);
        // Keyed by button name; ToDictionary throws on a repeated name, so each button may be
        // logged only once up to this point.
        var buttons = ButtonLine().Matches(game.Stderr).ToDictionary(m => m.Groups[1].Value, m => (I(m, 2), I(m, 3)));

        WindowMouse.Click(game, buttons["SolutionButton"]);
        game.WaitForStderr("ZeltoEventLog:Rewarded:Solution", TimeSpan.FromSeconds(15));
        game.WaitForStderr("ZeltoEventLog:SolutionDone", TimeSpan.FromSeconds(170));

        // Checked only after SolutionDone, so a win logged during the play would already be in the
        // text.
        Assert.DoesNotContain("GameWon", game.Stderr);
        game.Terminate();
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    static int I(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);

}
