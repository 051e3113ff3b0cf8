using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;
using Ovelle.Game.Settings;
using Ovelle.Platform.Serialization;
using Ovelle.Platform.Storage;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Desktop.Tests;

/// <summary>A saved match with only the auto-complete left is resumed in the real window and won with the real mouse.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class WinInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-win-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"ZeltoDevLog:card (-?\d+) rank (\d+) suit (\d) open (\d) pile (-?\d+) top (\d) at (-?\d+),(-?\d+)")]
    private static partial Regex CardLine();

    [GeneratedRegex(@"ZeltoDevLog:button AutoCompleteButton at (-?\d+),(-?\d+)")]
    private static partial Regex OfferLine();

    [GeneratedRegex(@"screenshot written: (.+\.png) \((\d+)x(\d+)\)")]
    private static partial Regex ShotLine();

    const string Settled = "ZeltoDevLog:board settled";
    const string WinWindow = "ZeltoDevLog:window WinEffectScreen shown";
    const string ResultWindow = "ZeltoDevLog:window WinNormalScreen shown";
    const string DanceStarted = "ZeltoLog_DanceIniter:figure 0: Star";

    [Fact]
    public void Auto_complete_pressed_with_the_mouse_wins_the_resumed_match_celebrates_counts_the_win_and_forgets_the_match()
    {
        Display.Require();
        string data = Path.Combine(dir, "data");
        SaveNearlyWonMatch(data);
        Assert.NotEqual("", Stored(data, PrefKeys.DataInMatch));
        Assert.Equal(0, GamesWon(data));

        using var game = GameProcess.Start(new[] { "--log-board", "--no-msaa", "--data-dir", data });
        game.WaitForStderr(Settled, GameProcess.DefaultTimeout);
        // A resumed game's clock waits for the player's first action, and the offer with it: send a card home.
        WindowMouse.Click(game, CardGoingHome(game.Stderr));
        game.WaitForStderr("ZeltoDevLog:button AutoCompleteButton at", TimeSpan.FromSeconds(15));
        var offer = OfferLine().Matches(game.Stderr)[^1];
        WindowMouse.Click(game, (I(offer, 1), I(offer, 2)));

        game.WaitForStderr("ZeltoEventLog:GameWon--", TimeSpan.FromSeconds(30));
        game.WaitForStderr(WinWindow, TimeSpan.FromSeconds(5));
        // The celebration is on, as on a first run: the first figure, the star, flies before the result window.
        game.WaitForStderr(DanceStarted, TimeSpan.FromSeconds(15));
        Thread.Sleep(TimeSpan.FromSeconds(6));
        Assert.DoesNotContain(ResultWindow, game.Stderr);
        var dancing = Screenshot(game);
        Assert.True(dancing.DistinctColors > 50, $"the celebration's picture has only {dancing.DistinctColors} colours");
        game.WaitForStderr(ResultWindow, TimeSpan.FromSeconds(45));
        string afterResult = game.Stderr[game.Stderr.IndexOf(ResultWindow, StringComparison.Ordinal)..];
        Assert.Contains("ZeltoDevLog:window button New Game at", afterResult);

        var shot = Screenshot(game);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors > 50, $"the result window's picture has only {shot.DistinctColors} colours");
        Assert.True(shot.CommonestShare < 0.8, $"one colour covers {shot.CommonestShare:P0} of the result window's picture");

        game.Terminate();
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal("", Stored(data, PrefKeys.DataInMatch));
        Assert.Equal(1, GamesWon(data));
    }

    [Fact]
    public void Escape_during_the_celebration_skips_it_to_the_result_window_and_does_not_quit()
    {
        Display.Require();
        string data = Path.Combine(dir, "data");
        SaveNearlyWonMatch(data);
        using var game = GameProcess.Start(new[] { "--log-board", "--no-msaa", "--data-dir", data });
        game.WaitForStderr(Settled, GameProcess.DefaultTimeout);
        WindowMouse.Click(game, CardGoingHome(game.Stderr));
        game.WaitForStderr("ZeltoDevLog:button AutoCompleteButton at", TimeSpan.FromSeconds(15));
        var offer = OfferLine().Matches(game.Stderr)[^1];
        WindowMouse.Click(game, (I(offer, 1), I(offer, 2)));
        game.WaitForStderr(DanceStarted, TimeSpan.FromSeconds(45));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(ResultWindow, game.Stderr);

        WindowMouse.OnWindow(game, "windowfocus", "--sync", "%1", "key", "Escape");
        game.WaitForStderr(ResultWindow, TimeSpan.FromSeconds(5));
        game.WaitForStderr("ZeltoDevLog:window button New Game at", TimeSpan.FromSeconds(5));
        Assert.Single(Regex.Matches(game.Stderr, "ZeltoEventLog:level_end"));

        game.Terminate();
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(1, GamesWon(data));
    }

    /// <summary>The headless child plays a stored solution until every card is face up, and leaves that match saved.</summary>
    static void SaveNearlyWonMatch(string data)
    {
        var info = GameProcess.ChildInfo("Ovelle.Game.NearWinChild.dll", data, Path.Combine(AppContext.BaseDirectory, "assets"), "11");
        using var child = Process.Start(info)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(30_000), "the child did not finish");
        Assert.True(child.ExitCode == 0, $"the child could not save a nearly won match ({child.ExitCode}): {output}\n{errors.Result}");
    }

    /// <summary>A column's top card whose suit has every lower rank home; with every card face up there is always one.</summary>
    static (int X, int Y) CardGoingHome(string log)
    {
        int end = log.LastIndexOf(Settled, StringComparison.Ordinal);
        int start = log.LastIndexOf(Settled, end - 1, StringComparison.Ordinal);
        var cards = CardLine().Matches(log[(start < 0 ? 0 : start)..end])
            .Select(m => (Rank: I(m, 2), Suit: I(m, 3), Open: I(m, 4) == 1, Pile: I(m, 5), Top: I(m, 6) == 1, X: I(m, 7), Y: I(m, 8)))
            .ToList();
        Assert.True(cards.Count == 52, $"the settled board lists {cards.Count} cards");
        Assert.All(cards.Where(c => PileIds.IsTableauBase(c.Pile)), c => Assert.True(c.Open, "a tableau card is face down"));
        Assert.DoesNotContain(cards, c => c.Pile is PileIds.DECK_STACK_HOLDER or IBoardFacts.WASTE_STACK_HOLDER);
        int Home(int suit) => cards.Count(c => c.Suit == suit && PileIds.IsFoundationBase(c.Pile));
        var card = cards.First(c => c.Top && PileIds.IsTableauBase(c.Pile) && c.Rank == Home(c.Suit) + 1);
        return (card.X, card.Y);
    }

    static PngPicture Screenshot(GameProcess game)
    {
        int before = ShotLine().Count(game.Stderr);
        WindowMouse.OnWindow(game, "windowfocus", "--sync", "%1", "key", "F12");
        var watch = Stopwatch.StartNew();
        while (ShotLine().Count(game.Stderr) == before)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) Assert.Fail($"F12 wrote no screenshot\n{game.Stderr}");
            Thread.Sleep(20);
        }
        return PngPicture.Load(ShotLine().Matches(game.Stderr)[^1].Groups[1].Value);
    }

    static string Stored(string data, string key)
    {
        using var store = new FilePreferenceStore(data);
        return store.GetString(key, "missing");
    }

    static int GamesWon(string data)
    {
        string stats = Stored(data, PrefKeys.StatsGame);
        if (stats == "missing") return 0;
        return JsonHelper.FromJson<int>(JsonRecord.FromJson<StatsData>(stats).gamesWonData).Sum();
    }

    static int I(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
}
