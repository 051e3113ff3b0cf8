/*
 * Turns a stored solution into commands, hands them to CommandListUpdater and steps the host until
 * the end callback fires, then checks that the game is won with the undo history and score
 * untouched.
 */
using Game.Tests.Support;
using Ovelle.Game.Commands;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Board;

/// <summary>A stored solution played on the real board by the command list player, one step every tenth frame.</summary>
public sealed class SolutionPlaybackTests
{
    [Theory]
    [InlineData(Fixtures.DrawOne, true)]
    [InlineData(Fixtures.DrawThree, false)]
    public void The_command_list_player_plays_the_stored_solution_to_four_kings_outside_the_undo_history(string list, bool isOneCardSet)
    {
        using var h = new StageHarness(list, isOneCardSet);
        var steps = h.Stage.commandBuilder!.ConvertContractCommandToICommand(h.Game.solutionCommands, isOneCardSet);
        int executed = 0, ended = 0;
        CommandListUpdater.instanse.ExecuteList(steps, () => executed++, () => ended++);

        // The frames the whole list needs plus 60 to spare, so a player that stalls fails the
        // asserts instead of looping for ever.
        int guard = steps.Count * CommandListUpdater.FRAMES_PER_STEP + 60;
        while (ended == 0 && guard-- > 0) h.Host.Step();
        h.Settle();

        Assert.Equal(steps.Count, executed);
        Assert.Equal(1, ended);
        Assert.All(h.View.foundationStacks, f => Assert.Equal(13, f.getChildestCard().Rank));
        Assert.True(h.Game.IsComplete());
        Assert.Empty(h.Stage.executor.executedCommands);
        Assert.Equal(0, h.Stage.managerLogic.score);
        Assert.Null(SolitaireEngine.BoardConsistency.Compare(h.View, h.Game.data));
    }
}
