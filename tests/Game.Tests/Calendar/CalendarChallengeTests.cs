/*
 * Takes the daily challenge through the stage harness: the dates are set, the calendar is opened
 * from the menu, a day is picked and played, and the outcome is read from the windows, the
 * settings and CalendarIOManager. A game is won in two ways: PlaySolution executes the stored
 * solution's commands, while PointerChallengeTests taps its way through a short deal put into the
 * store. The medal tests play nothing and record won days with EarnDay before the calendar opens,
 * so that it reads them on opening.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Input;
using static Ovelle.Game.Tests.Calendar.CalendarPlay;

namespace Ovelle.Game.Tests.Calendar;

/// <summary>A daily challenge from the menu to the marked day, the medals of a month, and leaving a challenge.</summary>
public sealed class CalendarChallengeTests
{
    /// <summary>
    /// A fixed day, so the halo on the 20th and the 30 days of June hold whatever the real date is.
    /// </summary>
    static readonly DateTime Today = new(2031, 6, 20);

    /// <summary>Plays the dealt game's stored solution to its end through the undo history, as a player's moves would.</summary>
    static void PlaySolution(StageHarness h)
    {
        // A press on the table starts the clock, as the first move of a player does.
        h.Stage.OnClickAnywhere();
        var steps = h.Stage.commandBuilder!.ConvertContractCommandToICommand(h.Game.solutionCommands, h.Settings.isOneCardSet);
        // The commands run back to back with no frame between them, so the cards are still on
        // their way when the loop ends. The long Settle afterwards lets them come to rest.
        foreach (var step in steps) h.Stage.executor.Execute(step, true, false);
        h.Settle(10);
    }

    /// <summary>
    /// Steps the manual clock by tenths of a second until the named window is on top or the time
    /// runs out. The closing assert then reports which window was there instead.
    /// </summary>
    static void WaitForTop(StageHarness h, string name, double seconds = 12)
    {
        for (double t = 0; t < seconds && HudPlay.TopWindow() != name; t += 0.1) h.Host.StepSeconds(0.1);
        Assert.Equal(name, HudPlay.TopWindow());
    }

    [Fact]
    public void A_day_picked_in_the_calendar_is_played_won_shown_with_its_date_and_marked_on_return()
    {
        // Auto-complete is off so that the stored solution alone brings the cards home, and the
        // congratulations screen is off so that the win leads straight to its windows.
        using var h = new StageHarness(configure: s => (s.isAutoCompleteSet, s.isCongratsScreenSet) = (false, false));
        Dates(h, Today, new DateTime(2031, 6, 1));
        OpenFromMenu(h);
        TapDay(h, 12);
        Tap(h, View.tournamentManager.PlayRBI.SceneObject);
        h.Settle(5);

        // The pair stored for the day must be the very one in play, which shows that the tapped
        // day was dealt and not another.
        var stored = new CalendarIOManager().GetDayChallenge(12, 6, 2031);
        Assert.Null(HudPlay.TopWindow());
        Assert.True(h.Settings.isCalendarGame);
        Assert.Equal(stored, h.Settings.calendarData);
        Assert.Equal("DAILY", h.Hud.playModes[0].Value);
        Assert.Equal(1, Ovelle.Game.Services.ADManager.Interstitials(CalendarScreen.Interstitial));

        PlaySolution(h);
        WaitForTop(h, WindowLayer.WinEffectName, 2);
        WaitForTop(h, WindowLayer.WinDailyName);
        var daily = HudPlay.Windows.winDailyScreen.GetComponent<ScrollWindowScreen>()!;
        Assert.Equal("JUNE 12", daily.dateText.Value);
        Assert.True(daily.winLogoObj.ActiveSelf);
        // The month's record counts from zero, so day 12 is at index 11.
        Assert.Equal(1, new CalendarIOManager().LoadMonthRanking(6, 2031)[11]);

        HudPlay.TapWindowButton(h, "Continue");
        // Only two frames: a longer wait could let the mark's animation end before it is checked
        // below.
        h.Host.Step(2);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.True(Cell(12).markObj.ActiveSelf);
        Assert.True(Cell(12).IsAnimatingMark);
        // The halo stays on today's date and does not move to the day just won.
        Assert.Equal([20], Haloed());
        Assert.Equal("1/30", View.rankProgressText.Value);

        // The fresh win is shown once: the next opening marks the day without the swell.
        h.Host.StepSeconds(1);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);
        Assert.Null(HudPlay.TopWindow());
        OpenFromMenu(h);
        Assert.True(Cell(12).markObj.ActiveSelf);
        Assert.False(Cell(12).IsAnimatingMark);
    }

    [Fact]
    public void Looking_at_a_day_and_closing_the_calendar_leaves_the_game_in_progress_as_it_was()
    {
        using var h = new StageHarness();
        Dates(h, Today, new DateTime(2031, 6, 1));
        // Copied before the calendar opens, so the asserts at the end compare with the game as it
        // was and not with the live settings.
        var deal = h.Settings.calendarData.ToArray();
        var layout = h.Layout();
        var mode = h.Hud.playModes[0].Value;
        OpenFromMenu(h);
        TapDay(h, 5);
        // The tap has reached the calendar, so the unchanged settings below are not just the
        // result of a missed tap.
        Assert.Equal("JUNE, 5", View.tournamentManager.data.Value);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);

        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Settings.isCalendarGame);
        Assert.Equal(deal, h.Settings.calendarData);
        Assert.Equal(0, h.Settings.calendarGameDay);
        Assert.Equal(layout, h.Layout());
        Assert.Equal(mode, h.Hud.playModes[0].Value);
    }

    [Fact]
    public void Back_in_a_challenge_leads_to_the_calendar_and_ends_the_challenge()
    {
        using var h = new StageHarness();
        Dates(h, Today, new DateTime(2031, 6, 1));
        OpenFromMenu(h);
        // No day has been tapped, so Enter plays the one the calendar opens on, which is today.
        h.Host.PressKey(Key.Enter);
        h.Settle(5);
        Assert.True(h.Settings.isCalendarGame);
        Assert.Equal((20, 6, 2031), (h.Settings.calendarGameDay, h.Settings.calendarGameMonth, h.Settings.calendarGameYear));

        h.Press("BackButton");
        h.Host.StepSeconds(1);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.False(h.Settings.isCalendarGame);
        Assert.False(h.Settings.isGameStarted);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold, 4 and 5, 9 and 10, 19 and 20, with an empty
    /// and a full month at the ends.
    /// </summary>
    [Theory]
    [InlineData(0, "NONE")]
    [InlineData(4, "NONE")]
    [InlineData(5, "BRONZE")]
    [InlineData(9, "BRONZE")]
    [InlineData(10, "SILVER")]
    [InlineData(19, "SILVER")]
    [InlineData(20, "GOLD")]
    [InlineData(30, "GOLD")]
    public void A_month_of_wins_earns_its_medal_at_the_thresholds(int won, string medal)
    {
        using var h = new StageHarness();
        // Today is the last of June, so none of the thirty days recorded below lies in the future.
        Dates(h, new DateTime(2031, 6, 30), new DateTime(2031, 6, 1));
        var io = new CalendarIOManager();
        // With no wins the loop does not run and nothing is recorded; the month must still show
        // 0/30 and no medal.
        for (int d = 1; d <= won; d++) io.EarnDay(d, 6, 2031);
        OpenFromMenu(h);

        Assert.Equal(medal, View.rankText.Value);
        Assert.Equal(won + "/30", View.rankProgressText.Value);
        Assert.Equal(won / 30f, View.rankFills[0].AnchorMax.X, 3);
        Assert.Equal(CalendarLook.MedalColor(medal), View.medalImage.Color);
    }

    [Fact]
    public void The_ranking_shows_the_shown_months_own_record_after_a_month_without_any()
    {
        using var h = new StageHarness();
        Dates(h, Today, new DateTime(2031, 1, 1));
        var io = new CalendarIOManager();
        for (int d = 1; d <= 12; d++) io.EarnDay(d, 4, 2031);
        for (int d = 1; d <= 6; d++) io.EarnDay(d, 6, 2031);
        // May must have no record at all, not one full of zeros, or the step back through it would
        // not test the missing case.
        Assert.False(io.HasMonthRanking(5, 2031));
        OpenFromMenu(h);

        Assert.Equal(("BRONZE", "6/30"), (View.rankText.Value, View.rankProgressText.Value));
        // One step back is May: 31 days and no wins. Figures carried over from June would show 6
        // here. The second step reaches April with its own 12.
        Tap(h, View.arrowPrev);
        Assert.Equal(("NONE", "0/31"), (View.rankText.Value, View.rankProgressText.Value));
        Tap(h, View.arrowPrev);
        Assert.Equal(("SILVER", "12/30"), (View.rankText.Value, View.rankProgressText.Value));
    }

    [Fact]
    public void The_medal_markers_follow_the_bar()
    {
        using var h = new StageHarness();
        Dates(h, Today, new DateTime(2031, 6, 1));
        OpenFromMenu(h);
        // Positions are worked out from the bar's actual width, so the test holds at any size.
        // With a width of 400 and a start of 0 the markers stand at 135, 255 and 400; the last one
        // has no extra 15.
        float width = View.rectWidthFill.Size.X, begin = View.positionBeginMedal.LocalPosition.X;
        Assert.Equal(width * 0.3f + begin + 15, View.rectMedals[0].LocalPosition.X, 2);
        Assert.Equal(width * 0.6f + begin + 15, View.rectMedals[1].LocalPosition.X, 2);
        Assert.Equal(width + begin, View.rectMedals[2].LocalPosition.X, 2);
        Assert.Equal(-30, View.rectMedals[2].LocalPosition.Y, 2);
    }
}

/// <summary>A challenge won with the pointer alone: the stock drawn and sent home card by card, then the column tops.</summary>
public sealed class PointerChallengeTests
{
    [Fact]
    public void A_short_challenge_is_won_with_the_pointer_and_its_day_comes_back_won()
    {
        // The celebration has tests of its own; here the win goes straight on to its windows.
        using var h = new StageHarness(configure: s => s.isCongratsScreenSet = false);
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 6, 1));
        var store = Ovelle.Platform.Core.Registry.Current.Get<Ovelle.Platform.Storage.IPreferenceStore>();
        // Written under the day's own keys before the calendar opens, so playing the 17th deals
        // this short game.
        store.SetString(CalendarKeys.DealKey(17, 6, 2031), Ovelle.Tests.Shared.ShortDeal.Deal());
        store.SetString(CalendarKeys.SolutionKey(17, 6, 2031), Ovelle.Tests.Shared.ShortDeal.Solution);
        OpenFromMenu(h);
        TapDay(h, 17);
        HudPlay.TapWindowButton(h, "Play");
        h.Settle(5);
        Assert.True(h.Settings.isCalendarGame);

        for (int i = 0; i < Ovelle.Tests.Shared.ShortDeal.StockCards; i++)
        {
            h.PressStock();
            // The drawn card must go home before the next press, or it would be covered. The waste
            // is therefore empty after the last round, apart from its base.
            h.Tap(h.View.containerStack.getChildestCard());
        }
        Assert.Empty(h.View.GetPile(h.View.containerStack).Skip(1));
        // Each column falls to seven at its top: tapping the tops sends them home one rank at a time.
        for (int pass = 0; pass < 10 && !h.Game.IsComplete(); pass++) HudPlay.TapColumnTops(h);
        Assert.True(h.Game.IsComplete(), h.Layout());
        // Up to 20 seconds on the manual clock, left as soon as the daily window is on top.
        for (int i = 0; i < 200 && HudPlay.TopWindow() != WindowLayer.WinDailyName; i++) h.Host.StepSeconds(0.1);
        Assert.Equal(WindowLayer.WinDailyName, HudPlay.TopWindow());
        Assert.Equal("JUNE 17", HudPlay.Windows.winDailyScreen.GetComponent<ScrollWindowScreen>()!.dateText.Value);

        HudPlay.TapWindowButton(h, "Continue");
        h.Host.Step(2);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.True(Cell(17).markObj.ActiveSelf);
    }
}
