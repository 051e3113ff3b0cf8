/*
 * Quits the game before any card has been moved and starts it again over the same store. The
 * switch brings the first run to the named moment, its state is copied into locals, and the second
 * start is compared with them. A finished deal must resume with its stock presses in the undo
 * history, while one cut short is dealt again. The other test follows the played-games count over
 * three starts.
 */
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Board;

/// <summary>The match is saved from its deal on: quitting at any moment brings back the game that was on screen.</summary>
public sealed class SaveFromTheDealTests
{
    public static TheoryData<string> Moments => new() { "just dealt", "stock draws only", "the stock drawn through and turned over", "a new deal by F2", "a new deal by F2 quit mid-deal" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Quitting_before_the_first_card_move_brings_the_same_game_back(string moment)
    {
        var first = new StageHarness();
        int draws = 0;
        // "just dealt" has no case: the harness already stands at that moment.
        switch (moment)
        {
            case "stock draws only":
                for (; draws < 3; draws++) first.PressStock();
                break;
            case "the stock drawn through and turned over":
                // 24 presses empty the stock and the 25th turns the waste over. Each press is one
                // command, so the history must hold 25.
                for (; draws < 25; draws++) first.PressStock();
                break;
            case "a new deal by F2":
                first.Host.PressKey(Key.F2);
                first.Settle(5);
                break;
            case "a new deal by F2 quit mid-deal":
                first.Host.PressKey(Key.F2);
                first.Host.StepSeconds(0.4);
                Assert.True(first.View.IsDealing, "the deal was over before the quit");
                break;
        }
        var deal = first.Settings.calendarData.ToArray();
        // Read before the quit, as it decides which log line and which board to expect.
        bool midDeal = first.View.IsDealing;
        var layout = first.Layout();
        int moves = first.Stage.managerLogic.moves;

        var run = first.Quit();
        var log = new LogCapture();
        using var second = new StageHarness(run);
        // Closed by hand right after the start, so only that start's lines are searched.
        log.Dispose();

        Assert.Contains(log.Lines, l => l.StartsWith("ZeltoLog_ContinueModeGame:start: ", StringComparison.Ordinal) &&
            l.Contains(midDeal ? "dealing the saved deal again from its start" : "resuming the saved match"));

        Assert.Equal(deal, second.Settings.calendarData);
        Assert.Equal(moves, second.Stage.managerLogic.moves);
        Assert.Equal(draws, second.Stage.executor.executedCommands.Count);
        if (midDeal)
        {
            // Cut short, the deal is dealt again from its start.
            Assert.Equal(24, second.View.GetPile(second.View.stockStack).Count - 1);
            Assert.Equal(28, second.View.tableuStacks.Sum(b => second.View.GetPile(b).Count - 1));
        }
        else Assert.Equal(layout, second.Layout());
        Assert.Null(SolitaireEngine.BoardConsistency.Compare(second.View, second.Game.data));
    }

    [Fact]
    public void A_match_saved_at_its_deal_is_counted_as_played_once_at_its_first_action_after_a_resume()
    {
        var first = new StageHarness();
        int type = first.Stage.managerLogic.GetSolitaireType();
        using var second = new StageHarness(first.Quit());
        // Dealing and resuming alone count nothing. The first press makes it 1, and neither a
        // second press nor another resume may add to it.
        Assert.Equal(0, StatsSettings.Instance.gamesPlayed[type]);

        second.PressStock();
        second.PressStock();
        Assert.Equal(1, StatsSettings.Instance.gamesPlayed[type]);
        using var third = new StageHarness(second.Quit());
        third.PressStock();
        Assert.Equal(1, StatsSettings.Instance.gamesPlayed[type]);
    }
}
