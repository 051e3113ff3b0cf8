using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>The draw count and the card back changed with the real mouse in the settings window, and seen again after a restart.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class SettingsInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    const string Settled = "ZeltoDevLog:board settled";

    // Window pixels, from the top, of the controls at the default 1280×720 size.
    static readonly (int X, int Y) Options = (262, 687), DrawThree = (1077, 276), CardBackThumb = (940, 500),
        SecondBack = (550, 355), ChooserClose = (640, 522), SettingsClose = (854, 632), StockCentre = (268, 140);

    [GeneratedRegex(@"ZeltoDevLog:card -?\d+ rank -?\d+ suit -?\d+ open 1 pile -300 ")]
    private static partial Regex WasteCard();

    [Fact]
    public void The_draw_count_and_the_card_back_chosen_by_mouse_hold_after_a_restart()
    {
        Display.Require();
        string data = Path.Combine(dir, "data");
        string first;
        using (var game = GameProcess.Start(new[] { "--seed", "5", "--log-board", "--log-input", "--data-dir", data }))
        {
            game.WaitForStderr(Settled, GameProcess.DefaultTimeout);
            Press(game, Options);
            game.WaitForStderr("ZeltoDevLog:window SettingScreen shown", TimeSpan.FromSeconds(15));
            Press(game, DrawThree);
            Press(game, CardBackThumb);
            game.WaitForStderr("ZeltoDevLog:window CardBackScreen shown", TimeSpan.FromSeconds(15));
            Press(game, SecondBack);
            Press(game, ChooserClose);
            WaitUntil(() => Count(game.Stderr, "ZeltoDevLog:window SettingScreen shown") >= 2, game);
            int stored = Count(game.Stderr, "PlayerPrefAPISet");
            Press(game, SettingsClose);
            WaitUntil(() => Count(game.Stderr, "PlayerPrefAPISet") > stored, game);
            game.Terminate();
            Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
            first = string.Join("\n", game.Stderr.Split('\n').Where(l => l.Contains("pointer", StringComparison.Ordinal) || l.Contains("window", StringComparison.Ordinal)));
        }

        string shot = Path.Combine(dir, "after.png");
        var (code, _, stderr) = GameProcess.Run(new[] { "--seed", "5", "--data-dir", data, "--screenshot", shot });
        Assert.True(code == ExitCodes.Ok, stderr);
        // The second back is red; the first-run back is green.
        var picture = PngPicture.Load(shot);
        uint p = picture.Pixels[StockCentre.Y * picture.Width + StockCentre.X];
        int r = (int)(p >> 24), g = (int)(p >> 16 & 0xff);
        Assert.True(r > g + 40, $"the stock shows #{p:x8}, not the red back; the first run:\n{first}\nstored: {File.ReadAllText(Path.Combine(data, "prefs.json"))}");

        using var again = GameProcess.Start(new[] { "--seed", "5", "--log-board", "--data-dir", data });
        again.WaitForStderr(Settled, GameProcess.DefaultTimeout);
        int before = Count(again.Stderr, Settled);
        WindowMouse.Click(again, StockCentre);
        WaitUntil(() => Count(again.Stderr, Settled) > before, again);
        // One press of the stock in the restarted game lays three cards on the waste.
        string log = again.Stderr;
        int end = log.LastIndexOf(Settled, StringComparison.Ordinal);
        int start = log.LastIndexOf(Settled, end - 1, StringComparison.Ordinal);
        Assert.True(WasteCard().Count(log[start..end]) == 3, $"not three cards on the waste; the first run:\n{first}\nstored: {File.ReadAllText(Path.Combine(data, "prefs.json"))}");
        again.Terminate();
        Assert.Equal(ExitCodes.Ok, again.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    /// <summary>
    /// A click, and the wait until the game has seen it let go where it was pressed: on a slow frame the release can
    /// otherwise be read only after the mouse has moved on to the next control.
    /// </summary>
    static void Press(GameProcess game, (int X, int Y) at)
    {
        string up = $"pointer up at ({at.X}, {720 - at.Y})";
        int before = Count(game.Stderr, up);
        WindowMouse.Click(game, at);
        WaitUntil(() => Count(game.Stderr, up) > before, game);
    }

    static int Count(string text, string what)
    {
        int n = 0;
        for (int i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    static void WaitUntil(Func<bool> condition, GameProcess game)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, "timed out; the log so far, without the board:\n"
                + string.Join("\n", game.Stderr.Split('\n').Where(l => !l.StartsWith("ZeltoDevLog:card", StringComparison.Ordinal) && !l.StartsWith("ZeltoDevLog:pile", StringComparison.Ordinal))));
            Thread.Sleep(50);
        }
    }
}
