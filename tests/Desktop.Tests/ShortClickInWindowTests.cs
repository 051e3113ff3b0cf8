using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>Clicks far shorter than a frame, as a touchpad tap is, each act in the real window.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class ShortClickInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-shortclick-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"ZeltoDevLog:button UndoButton at (-?\d+),(-?\d+)")]
    private static partial Regex UndoLine();

    const string Undone = "ZeltoEventLog:Undo_Button_Click";

    [Fact]
    public void Twenty_clicks_held_five_milliseconds_each_press_the_undo_button_twenty_times()
    {
        Display.Require();
        using var game = GameProcess.Start(new[] { "--seed", "11", "--log-board", "--data-dir", Path.Combine(dir, "data") });
        game.WaitForStderr("ZeltoDevLog:board settled", GameProcess.DefaultTimeout);
        var m = UndoLine().Match(game.Stderr);
        Assert.True(m.Success, game.Stderr);
        var undo = (I(m, 1), I(m, 2));

        // With nothing to take back, the button still reports each press, and the board stays as it is.
        WindowMouse.Taps(game, undo, 20);
        var watch = Stopwatch.StartNew();
        while (Count(game.Stderr) < 20 && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        // A moment more, so a press counted twice would show too.
        Thread.Sleep(300);
        Assert.True(Count(game.Stderr) == 20, $"{Count(game.Stderr)} of 20 short clicks pressed the button\n{game.Stderr}");

        game.Terminate();
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    static int Count(string log) => Regex.Count(log, Regex.Escape(Undone));

    static int I(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
}
