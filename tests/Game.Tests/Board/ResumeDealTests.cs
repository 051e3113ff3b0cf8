/*
 * Follows a deal across restarts of the game and checks what the next start puts on the table. A
 * test plays in one StageHarness, calls Quit to get the SettingsRun with what was stored, and
 * builds the next harness from it; layouts and the deal pair in calendarData are copied before
 * quitting, to be compared afterwards. PlayChallenge, StoreFixtureChallenge, AssertChallenge and
 * Win supply the steps that several stories share or that need a fixed order.
 * StoreFixtureChallenge has to run before PlayChallenge, which loads the day's pair.
 */
using Game.Tests.Support;
using Ovelle.Game.Board;
using Ovelle.Game.Challenge;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Board;

/// <summary>Which deal the next start lays out: a daily challenge, a restarted deal, or a new one.</summary>
public sealed class ResumeDealTests
{
    const int Day = 9, Month = 3, Year = 2031;

    static StageHarness Start() => new(configure: s => s.isAutoCompleteSet = false);

    /// <summary>What the calendar does when a day is played: the saved match goes, the day's pair and date come in.</summary>
    static void PlayChallenge(StageHarness h, int day, int month, int year)
    {
        // The old match is cleared first, and the pair, flag, date and draw mode are all in place
        // before the dispatcher starts the game, because the deal is made from them.
        ContinueModeGame.instance.ClearAllDataCard(true);
        var s = h.Settings;
        s.calendarData = new CalendarIOManager().GetDayChallenge(day, month, year);
        s.isCalendarGame = true;
        (s.calendarGameDay, s.calendarGameMonth, s.calendarGameYear, s.calendarTryEarnPoints) = (day, month, year, 1);
        s.calendarIsOneCardSet = s.isOneCardSet;
        GameFlowDispatcher.instance.FromCalendarToGame();
        h.Settle(5);
    }

    /// <summary>The fixture pair as a date's stored challenge, so the day deals a game the tests know how to win.</summary>
    static void StoreFixtureChallenge(SettingsRun run)
    {
        var (deal, solution) = Fixtures.FirstPair(Fixtures.DrawOne);
        run.Store.SetString(CalendarKeys.DealKey(Day, Month, Year), deal);
        run.Store.SetString(CalendarKeys.SolutionKey(Day, Month, Year), solution);
    }

    /// <summary>
    /// Deal, date, draw mode and label are checked together, since a resume could bring back the
    /// cards yet lose the fact that they belong to a date.
    /// </summary>
    static void AssertChallenge(StageHarness h, string[] deal)
    {
        var s = h.Settings;
        Assert.True(s.isCalendarGame);
        Assert.Equal((Day, Month, Year, 1), (s.calendarGameDay, s.calendarGameMonth, s.calendarGameYear, s.calendarTryEarnPoints));
        Assert.True(s.calendarIsOneCardSet);
        Assert.Equal(deal, s.calendarData);
        Assert.All(h.Hud.playModes, label => Assert.Equal("DAILY", label.Value));
    }

    static void Win(StageHarness h)
    {
        HudPlay.NearlySolved(h);
        for (int i = 0; i < 3; i++) HudPlay.TapColumnTops(h);
        // The wait adds up the win window's delay, the whole dance and a margin, so that callers
        // find the win window open and the result recorded.
        h.Host.StepSeconds(0.6 + StageManager.WIN_WINDOW_SECONDS + DanceManager.TOTAL_TIME + 1);
        Assert.True(h.Stage.managerLogic.isGameWin);
    }

    [Fact]
    public void A_daily_challenge_comes_back_as_that_challenge_after_a_resume_and_a_restart_and_its_win_is_recorded_for_its_date()
    {
        var first = Start();
        StoreFixtureChallenge(first.Run);
        PlayChallenge(first, Day, Month, Year);
        var deal = first.Settings.calendarData.ToArray();
        // Two layouts are kept: dealt is the untouched deal that a restart must return to, and
        // layout below is the position after twelve actions that a resume must return to.
        var dealt = first.Layout();
        new ResumeScript().Play(first, 12);
        var layout = first.Layout();

        var second = new StageHarness(first.Quit());
        AssertChallenge(second, deal);
        Assert.Equal(layout, second.Layout());

        second.Stage.OnRestartPressed();
        second.Settle(5);
        AssertChallenge(second, deal);
        Assert.Equal(dealt, second.Layout());

        // The second run quits right after its restart with no move made, so this start must show
        // the fresh deal with an empty history rather than the earlier play.
        using var third = new StageHarness(second.Quit());
        AssertChallenge(third, deal);
        Assert.Equal(dealt, third.Layout());
        Assert.Empty(third.Stage.executor.executedCommands);

        Win(third);
        Assert.Equal(WindowLayer.WinDailyName, HudPlay.TopWindow());
        var month = new CalendarIOManager().LoadMonthRanking(Month, Year);
        // The ranking is indexed from zero, so day 9 is entry 8. The sum of 1 shows that no other
        // day of the month was credited.
        Assert.Equal(1, month[Day - 1]);
        Assert.Equal(1, month.Sum());
    }

    [Fact]
    public void A_challenge_whose_saved_match_is_dropped_is_no_longer_played()
    {
        var first = Start();
        PlayChallenge(first, Day, Month, Year);
        new ResumeScript().Play(first, 12);
        var run = first.Quit();
        // Text that cannot be parsed replaces the saved moves, which makes the next start drop the
        // match; the challenge flag and date must go with it.
        run.Store.SetString(PrefKeys.ClickCard, "[[[");

        using var second = new StageHarness(run);

        Assert.False(second.Settings.isCalendarGame);
        Assert.Equal((0, 0, 0), (second.Settings.calendarGameDay, second.Settings.calendarGameMonth, second.Settings.calendarGameYear));
        Assert.All(second.Hud.playModes, label => Assert.NotEqual("DAILY", label.Value));
    }

    /// <summary>What comes after the restart, and whether the next start deals the restarted deal, the new one on screen, or a new draw.</summary>
    public static TheoryData<string, string> AfterTheRestart => new()
    {
        { "nothing", "restarted" },
        { "play on", "restarted" },
        { "a winning deal", "on screen" },
        { "a daily challenge", "on screen" },
        { "a win", "drawn" },
    };

    [Theory]
    [MemberData(nameof(AfterTheRestart))]
    public void A_restarted_deal_is_dealt_again_at_the_next_start_until_another_deal_or_a_win_replaces_it(string then, string next)
    {
        var first = Start();
        var deal = first.Settings.calendarData.ToArray();
        var dealt = first.Layout();
        // Moves the position away from the deal, so that the layout check after the restart has
        // something to prove.
        new ResumeScript().Play(first, 10);
        first.Stage.OnRestartPressed();
        first.Settle(5);
        Assert.Equal(dealt, first.Layout());
        switch (then)
        {
            case "play on":
                // Placements are saved only once a card has been touched, so the script must move one.
                var script = new ResumeScript();
                script.Play(first, 12);
                Assert.True(script.moves > 0);
                break;
            case "a winning deal": first.Hud.NewWinningDeal(); first.Settle(5); break;
            case "a daily challenge": PlayChallenge(first, Day, Month, Year); break;
            case "a win": Win(first); break;
        }
        // Taken after the chosen event: for a new deal or a challenge these differ from deal and
        // dealt, and they are what the next start has to reproduce.
        var left = first.Layout();
        var onScreen = first.Settings.calendarData.ToArray();
        var run = first.Quit();

        // The start-up alone decides whether the stored deal is kept, before any deal is drawn. Another deal made
        // after the restart replaces it from its deal on, so quitting before its first move still brings it back.
        run.NextRun();
        run.StartUp();
        // The name in next selects the pair: the one from before the restart, the one on the table
        // at quitting, or none yet after a win, in which case the harness below draws one.
        string[] expected = next switch { "restarted" => deal, "on screen" => onScreen, _ => ["", ""] };
        Assert.Equal(expected, run.Settings.calendarData);
        Assert.Equal(then == "a daily challenge", run.Settings.isCalendarGame);

        using var second = new StageHarness(run);
        if (next != "drawn")
        {
            Assert.Equal(expected, second.Settings.calendarData);
            Assert.Equal(left, second.Layout());
        }
        else Assert.NotEqual("", second.Settings.calendarData[0]);
        if (then == "a daily challenge") Assert.Contains(second.Hud.playModes, label => label.Value == "DAILY");
        else Assert.All(second.Hud.playModes, label => Assert.NotEqual("DAILY", label.Value));
        // Without play after the restart, the moves and points earned before it must not come back
        // either.
        if (then == "nothing")
        {
            Assert.Empty(second.Stage.executor.executedCommands);
            Assert.Equal((0, 0), (second.Stage.managerLogic.moves, second.Stage.managerLogic.score));
        }
    }

    [Theory]
    [InlineData(true, "RANDOM")]
    [InlineData(false, "WINNING")]
    public void A_resumed_match_keeps_its_label_and_counts_once_as_played(bool random, string label)
    {
        var first = Start();
        first.Settings.randomDeal = random;
        // The statistics slot is read once and used for both runs, so the two counts refer to the
        // same kind of game.
        int type = StatsGameType.Current();
        var script = new ResumeScript();
        script.Play(first, 12);
        Assert.True(script.moves > 0);
        Assert.Equal(1, StatsSettings.Instance.gamesPlayed[type]);

        using var second = new StageHarness(first.Quit());
        Assert.All(second.Hud.playModes, l => Assert.Equal(label, l.Value));
        new ResumeScript().Play(second, 12);
        Assert.True(second.Stage.managerLogic.moves > 0);
        // Still 1 after more moves in the second run: the resumed match was counted in the first
        // one and must not count again.
        Assert.Equal(1, StatsSettings.Instance.gamesPlayed[type]);
    }

    [Fact]
    public void A_game_restarted_from_the_solution_playback_and_then_played_resumes_at_the_next_start()
    {
        var first = Start();
        var deal = first.Settings.calendarData.ToArray();
        first.Press("SolutionButton");
        // Waits half a second past the delay so that the playback is under way before it is left
        // through the exit window's Restart.
        first.Host.StepSeconds(StageManager.SOLUTION_DELAY + 0.5);
        first.Press("ExitButton");
        HudPlay.TapWindowButton(first, "Restart");
        first.Settle(5);
        var script = new ResumeScript();
        script.Play(first, 12);
        // Without a real move there might be no saved placements, and the comparison after the
        // next start would prove nothing.
        Assert.True(script.moves > 0);
        var left = first.Layout();

        using var second = new StageHarness(first.Quit());
        Assert.Equal(deal, second.Settings.calendarData);
        Assert.Equal(left, second.Layout());
    }
}
