/*
 * Drives a Solitaire game through ContractCommand steps, with xUnit assertions standing guard
 * before the changes. Play returns an Undo record with what the step alone does not tell: the
 * moved card's former parent, or how many cards were drawn. TakeBack reverses one step from that
 * record, so several steps must be taken back last first.
 */
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Game.Tests.Support;

/// <summary>
/// Plays stored moves through the engine as the solution playback does, refusing any step the game would not allow,
/// and can take each step back as undo does.
/// </summary>
internal static class Replay
{
    /// <summary>What undo needs to take one step back.</summary>
    public readonly record struct Undo(ContractCommand Step, int Parent, int Draws);

    public static Undo Play(Solitaire game, ContractCommand step, bool isOneCardSet)
    {
        var board = game.Board;
        switch (step.Action)
        {
            case ContractCommand.State.Move:
                Assert.True(game.CanAttach(step.IdFrom, step.IdTo), $"move {step} is not allowed");
                Assert.True(board.FindCardItem(step.IdFrom)!.IsOppened, $"move {step} takes a face-down card");
                // Read before the move, because afterwards the card's parent is the pile or card
                // it was moved to.
                int parent = game.GetParentID(step.IdFrom);
                game.Move(step.IdFrom, step.IdTo, false);
                return new Undo(step, parent, 0);
            case ContractCommand.State.TurnCard:
                var card = board.FindCardItem(step.IdFrom)!;
                Assert.False(card.IsOppened, $"turn {step} of a face-up card");
                // A card may be turned only when no other card lies on it.
                Assert.Null(card.ChildCard);
                game.TurnCard(step.IdFrom);
                return new Undo(step, 0, 0);
            case ContractCommand.State.ShiftDeckOnece:
            case ContractCommand.State.ShiftDeckTwice:
            case ContractCommand.State.ShiftDeckThird:
                // Relies on the three draw actions having consecutive values in this order:
                // ShiftDeckThird gives 2 + 1 = 3 draws.
                int draws = step.Action - ContractCommand.State.ShiftDeckOnece + 1;
                // In a three-card game a step must draw three or all that is left, so with two
                // cards in the stock only ShiftDeckTwice passes. One-card games skip this, since
                // there a step may bundle several single draws.
                if (!isOneCardSet)
                    Assert.Equal(Math.Min(3, game.DeckRestCardsCount()), draws);
                for (int i = 0; i < draws; i++)
                {
                    Assert.False(game.IsDeckEmpty(), $"draw {step} from an empty stock");
                    game.ShiftDeck();
                }
                return new Undo(step, 0, draws);
            case ContractCommand.State.ReverseDeck:
                Assert.True(game.IsDeckEmpty(), "the waste is turned over while the stock holds cards");
                game.ReverseDeck(false);
                return new Undo(step, 0, 0);
            default:
                // Other actions leave the game alone, and their zero draws make TakeBack do
                // nothing as well.
                return new Undo(step, 0, 0);
        }
    }

    public static void TakeBack(Solitaire game, Undo undo)
    {
        switch (undo.Step.Action)
        {
            case ContractCommand.State.Move:
                game.Move(undo.Step.IdFrom, undo.Parent, false);
                break;
            case ContractCommand.State.TurnCard:
                // The same call serves both ways, so it has to turn a face-up card down again.
                game.TurnCard(undo.Step.IdFrom);
                break;
            case ContractCommand.State.ReverseDeck:
                game.ReverseDeck(true);
                break;
            default:
                // The draw steps land here; each drawn card is put back singly.
                for (int i = 0; i < undo.Draws; i++) game.UndoShiftDeck();
                break;
        }
    }
}
