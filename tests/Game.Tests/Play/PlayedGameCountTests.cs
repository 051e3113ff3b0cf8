using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Play;

/// <summary>What counts as a game played and lost, and a clock that waits while a window covers the board.</summary>
public sealed class PlayedGameCountTests
{
    static StatsSettings Stats => StatsSettings.Instance;
    static int Type => StatsGameType.Current();

    static void TapMenuEntry(StageHarness h, string entry)
    {
        h.Press("NewButton");
        h.Host.Tap(h.Hud.popUpWindow.popUpButtons.First(b => b.title.Value == entry).SceneObject.WorldPosition);
        h.Settle(5);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("OptionsButton")]
    [InlineData("ManualButton")]
    [InlineData("StatsButton")]
    public void Hud_presses_that_leave_the_cards_alone_neither_start_the_clock_nor_count_a_game(string press)
    {
        using var h = new StageHarness();
        if (press == "menu")
        {
            h.Press("NewButton");
            h.Press("NewButton");
        }
        else
        {
            h.Press(press);
            h.Host.PressKey(Key.Escape);
            h.Host.StepSeconds(1);
        }
        h.Host.StepSeconds(3);
        Assert.False(h.Settings.isGameStarted);
        Assert.Equal(0, (int)h.Stage.managerLogic.timer);
        Assert.Equal(0, Stats.gamesPlayed[Type]);
    }

    public static TheoryData<string> WaysToLeave => new() { "Random Shuffle", "Winning Deal", "Restart This Game", "F2", "Solution" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_played_game_left_unwon_for_another_deal_counts_as_lost_once(string way)
    {
        using var h = new StageHarness();
        h.PressStock();
        Assert.Equal(1, Stats.gamesPlayed[Type]);

        if (way == "F2")
        {
            h.Host.PressKey(Key.F2);
            h.Settle(5);
        }
        else if (way == "Solution")
        {
            h.Press("SolutionButton");
            HudPlay.TapWindowButton(h, "Watch");
        }
        else TapMenuEntry(h, way);
        h.Host.StepSeconds(2);

        Assert.Equal(1, Stats.currentLosingStreak[Type]);
        Assert.Equal(0, Stats.currentWinningStreak[Type]);
        // A deal left untouched is not played, so leaving it again loses nothing more.
        h.Host.PressKey(Key.F2);
        h.Settle(5);
        Assert.Equal(1, Stats.currentLosingStreak[Type]);
        Assert.Equal(1, Stats.gamesPlayed[Type]);
    }

    [Fact]
    public void The_solution_playback_of_an_untouched_deal_is_not_a_game_played()
    {
        using var h = new StageHarness();
        h.Press("SolutionButton");
        h.Host.StepSeconds(30);
        Assert.Equal(0, Stats.gamesPlayed[Type]);
        Assert.Equal(0, Stats.currentLosingStreak[Type]);
    }

    [Fact]
    public void A_game_type_never_won_has_no_shortest_time_yet()
    {
        using var h = new StageHarness();
        Assert.Equal(StatsGroupTexts.NoTimeYet, StatsGroupTexts.For(Stats, Type).ShortestTime);
    }

    [Fact]
    public void The_clock_and_its_penalty_wait_while_a_window_covers_the_board()
    {
        using var h = new StageHarness(configure: s => s.isStandardSet = true);
        h.PressStock();
        h.Host.StepSeconds(2);
        int time = (int)h.Stage.managerLogic.timer;
        int score = h.Stage.managerLogic.score;

        PopUpManager.Instance.ShowStats();
        h.Host.StepSeconds(25);
        Assert.Equal(time, (int)h.Stage.managerLogic.timer);
        Assert.Equal(score, h.Stage.managerLogic.score);

        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(3);
        Assert.True((int)h.Stage.managerLogic.timer >= time + 2);
    }
}
