/*
 * Plays the fixture deal under each scoring type and compares the score with hand-computed values.
 * Use builds the settings for a type, and HudPlay brings the deal close to its end where a test
 * needs foundation moves. Expected values are mostly relative to the score read after that setup,
 * since the earlier moves have paid already. The last test calls the time bonus formula directly,
 * without a stage.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Hud;

/// <summary>The three scoring types over a played game: payments, undo, the time penalty, the waste turns.</summary>
public sealed class ScoringTests
{
    public enum Scoring { Standard, Vegas, Cumulative }

    /// <summary>
    /// Sets exactly one of the three scoring flags and clears the others, so no default can leak
    /// in. The carried amounts are kept apart for one-card and three-card draw, and the deck turn
    /// count starts at zero.
    /// </summary>
    static Action<GameSettings> Use(Scoring scoring, int carriedOne = 0, int carriedThree = 0) => s =>
    {
        s.isStandardSet = scoring == Scoring.Standard;
        s.isVegasSet = scoring == Scoring.Vegas;
        s.isCumulativeVegasSet = scoring == Scoring.Cumulative;
        s.scoreComulativeVegasOne = carriedOne;
        s.scoreComulativeVegasThree = carriedThree;
        s.countDeckTurn = 0;
    };

    // J♠ (50) lies on Q♥ (25) in the first column when five steps are left; the spade foundation ends in the 10.
    const int JackOfSpades = 50, QueenOfHearts = 25;

    /// <summary>
    /// Moves one jack home, back by undo, home again, onto the queen and home once more. In
    /// standard scoring from a start S the score runs S+10, S, S+10, S+15, S+15 if the jack was not
    /// yet paid on the tableau, or stays at S+10 at the end if it was.
    /// </summary>
    [Theory]
    [InlineData(Scoring.Standard, 0, 10, 5)]
    [InlineData(Scoring.Vegas, 0, 5, 0)]
    [InlineData(Scoring.Cumulative, 300, 5, 0)]
    public void Foundation_and_tableau_pay_once_per_card_and_undo_takes_the_points_back(Scoring scoring, int carried, int foundation, int tableau)
    {
        using var h = new StageHarness(configure: Use(scoring, carriedOne: carried, carriedThree: 999));
        var logic = h.Stage.managerLogic;
        // The three-card amount is 999, so a cumulative score of 300 shows that the one-card
        // amount was picked.
        Assert.Equal(carried, logic.score);
        Assert.Equal("Score:" + carried, h.Hud.statusBars[0].scoreText.Value);

        HudPlay.NearlySolved(h);
        int start = logic.score;
        var jack = h.Card(JackOfSpades);
        // Read before the jack moves, because the solution played so far may already have paid for
        // its tableau placement.
        bool paidOnTableau = h.Game.GetCommunityCardMove(JackOfSpades);

        h.Tap(jack);
        Assert.True(jack.isFoundation || jack.rootCard!.isFoundation, "the jack goes home");
        Assert.Equal(start + foundation, logic.score);

        h.Press("UndoButton");
        Assert.Equal(start, logic.score);
        Assert.Same(h.Card(QueenOfHearts), jack.parentCard);

        h.Tap(jack);
        Assert.Equal(start + foundation, logic.score);

        // Back onto the queen: a first tableau placement pays in standard scoring only; home again pays nothing.
        h.DragOnto(jack, h.Card(QueenOfHearts));
        Assert.Same(h.Card(QueenOfHearts), jack.parentCard);
        int back = start + foundation + (paidOnTableau ? 0 : tableau);
        Assert.Equal(back, logic.score);
        h.Tap(jack);
        Assert.Equal(back, logic.score);
        Assert.Equal("Score:" + back, h.Hud.statusBars[0].scoreText.Value);
    }

    /// <summary>
    /// Each full ten seconds costs two points: 20 over 25 seconds loses 4 and leaves 16, while 9.5
    /// seconds costs nothing. A score of 3 over 25 seconds would end at -1 and stops at 0. Both
    /// Vegas types keep their score.
    /// </summary>
    [Theory]
    [InlineData(Scoring.Standard, 20, 25, 16)]
    [InlineData(Scoring.Standard, 20, 9.5, 20)]
    [InlineData(Scoring.Standard, 20, 10.5, 18)]
    [InlineData(Scoring.Standard, 1, 10.5, 0)]
    [InlineData(Scoring.Standard, 3, 25, 0)]
    [InlineData(Scoring.Vegas, 20, 25, 20)]
    [InlineData(Scoring.Cumulative, 20, 25, 20)]
    public void Standard_scoring_loses_two_points_per_full_ten_seconds_and_never_goes_below_zero(Scoring scoring, int score, double idle, int expected)
    {
        using var h = new StageHarness(configure: Use(scoring));
        var logic = h.Stage.managerLogic;
        h.Host.StepSeconds(30);
        // The clock stands still until the first action, so thirty idle seconds must not count.
        Assert.Equal(0, logic.timer);

        h.PressStock();
        logic.score = score;
        float begun = logic.timer;
        // The stock press has already used some clock time; stepping only the remainder brings the
        // clock to the requested total.
        h.Host.StepSeconds(idle - begun);

        Assert.Equal(expected, logic.score);
        Assert.Equal($"Time:00:{(int)logic.timer:D2}", h.Hud.statusBars[0].timeText.Value);
    }

    /// <summary>
    /// Tries to turn the waste three times. Standard scoring allows all three, Vegas refuses the
    /// third and cumulative Vegas refuses the first.
    /// </summary>
    [Theory]
    [InlineData(Scoring.Standard, 3, 3)]
    [InlineData(Scoring.Vegas, 3, 2)]
    [InlineData(Scoring.Cumulative, 3, 0)]
    public void The_waste_turns_over_twice_in_Vegas_and_never_in_cumulative_Vegas(Scoring scoring, int tries, int turned)
    {
        using var h = new StageHarness(configure: Use(scoring));
        var stock = h.View.stockStack;
        int turns = 0;
        for (int t = 0; t < tries; t++)
        {
            // Draws until the stock is empty, with a cap of 30 presses so that a stock that never
            // empties fails the next assertion instead of hanging.
            for (int i = 0; i < 30 && stock.hasChildCard; i++) h.PressStock();
            Assert.False(stock.hasChildCard);
            h.PressStock();
            // The press on the empty stock counts as a turn only if cards came back; a refused one
            // leaves it empty.
            if (stock.hasChildCard) turns++;
        }
        Assert.Equal(turned, turns);
    }

    [Fact]
    public void Cumulative_Vegas_carries_the_won_score_per_draw_mode_into_the_next_game()
    {
        using var h = new StageHarness(configure: Use(Scoring.Cumulative, carriedOne: 45, carriedThree: 7));
        HudPlay.NearlySolved(h);
        // One pass taps each column once, so a card covered by another has to wait for a later
        // pass.
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        HudPlay.TapColumnTops(h);
        h.Host.StepSeconds(1);
        var logic = h.Stage.managerLogic;
        Assert.True(logic.isGameWin);
        int won = logic.score;

        Assert.Equal(won, h.Settings.scoreComulativeVegasOne);
        // The three-card amount keeps its 7, as the win was in one-card draw.
        Assert.Equal(7, h.Settings.scoreComulativeVegasThree);

        h.Host.StepSeconds(StageManager.WIN_WINDOW_SECONDS + DanceManager.TOTAL_TIME + 1);
        HudPlay.TapWindowButton(h, "New Game");
        h.Settle(5);
        Assert.False(logic.isGameWin);
        Assert.Equal(won, logic.score);
    }

    /// <summary>
    /// The quotient is cut, not rounded: 10000 / 100.5 is about 99.5 and gives 99, and 20000
    /// seconds give 0. Below one second the bonus stays at 10000, so 0.25 does not yield 40000.
    /// </summary>
    [Theory]
    [InlineData(200f, 50)]
    [InlineData(1000f, 10)]
    [InlineData(100.5f, 99)]
    [InlineData(10000f, 1)]
    [InlineData(20000f, 0)]
    [InlineData(1f, 10000)]
    [InlineData(0f, 10000)]
    [InlineData(0.25f, 10000)]
    public void The_time_bonus_is_ten_thousand_over_the_clock_and_a_zero_clock_does_not_divide(float seconds, int bonus) =>
        Assert.Equal(bonus, ManagerLogic.TimeBonus(seconds));
}
