/*
 * Plays the hint, undo and magic buttons on a full stage and checks the board, the command
 * history, the notices and the ad counters. A test brings the stage to a known position, by
 * drawing from the stock or with HudPlay.NearlySolved, presses a button, lets scene time pass and
 * compares the layout or counters with values saved beforehand. Ad and analytics counts live in
 * static classes, so tests either reset them or compare with an earlier reading.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Services;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Hud;

/// <summary>Hints, the idle hint, the magic move and the ad requests of the HUD's aid buttons.</summary>
public sealed class AidTests
{
    /// <summary>
    /// Ids run in suit blocks of 13, so the aces are 1, 14, 27 and 40. Adding the zero-based rank
    /// gives the other cards: jack of spades 40 + 10 = 50, queen of hearts 14 + 11 = 25.
    /// </summary>
    static readonly int[] Aces = [1, 14, 27, 40];
    const int JackOfSpades = 50, QueenOfHearts = 25;

    /// <summary>Steps the clock and counts the shakes that begin in that time.</summary>
    static int ShakesStarted(StageHarness h, double seconds)
    {
        int started = 0;
        bool was = HudPlay.AnyShaking(h);
        double end = h.Host.Scene.Time + seconds;
        while (h.Host.Scene.Time < end)
        {
            h.Host.Step();
            bool now = HudPlay.AnyShaking(h);
            // Only a change from still to shaking counts. A shake that spans many steps is one,
            // and a shake already running when the method is called is not counted.
            if (now && !was) started++;
            was = now;
        }
        return started;
    }

    [Fact]
    public void The_idle_hint_shows_once_after_ten_seconds_until_the_next_action()
    {
        using var h = new StageHarness(configure: s => s.isAutoHintSet = true);
        // The idle timer needs a first action: an untouched deal shows nothing even after 15
        // seconds.
        Assert.Equal(0, ShakesStarted(h, 15));

        h.PressStock();
        Assert.Equal(0, ShakesStarted(h, 9.5));
        // The windows add up to 11 seconds since the draw, with the shake allowed only between 9.5
        // and 11. After it isAllowBlinkHint is off, so the next 25 seconds stay quiet until
        // another draw arms it again.
        Assert.Equal(1, ShakesStarted(h, 1.5));
        Assert.False(h.Stage.managerLogic.isAllowBlinkHint);
        Assert.Equal(0, ShakesStarted(h, 25));

        h.PressStock();
        Assert.Equal(0, ShakesStarted(h, 9.5));
        Assert.Equal(1, ShakesStarted(h, 1.5));
    }

    [Fact]
    public void The_idle_hint_stays_away_with_its_setting_off()
    {
        using var h = new StageHarness(configure: s => s.isAutoHintSet = false);
        h.PressStock();
        Assert.Equal(0, ShakesStarted(h, 25));
    }

    [Fact]
    public void A_hint_with_nothing_to_move_points_at_the_stock_and_keeps_the_idle_hint_off()
    {
        using var h = new StageHarness(configure: s => s.isAutoHintSet = true);
        // The engine knows no card move here, but the stage still offers the stock draw as its
        // only hint. That counts as having a hint, so the press marks a card and reports nothing
        // to analytics.
        Assert.Empty(h.Game.GetHints());
        int stockCard = h.Game.GetLastClosedCardInDeck();
        var hints = h.Stage.GetHints();
        Assert.Equal(ContractCommand.State.ShiftDeckOnece, Assert.Single(hints).Action);

        int reported = Analytics.Reported.Count(e => e == "Hint_Button_Click");
        h.Host.Tap(h.Hud.buttons["HintButton"].SceneObject.WorldPosition);
        Assert.True(h.Card(stockCard).shaker.shake, "the stock's last face-down card is marked");
        Assert.False(h.Hud.triggerLess.ActiveSelf);
        Assert.False(h.Stage.managerLogic.isAllowBlinkHint);
        Assert.Equal(reported, Analytics.Reported.Count(e => e == "Hint_Button_Click"));
        Assert.Equal(0, ShakesStarted(h, 15));
    }

    [Fact]
    public void A_hint_glides_a_card_there_and_back_and_a_tap_on_the_board_stops_it()
    {
        using var h = new StageHarness();
        // Draws until some hint is a card move, at most 24 times, which is the size of the stock
        // after the deal. The layout and move count are saved after these draws, since the draws
        // change both.
        for (int i = 0; i < 24 && !h.Stage.GetHints().Any(c => c.Action == ContractCommand.State.Move); i++) h.PressStock();
        var before = h.Layout();
        int moves = h.Stage.managerLogic.moves;
        h.Host.Tap(h.Hud.buttons["HintButton"].SceneObject.WorldPosition);
        Assert.True(h.Hud.triggerLess.ActiveSelf);
        h.Settle(5);
        h.Host.StepSeconds(1);
        Assert.Equal(before, h.Layout());
        Assert.False(h.Hud.triggerLess.ActiveSelf);
        Assert.Equal(moves, h.Stage.managerLogic.moves);

        h.Host.Tap(h.Hud.buttons["HintButton"].SceneObject.WorldPosition);
        // Tapped without settling, so the hint's commands are still queued when the tap on the
        // column arrives. That tap must empty the queue and still bring the gliding card back to
        // its place.
        Assert.True(CommandListUpdater.instanse.executor.HasNext());
        h.Host.Tap(h.View.tableuStacks[3].SceneObject.WorldPosition);
        Assert.False(h.Hud.triggerLess.ActiveSelf);
        Assert.False(CommandListUpdater.instanse.executor.HasNext());
        h.Settle(5);
        Assert.Equal(before, h.Layout());
    }

    [Fact]
    public void A_hint_press_without_a_hint_shows_the_notice_and_reports_it_instead()
    {
        using var h = new StageHarness();
        HudPlay.NearlySolved(h);
        Assert.False(h.Stage.HasHint);
        int reported = Analytics.Reported.Count(e => e == "Hint_Button_Click");
        var before = h.Layout();

        h.Press("HintButton");

        // The analytics event belongs to the press that finds no hint; a press that shows one
        // leaves the count alone. The notices disappear by themselves within two seconds.
        Assert.All(h.Hud.noHintsDetected, n => Assert.True(n.ActiveSelf));
        Assert.Equal(reported + 1, Analytics.Reported.Count(e => e == "Hint_Button_Click"));
        Assert.False(h.Hud.triggerLess.ActiveSelf);
        Assert.Equal(before, h.Layout());
        h.Host.StepSeconds(2);
        Assert.All(h.Hud.noHintsDetected, n => Assert.False(n.ActiveSelf));
    }

    [Fact]
    public void Magic_on_a_face_down_ace_takes_it_home_face_up_past_its_cover_and_cannot_be_undone()
    {
        using var h = new StageHarness();
        ADManager.ResetCounts();
        var hidden = Aces.Select(h.Card).Where(c => !c.isOppened && c.rootCard!.isTableu).ToList();
        Assert.NotEmpty(hidden);
        // Parents and children are noted before the magic, because taking the ace out relinks its
        // neighbours: the card that covered it must afterwards hang on the ace's old parent.
        var below = hidden.ToDictionary(c => c.Id, c => (parent: c.parentCard!, child: c._childCard));
        int steps = h.Stage.executor.executedCommands.Count;

        h.Press("MagicButton");
        h.Host.StepSeconds(3);
        h.Settle();

        Assert.Equal(1, ADManager.RewardedRequests["Magic"]);
        var moved = Assert.Single(hidden, c => c.rootCard!.isFoundation);
        Assert.True(moved.isOppened);
        var (parent, child) = below[moved.Id];
        if (child != null) Assert.Same(parent, child.parentCard);
        // The history doesn't grow although the move counter does, and that is why the undo below
        // finds nothing to take back for this ace.
        Assert.Equal(steps, h.Stage.executor.executedCommands.Count);
        Assert.Equal(1, h.Stage.managerLogic.moves);

        h.Press("UndoButton");
        Assert.True(moved.rootCard!.isFoundation, "the undo does not bring it back");
    }

    [Fact]
    public void Magic_on_a_free_face_up_card_is_an_ordinary_move_that_undo_takes_back()
    {
        using var h = new StageHarness();
        HudPlay.NearlySolved(h);
        var jack = h.Card(JackOfSpades);
        int steps = h.Stage.executor.executedCommands.Count;

        h.Press("MagicButton");
        h.Host.StepSeconds(3);
        h.Settle();
        Assert.True(jack.rootCard!.isFoundation);
        // Here the move does enter the history as one command, so undo returns the jack to the
        // queen of hearts.
        Assert.Equal(steps + 1, h.Stage.executor.executedCommands.Count);

        h.Press("UndoButton");
        Assert.Same(h.Card(QueenOfHearts), jack.parentCard);
    }

    [Theory]
    [InlineData("HintButton")]
    [InlineData("UndoButton")]
    public void Every_fifth_press_of_hint_or_undo_requests_an_interstitial_each_counted_apart(string button)
    {
        using var h = new StageHarness();
        string other = button == "HintButton" ? "UndoButton" : "HintButton";
        ADManager.ResetCounts();
        for (int i = 1; i <= 11; i++)
        {
            h.Press(button);
            // Integer division gives the expected total: 0 up to the fourth press, 1 from the
            // fifth, 2 from the tenth, and still 2 at the eleventh.
            Assert.Equal(i / 5, ADManager.Interstitials(button));
        }
        Assert.Equal(0, ADManager.Interstitials(other));
        h.Press(other);
        Assert.Equal(0, ADManager.Interstitials(other));
        Assert.Equal(2, ADManager.Interstitials(button));
    }

    [Fact]
    public void Magic_with_no_card_to_send_home_shows_the_notice_and_asks_for_no_ad()
    {
        using var h = new StageHarness();
        HudPlay.NearlySolved(h);
        var steps = h.Stage.commandBuilder!.ConvertContractCommandToICommand(h.Game.solutionCommands, true);
        // NearlySolved stops five commands before the end of the stored solution, so running the
        // last five completes the game and leaves magic without a card to use.
        foreach (var step in steps.Skip(steps.Count - 5)) h.Stage.executor.Execute(step, true, false);
        h.Settle(5);
        Assert.True(h.Game.IsComplete());

        h.Press("MagicButton");

        Assert.Equal("No cards that can be used for magic", Global.LastToast);
        Assert.False(ADManager.RewardedRequests.ContainsKey("Magic"));
        Assert.NotNull(h.Host.Scene.Find("Toast"));
        h.Host.StepSeconds(Global.ToastSeconds + 0.5);
        Assert.Null(h.Host.Scene.Find("Toast"));
    }
}
