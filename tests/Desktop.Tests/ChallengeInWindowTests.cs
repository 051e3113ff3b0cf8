using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;
using Ovelle.Game.Challenge;
using Ovelle.Platform.Storage;
using Ovelle.Tests.Shared;

namespace Ovelle.Desktop.Tests;

/// <summary>A daily challenge in the real window: from the menu to the calendar, played and won with the real mouse, and back.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class ChallengeInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-challenge-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"ZeltoDevLog:card (-?\d+) rank (\d+) suit (\d) open (\d) pile (-?\d+) top (\d) at (-?\d+),(-?\d+)")]
    private static partial Regex CardLine();

    [GeneratedRegex(@"ZeltoDevLog:pile (-?\d+) at (-?\d+),(-?\d+)")]
    private static partial Regex PileLine();

    const string Settled = "ZeltoDevLog:board settled";

    [Fact]
    public void A_day_picked_from_the_menu_is_won_with_the_mouse_shows_its_date_and_comes_back_marked()
    {
        Display.Require();
        string data = Path.Combine(dir, "data");
        // Today's deal is one that a few clicks win; the calendar deals what the store holds for the day.
        var today = DateTime.Now.Date;
        using (var store = new FilePreferenceStore(data))
        {
            store.SetString(CalendarKeys.DealKey(today.Day, today.Month, today.Year), ShortDeal.Deal());
            store.SetString(CalendarKeys.SolutionKey(today.Day, today.Month, today.Year), ShortDeal.Solution);
            store.Flush();
        }

        using var game = GameProcess.Start(new[] { "--log-board", "--no-msaa", "--data-dir", data });
        game.WaitForStderr(Settled, GameProcess.DefaultTimeout);
        WindowMouse.Click(game, After(game, 0, @"ZeltoDevLog:button BackButton at (-?\d+),(-?\d+)"));
        int menu = WaitFor(game, "ZeltoDevLog:window MainMenuScreen shown", 0);
        WindowMouse.Click(game, After(game, menu, @"ZeltoDevLog:window control CalendarButton at (-?\d+),(-?\d+)"));
        int calendar = WaitFor(game, "ZeltoDevLog:window CalendarScreen shown", menu);
        string day = today.Day.ToString(CultureInfo.InvariantCulture);
        WindowMouse.Click(game, After(game, calendar, $@"ZeltoDevLog:calendar day {day} playable 1 won 0 at (-?\d+),(-?\d+)"));
        WindowMouse.Click(game, After(game, calendar, @"ZeltoDevLog:window button Play at (-?\d+),(-?\d+)"));
        WaitFor(game, Settled, calendar);

        for (int i = 0; i < ShortDeal.StockCards; i++)
        {
            ClickAndSettle(game, Pile(game, -100));
            ClickAndSettle(game, Top(game, -300));
        }
        for (int i = 0; i < 28 && !game.Stderr.Contains("ZeltoEventLog:GameWon--", StringComparison.Ordinal); i++)
            ClickAndSettle(game, CardGoingHome(game.Stderr), allowStill: true);

        game.WaitForStderr("ZeltoEventLog:GameWon--", TimeSpan.FromSeconds(10));
        // The celebration comes first; the player skips it with Escape, as the win test's own case does.
        game.WaitForStderr("ZeltoLog_DanceIniter:figure ", TimeSpan.FromSeconds(45));
        WindowMouse.OnWindow(game, "windowfocus", "--sync", "%1", "key", "Escape");
        int daily = WaitFor(game, "ZeltoDevLog:window WinDailyScreen shown", calendar, 20);
        string month = CalendarIOManager.monthName[today.Month - 1].ToUpperInvariant();
        WaitFor(game, $"ZeltoDevLog:window date {month} {day}", daily, 5);
        WindowMouse.Click(game, After(game, daily, @"ZeltoDevLog:window button Continue at (-?\d+),(-?\d+)"));
        int back = WaitFor(game, "ZeltoDevLog:window CalendarScreen shown", daily);
        After(game, back, $@"ZeltoDevLog:calendar day {day} playable 1 won 1 at (-?\d+),(-?\d+)");

        game.Terminate();
        Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
        using var stored = new FilePreferenceStore(data);
        Assert.Equal(1, stored.GetInt(CalendarKeys.DayResultKey(today.Day, today.Month, today.Year), 0));
    }

    /// <summary>Waits for a line written after <paramref name="from"/> and answers where it ends.</summary>
    static int WaitFor(GameProcess game, string line, int from, double seconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            int at = game.Stderr.IndexOf(line, from, StringComparison.Ordinal);
            if (at >= 0) return at + line.Length;
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds)) Assert.Fail($"no \"{line}\" in the log\n{game.Stderr[from..]}");
            Thread.Sleep(20);
        }
    }

    /// <summary>The point of the first line after <paramref name="from"/> that matches, waiting for it to be written.</summary>
    static (int X, int Y) After(GameProcess game, int from, string pattern)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var m = new Regex(pattern).Match(game.Stderr, from);
            if (m.Success) return (I(m, 1), I(m, 2));
            if (watch.Elapsed > TimeSpan.FromSeconds(15)) Assert.Fail($"no line like {pattern} in the log\n{game.Stderr[from..]}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Clicks and waits for the board to come to rest again; a click that moves nothing may be allowed.</summary>
    static void ClickAndSettle(GameProcess game, (int X, int Y) at, bool allowStill = false)
    {
        int before = Count(game.Stderr, Settled);
        WindowMouse.Click(game, at);
        var watch = Stopwatch.StartNew();
        while (Count(game.Stderr, Settled) == before)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(allowStill ? 3 : 10))
            {
                if (allowStill) return;
                Assert.Fail($"the click at {at} moved nothing\n{game.Stderr[^4000..]}");
            }
            Thread.Sleep(20);
        }
    }

    static int Count(string log, string line) => Regex.Count(log, Regex.Escape(line));

    static string LastBoard(string log)
    {
        int end = log.LastIndexOf(Settled, StringComparison.Ordinal);
        int start = log.LastIndexOf(Settled, end - 1, StringComparison.Ordinal);
        return log[(start < 0 ? 0 : start)..end];
    }

    static (int X, int Y) Pile(GameProcess game, int id)
    {
        var m = PileLine().Matches(LastBoard(game.Stderr)).Last(p => I(p, 1) == id);
        return (I(m, 2), I(m, 3));
    }

    static (int X, int Y) Top(GameProcess game, int pile)
    {
        var m = CardLine().Matches(LastBoard(game.Stderr)).Last(c => I(c, 5) == pile && I(c, 6) == 1);
        return (I(m, 7), I(m, 8));
    }

    /// <summary>A column's top card whose suit has every lower rank home.</summary>
    static (int X, int Y) CardGoingHome(string log)
    {
        var cards = CardLine().Matches(LastBoard(log))
            .Select(m => (Rank: I(m, 2), Suit: I(m, 3), Pile: I(m, 5), Top: I(m, 6) == 1, X: I(m, 7), Y: I(m, 8)))
            .ToList();
        int Home(int suit) => cards.Count(c => c.Suit == suit && c.Pile is <= -101 and >= -104);
        var card = cards.First(c => c.Top && c.Pile is <= -105 and >= -111 && c.Rank == Home(c.Suit) + 1);
        return (card.X, card.Y);
    }

    static int I(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
}
