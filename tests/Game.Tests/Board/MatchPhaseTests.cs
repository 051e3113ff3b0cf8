/*
 * Proves how loadSuccess and isReplaying decide which side of a move takes effect. The theory
 * sends one card move and one card turn through the stage, then the same two through the viewer,
 * and afterwards reads the engine and the board separately. The flags sit on the shared
 * ContinueModeGame instance, so they are set before the calls and put back to the live pair before
 * the results are read.
 */
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// What moves while a saved match is put back: the engine's operations, the board's operations and the board's move
/// command all ask <see cref="ContinueModeGame.Phase"/>.
/// </summary>
public sealed class MatchPhaseTests
{
    [Theory]
    [InlineData(true, false, MatchPhase.Live, true, true)]
    [InlineData(true, true, MatchPhase.Replaying, true, false)]
    [InlineData(false, false, MatchPhase.Waiting, false, false)]
    [InlineData(false, true, MatchPhase.Waiting, false, false)]
    public void The_engine_moves_unless_a_saved_board_waits_and_the_board_moves_only_in_a_live_game(
        bool loadSuccess, bool isReplaying, MatchPhase phase, bool engineMoves, bool boardMoves)
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[0].getChildestCard();
        var from = card.parentCard!;
        var target = h.View.tableuStacks[1].getChildestCard();
        var hidden = h.View.tableuStacks[6].getChildestCard().parentCard!;
        Assert.False(hidden.isOppened);
        var resume = ContinueModeGame.instance;
        (resume.loadSuccess, resume.isReplaying) = (loadSuccess, isReplaying);
        Assert.Equal(phase, resume.Phase);

        h.Stage.Move(card.Id, target.Id, false);
        h.Stage.TurnCard(hidden.Id);
        new MoveCardCommand(h.Stage.viewer!, card.Id, target.Id, from.Id, false).execute(false);
        h.Stage.viewer!.TurnCard(hidden.Id, true);
        h.Settle();
        (resume.loadSuccess, resume.isReplaying) = (true, false);

        // In the replaying row the two sides end apart: the engine has the card on target while
        // the board still shows it on from.
        Assert.Equal(engineMoves ? target.Id : from.Id, h.Game.GetParentID(card.Id));
        Assert.Equal(engineMoves, h.Game.data.IdAnalizator(hidden.Id).card.IsOpened);
        Assert.Same(boardMoves ? target : from, card.parentCard);
        Assert.Equal(boardMoves, hidden.isOppened);
    }
}
