/*
 * Finishes nearly solved games by auto-complete, by taps or by solution playback, and checks what
 * follows. HudPlay prepares the table, the jack of spades makes the first move and starts the
 * clock, and simulated time then carries the stage through its delays: the offer, the win check,
 * the celebration and the result window. Records live in the shared StatsSettings instance,
 * indexed by game type, so tests read the old count first or store a known time before playing.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Hud;

/// <summary>The end of a game: the auto-complete offer and run, the win windows and records, the solution playback.</summary>
public sealed class WinTests
{
    const int JackOfSpades = 50;

    /// <summary>The first action of the nearly solved game: the jack of spades goes home and starts the clock.</summary>
    static void StartWithJack(StageHarness h) => h.Host.Tap(StageHarness.Grip(h.Card(JackOfSpades)));

    /// <summary>
    /// Brackets the half-second delay: no offer 0.4 seconds after the move, an offer 0.2 seconds
    /// later. The undo part then ties the offer to the face-up state of the table at each step.
    /// </summary>
    [Fact]
    public void The_offer_comes_half_a_second_after_all_is_face_up_and_an_undo_that_closes_a_card_withdraws_it()
    {
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = true);
        HudPlay.NearlySolved(h);
        // All cards are face up already, yet nothing is offered before a move is made.
        Assert.False(h.Hud.IsCompleteOffered);

        StartWithJack(h);
        h.Host.StepSeconds(0.4);
        Assert.False(h.Hud.IsCompleteOffered);
        h.Host.StepSeconds(0.2);
        Assert.True(h.Hud.IsCompleteOffered);

        // Undo until the tableau or the stock holds a face-down card again; the offer stands until then.
        for (int i = 0; i < 40 && h.Game.IsCommunityHasAllOpenCard(); i++)
        {
            h.Press("UndoButton");
            // The check after an undo is delayed, so the offer is read only once that delay has
            // passed.
            h.Host.StepSeconds(StageManager.UNDO_CHECK_DELAY + 0.1);
            if (h.Game.IsCommunityHasAllOpenCard()) Assert.True(h.Hud.IsCompleteOffered);
        }
        // Makes sure the loop ended on a closed card and not on its limit of 40 undos; otherwise
        // the withdrawal below would not have been tested.
        Assert.False(h.Game.IsCommunityHasAllOpenCard());
        Assert.False(h.Hud.IsCompleteOffered);
        // Withdrawing the offer leaves this flag set; the two are separate states.
        Assert.True(h.Stage.managerLogic.isAllowAutoComplete);
    }

    [Fact]
    public void With_the_setting_off_the_offer_is_never_shown()
    {
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = false);
        HudPlay.NearlySolved(h);
        StartWithJack(h);
        // Twice the delay after which the offer would appear with the setting on.
        h.Host.StepSeconds(1);
        Assert.False(h.Hud.IsCompleteOffered);
    }

    /// <summary>
    /// Runs the whole path from offer to new game with auto tap on and off. The windows come in
    /// order: the win effect first, the result window after the celebration, and none once New Game
    /// has been tapped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Auto_complete_finishes_the_game_whatever_the_auto_tap_setting_and_the_win_shows_its_windows(bool autoTap)
    {
        using var h = new StageHarness(configure: s =>
        {
            s.isAutoCompleteSet = true;
            s.isAutoTapMoveSet = autoTap;
            s.isCongratsScreenSet = true;
        });
        var stats = StatsSettings.Instance;
        int type = StatsGameType.Current();
        // Taken before the game because the statistics hold a running total; the win must add
        // exactly one to it.
        int won = stats.gamesWon[type];
        HudPlay.NearlySolved(h);
        // A drag names its target, so the opening move does not depend on the auto tap setting
        // under test.
        h.DragOnto(h.Card(JackOfSpades), HudPlay.TopOf(h, PileIds.FOUNDATION_4));
        h.Host.StepSeconds(0.6);

        h.Press("AutoCompleteButton");
        h.Host.StepSeconds(3);

        var logic = h.Stage.managerLogic;
        Assert.True(h.Game.IsComplete());
        Assert.True(logic.isGameWin);
        Assert.Equal(WindowLayer.WinEffectName, HudPlay.TopWindow());
        Assert.True(h.Hud.WinGame);
        Assert.False(h.Hud.landSpaceLayout.ActiveSelf);
        Assert.True(h.Stage.isBestTime);

        // The celebration is on: the result window follows its flight.
        h.Host.StepSeconds(StageManager.WIN_WINDOW_SECONDS + DanceManager.TOTAL_TIME + 1);
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
        var result = HudPlay.Windows.winNormalScreen.GetComponent<ResultWindowScreen>()!;
        // The window shows whole seconds, so the clock's fraction is cut before formatting.
        int seconds = (int)logic.timer;
        Assert.Equal(won + 1, stats.gamesWon[type]);
        Assert.Equal("Score: " + logic.score, result.listData[0].text1);
        // This win sets every record, so top score, best time and fewest moves must repeat the
        // game's own values.
        Assert.Equal("Top Score: " + logic.score, result.listData[0].text2);
        Assert.Equal("Best Time: " + StringsConvert.ConvertToMinutesSeconds(seconds), result.listData[1].text2);
        Assert.Equal("Fewest Moves: " + logic.moves, result.listData[2].text2);
        Assert.Contains("level_end", Analytics.Reported);

        HudPlay.TapWindowButton(h, "New Game");
        h.Settle(5);
        Assert.Null(HudPlay.TopWindow());
        // The win flag has to be cleared for the new game, and the layout hidden at the win has to
        // return.
        Assert.False(logic.isGameWin);
        Assert.True(h.Hud.landSpaceLayout.ActiveSelf);
        Assert.False(h.Game.IsComplete());
        Assert.Equal("WINNING", h.Hud.playModes[0].Value);
    }

    /// <summary>
    /// Separates the last card's payment from the win bonus by reading the score between them. With
    /// the clock past 41 seconds but short of 42, the bonus is between 238 and 243.
    /// </summary>
    [Fact]
    public void The_time_bonus_is_added_to_the_score_at_the_win()
    {
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = false);
        HudPlay.NearlySolved(h);
        var logic = h.Stage.managerLogic;
        StartWithJack(h);
        h.Host.StepSeconds(40);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        // Must be read before the win is declared, which happens only after a short delay; a later
        // reading would already include the bonus.
        int paid = logic.score;
        Assert.False(logic.isGameWin);
        h.Host.StepSeconds(0.6);

        Assert.True(logic.isGameWin);
        // The bonus can be recomputed here because the clock stopped at the win and still holds
        // the value it was based on.
        Assert.Equal(paid + ManagerLogic.TimeBonus(logic.timer), logic.score);
        float stopped = logic.timer;
        h.Host.StepSeconds(2);
        Assert.Equal(stopped, logic.timer);
    }

    /// <summary>
    /// A playback completes the table without counting as a win: it ends in a dialog, the win flag
    /// stays off and the statistics do not change. Restart must then bring back the same deal,
    /// which is compared with the layout taken before the playback.
    /// </summary>
    [Fact]
    public void A_whole_solution_playback_at_triple_speed_ends_with_DONE_and_never_declares_a_win()
    {
        using var h = new StageHarness();
        var dealt = h.Layout();
        int type = StatsGameType.Current();
        int won = StatsSettings.Instance.gamesWon[type];
        ADManager.ResetCounts();
        h.Press("SolutionButton");
        Assert.Equal(1, ADManager.RewardedRequests["Solution"]);
        Assert.Contains("Solution_Button_Click", Analytics.Reported);
        Assert.True(h.Hud.IsSolutionLayout);
        // Waits out the delay before the playback starts, so that the speed button acts on a
        // running one.
        h.Host.StepSeconds(StageManager.SOLUTION_DELAY + 0.2);
        h.Press("X3Button");

        // Stops as soon as a window opens; the limit of 120 simulated seconds turns a stuck
        // playback into a failed assertion.
        for (int i = 0; i < 120 && HudPlay.TopWindow() == null; i++) h.Host.StepSeconds(1);

        Assert.True(h.Game.IsComplete());
        Assert.Equal(DialogScreenBuilder.ObjectName, HudPlay.TopWindow());
        var dialog = HudPlay.Windows.dialogScreen.GetComponent<DialogWindowScreen>()!;
        Assert.Equal("DONE", dialog.headData);
        Assert.Equal("Would you like to start a new game?", dialog.infoData);
        // Gives a delayed win check time to fire before its absence is asserted.
        h.Host.StepSeconds(2);
        Assert.False(h.Stage.managerLogic.isGameWin);
        Assert.Equal(won, StatsSettings.Instance.gamesWon[type]);

        HudPlay.TapWindowButton(h, "Restart");
        h.Settle(5);
        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Hud.IsSolutionLayout);
        Assert.False(h.Game.IsComplete());
        Assert.Equal(dealt, h.Layout());
    }

    /// <summary>
    /// The game ends at 41 whole seconds. A stored 0 means no record, so any time is best; 42 is
    /// beaten; 41 is only equalled and does not count; 30 stays ahead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, false)]
    [InlineData(41, false)]
    [InlineData(42, true)]
    public void A_win_is_the_best_time_when_faster_than_the_stored_one_or_the_first(int stored, bool best)
    {
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = false);
        int type = StatsGameType.Current();
        var stats = StatsSettings.Instance;
        stats.shortestTime[type] = stored;
        // Puts a one-second record into the next game type, wrapping at six. Reading the wrong
        // slot would make 41 seconds lose and break the cases that expect a best time.
        stats.shortestTime[(type + 1) % 6] = 1;
        HudPlay.NearlySolved(h);
        StartWithJack(h);
        h.Host.StepSeconds(40);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        h.Host.StepSeconds(0.6);

        Assert.True(h.Stage.managerLogic.isGameWin);
        Assert.Equal(41, (int)h.Stage.managerLogic.timer);
        Assert.Equal(best, h.Stage.GetBestTime());
        // A best time replaces the stored value with 41; otherwise the old record must remain
        // untouched.
        Assert.Equal(stored == 0 || best ? 41 : stored, stats.shortestTime[type]);
    }

    [Fact]
    public void A_won_daily_challenge_shows_the_total_score_window_and_continue_closes_it()
    {
        using var h = new StageHarness(configure: s =>
        {
            s.isAutoCompleteSet = false;
            s.isCalendarGame = true;
        });
        HudPlay.NearlySolved(h);
        // Three passes are needed here, as the jack has not been sent home beforehand as in the
        // tests that use two.
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        // Adds up the waits in order: the win check, the delay of the win window, the celebration
        // and a second for the window to arrive.
        h.Host.StepSeconds(0.6 + StageManager.WIN_WINDOW_SECONDS + DanceManager.TOTAL_TIME + 1);

        Assert.Equal(WindowLayer.WinDailyName, HudPlay.TopWindow());
        var result = HudPlay.Windows.winDailyScreen.GetComponent<ScrollWindowScreen>()!;
        Assert.Equal("Total Score", result.titleData!.text1);
        Assert.Equal(StringsConvert.ConvertToComaFormat(h.Stage.managerLogic.score), result.titleData.text2);
        Assert.True(result.titleData.isImageMark);

        // Continue goes back to the calendar, the window the challenge was chosen from.
        HudPlay.TapWindowButton(h, "Continue");
        h.Host.StepSeconds(1);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        // The calendar must be the only window left, so the result window is gone and not merely
        // covered.
        Assert.Single(HudPlay.Windows.animator.window);
        Assert.False(h.Settings.isGameStarted);
    }
}
