/*
 * Judges stored solutions by playing them on a real Solitaire game and reporting the first broken
 * rule as text, with null meaning no fault. Check replays a whole pair: it parses the text,
 * compares the face marks with the dealt board, then runs each entry through Move, Turn, Press or
 * TurnWaste, carrying the card that still has to be turned from one entry to the next. StepFault
 * and TryPlay serve a caller that holds its own game and goes one step at a time; they keep no
 * such memory and judge a step by the board alone. Both routes share MoveFault for the legality of
 * moves.
 */
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace SolitaireEngine.Utility;

/// <summary>
/// Plays one stored pair through the game's own engine on its plain board, step by step as the playback would, and
/// answers the first reason the pair is not a won game; null when it is.
/// </summary>
public static class PairReplay
{
    /// <param name="allowTurns">Accept turns of the waste; shipped lists never turn it, research solutions may.</param>
    public static string? Check(string deal, string solution, bool isOneCardSet, bool allowTurns = false)
    {
        if (!CalendarParser.TryParse(deal, solution, out var cards, out var steps, out var reason)) return reason;
        var game = new Solitaire(cards, steps);
        // Marks are compared before the first step, while the board still lies as dealt; later the
        // faces would have changed.
        var marks = DealMarks.Check(deal, game.Board);
        if (marks != null) return marks;

        // Holds the card that the last move left face down at the end of its pile, or NULL_CARD
        // when no turn is owed.
        int uncovered = Data.NULL_CARD;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            string at = $"entry {i + 1} \"{step}\"";
            if (game.IsComplete()) return $"{at} comes after the winning move";
            // A turn that is owed must be the very next entry: if a move uncovers card 17, only a
            // TurnCard of 17 may follow, not a draw or another move.
            if (uncovered != Data.NULL_CARD && (step.Action != ContractCommand.State.TurnCard || step.IdFrom != uncovered))
                return $"{at}: card {uncovered}, uncovered by the move before, is not turned next";
            // Move sets uncovered afresh and Turn clears it; the other cases leave it alone, since
            // the test above lets them run only when no turn is owed.
            var fault = step.Action switch
            {
                ContractCommand.State.Move => Move(game, step, out uncovered),
                ContractCommand.State.TurnCard => Turn(game, step, ref uncovered),
                ContractCommand.State.ShiftDeckOnece or ContractCommand.State.ShiftDeckTwice or ContractCommand.State.ShiftDeckThird
                    => Press(game, step, isOneCardSet),
                ContractCommand.State.ReverseDeck => TurnWaste(game, allowTurns),
                _ => "it does nothing",
            };
            if (fault != null) return $"{at}: {fault}";
            // Comparing after each entry ties a disagreement to the step that caused it instead of
            // to the end of the game.
            var apart = BoardConsistency.Compare(game.Board, game.data);
            if (apart != null) return $"{at}: the engine and its board disagree, {apart}";
        }
        if (uncovered != Data.NULL_CARD) return $"card {uncovered}, uncovered by the last move, is never turned";
        if (!game.IsComplete()) return $"the solution ends before the game is won ({CardsUp(game)} of 52 cards up)";
        return null;
    }

    private static string? Move(Solitaire game, ContractCommand step, out int uncovered)
    {
        // The out value is set first, so a refused move reports no owed turn.
        uncovered = Data.NULL_CARD;
        if (MoveFault(game, step) is { } fault) return fault;
        var board = game.Board;
        // Asked before the move, because afterwards the card no longer lies on its old parent.
        int under = game.ShouldOpenDownCard(step.IdFrom);
        game.Move(step.IdFrom, step.IdTo, false);
        if (under != Data.NULL_CARD && board.FindCardItem(under) is { IsOppened: false }) uncovered = under;
        return null;
    }

    /// <summary>
    /// Why one stored step may not be played on the game as it stands, or null when it may; changes nothing. The
    /// solution playback asks this before each step, so a damaged solution stops instead of tearing the board.
    /// </summary>
    public static string? StepFault(Solitaire game, ContractCommand step, bool isOneCardSet, bool allowTurns = true)
    {
        if (game.IsComplete()) return "it comes after the winning move";
        switch (step.Action)
        {
            case ContractCommand.State.Move:
                return MoveFault(game, step);
            case ContractCommand.State.TurnCard:
                var card = game.Board.FindCardItem(step.IdFrom);
                if (card == null || card.IsRoot) return $"{step.IdFrom} is not a card on the board";
                if (card.IsOppened) return $"card {step.IdFrom} already lies face up";
                // Only the last card of a column may be turned; one with a card on it, or one in
                // the stock, waste or a foundation, is refused.
                if (card.ChildCard != null || card.RootCard.IsDeck || card.RootCard.IsFoundation) return $"card {step.IdFrom} is not the top of a column";
                return null;
            case ContractCommand.State.ShiftDeckOnece or ContractCommand.State.ShiftDeckTwice or ContractCommand.State.ShiftDeckThird:
                // Relies on the three ShiftDeck states having consecutive values: Onece gives 1,
                // Twice 2 and Third 3.
                int size = step.Action - ContractCommand.State.ShiftDeckOnece + 1;
                int stock = game.DeckRestCardsCount();
                if (stock == 0) return "the stock is empty";
                // In draw three a press takes three cards or whatever is left: with 2 in the stock
                // only an entry of 2 passes.
                if (!isOneCardSet && size != Math.Min(3, stock)) return $"a press draws {Math.Min(3, stock)} cards with {stock} in the stock, not {size}";
                // Draw one accepts several draws in one entry here as long as the stock covers
                // them, whereas Press insists on exactly one.
                if (isOneCardSet && size > stock) return $"{size} draws with {stock} cards in the stock";
                return null;
            case ContractCommand.State.ReverseDeck:
                if (!allowTurns) return "it turns the waste over, which a shipped list never does";
                if (!game.IsDeckEmpty()) return "the waste is turned over while the stock still holds cards";
                if (game.Board.ContainerStack.ChildCard == null) return "there is no waste to turn over";
                return null;
            default:
                return "it does nothing";
        }
    }

    /// <summary>Plays one stored step on a game of the engine's plain board when it is legal there; answers why not otherwise.</summary>
    public static string? TryPlay(Solitaire game, ContractCommand step, bool isOneCardSet, bool allowTurns = true)
    {
        // The check comes before any change, so a refused step leaves the game as it was.
        if (StepFault(game, step, isOneCardSet, allowTurns) is { } fault) return fault;
        switch (step.Action)
        {
            case ContractCommand.State.Move:
                game.Move(step.IdFrom, step.IdTo, false);
                break;
            case ContractCommand.State.TurnCard:
                game.TurnCard(step.IdFrom);
                break;
            case ContractCommand.State.ReverseDeck:
                game.ReverseDeck(false);
                break;
            default:
                // Only the three draw states get here, as StepFault has refused unknown ones.
                // Counting down to 0 inclusive makes size calls: Third starts at 2 and draws three
                // times.
                for (int k = step.Action - ContractCommand.State.ShiftDeckOnece; k >= 0; k--) game.ShiftDeck();
                break;
        }
        return null;
    }

    /// <summary>
    /// The null tests must stay first, as later lines read both cards. The target may be a pile's
    /// root, which is how a card reaches an empty pile, but the moved card may not.
    /// </summary>
    private static string? MoveFault(Solitaire game, ContractCommand step)
    {
        var board = game.Board;
        var from = board.FindCardItem(step.IdFrom);
        var to = board.FindCardItem(step.IdTo);
        if (from == null || from.IsRoot) return $"{step.IdFrom} is not a card on the board";
        if (to == null) return $"{step.IdTo} is not on the board";
        if (!from.IsOppened) return $"card {step.IdFrom} lies face down";
        // The stock and the waste both count as deck; ContainerStack is the root of the waste, the
        // only one of the two that cards may be played from.
        if (from.RootCard.IsDeck && from.RootCard != board.ContainerStack) return $"card {step.IdFrom} is in the stock";
        // Waste and foundation give up just their last card; a column card may bring the run lying
        // on it.
        if ((from.RootCard.IsDeck || from.RootCard.IsFoundation) && from.ChildCard != null)
            return $"card {step.IdFrom} is not the top of the {(from.RootCard.IsDeck ? "waste" : "foundation")}";
        if (to.RootCard.IsDeck) return $"{step.IdTo} lies in the stock or the waste";
        if (to.ChildCard != null) return $"{step.IdTo} is not the top of its pile";
        // A target with nothing on it can still be the end of the moved run, as when a 9 carrying
        // an 8 is sent onto that 8.
        if (to == from || IsAbove(to, from)) return $"{step.IdTo} lies on card {step.IdFrom} itself";
        if (!game.CanAttach(step.IdFrom, step.IdTo)) return $"card {step.IdFrom} may not go on {step.IdTo}";
        return null;
    }

    // A card may never be put under its own run: the target would end up on top of itself.
    private static bool IsAbove(IBoardCard card, IBoardCard of)
    {
        // The walk starts one card above the given one, so equality needs its own test in the
        // caller.
        for (var c = of.ChildCard; c != null; c = c.ChildCard)
            if (c == card) return true;
        return false;
    }

    /// <summary>
    /// Accepts only the card owed by the move before, then clears the debt so that the next entry
    /// is free.
    /// </summary>
    private static string? Turn(Solitaire game, ContractCommand step, ref int uncovered)
    {
        if (step.IdFrom != uncovered) return $"card {step.IdFrom} was not uncovered by the move before";
        game.TurnCard(step.IdFrom);
        uncovered = Data.NULL_CARD;
        return null;
    }

    /// <summary>
    /// Checks the size against the stock before drawing, so a refused press draws nothing.
    /// </summary>
    private static string? Press(Solitaire game, ContractCommand step, bool isOneCardSet)
    {
        int size = step.Action - ContractCommand.State.ShiftDeckOnece + 1;
        int stock = game.DeckRestCardsCount();
        if (stock == 0) return "the stock is empty";
        if (isOneCardSet && size != 1) return $"a draw-one list draws one card per entry, not {size}";
        if (!isOneCardSet && size != Math.Min(3, stock)) return $"a press draws {Math.Min(3, stock)} cards with {stock} in the stock, not {size}";
        for (int k = 0; k < size; k++) game.ShiftDeck();
        return null;
    }

    /// <summary>
    /// The stock must be empty and the waste must not be, so a turn that would change nothing is
    /// refused too.
    /// </summary>
    private static string? TurnWaste(Solitaire game, bool allowTurns)
    {
        if (!allowTurns) return "it turns the waste over, which a shipped list never does";
        if (!game.IsDeckEmpty()) return "the waste is turned over while the stock still holds cards";
        if (game.Board.ContainerStack.ChildCard == null) return "there is no waste to turn over";
        game.ReverseDeck(false);
        return null;
    }

    /// <summary>
    /// GetPile counts the foundation's own root, hence the minus one: four full piles of 14 give 4
    /// × 13 = 52.
    /// </summary>
    private static int CardsUp(Solitaire game) =>
        game.Board.FoundationStacks.Sum(f => game.Board.GetPile(f).Count - 1);
}
