/*
 * Drives a dealt board through the harness and compares what the player sees with what the engine
 * holds. Each test takes a snapshot (layout, score, moves or undo count), acts by drag, tap, key
 * or a direct stage call, lets the board settle, and compares again. Direct calls such as
 * OnClickDeck stand in for presses where a test only needs to reach a position quickly. Most tests
 * finish with BoardConsistency, which catches a board and an engine that have drifted apart even
 * when the visible result looks right.
 */
using System.Numerics;
using Game.Tests.Support;
using Ovelle.Game.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Board;

/// <summary>Whole games on the real board, played by pressing, dragging and releasing at the cards' screen positions.</summary>
public sealed class PointerPlayTests
{
    /// <summary>Draws until a waste card or a column card has a legal drop; the fixture deals always offer one soon.</summary>
    static (CardItem card, CardItem target) FirstLegalMove(StageHarness h)
    {
        // Looks before it draws, so the board may come back untouched or up to 30 stock presses
        // later. Those presses can add undo steps and change the layout, so callers must take
        // their baselines after this returns.
        for (int i = 0; i < 30; i++)
        {
            var moves = h.LegalMoves();
            if (moves.Count > 0) return moves[0];
            h.PressStock();
        }
        throw new InvalidOperationException("no legal move found");
    }

    [Fact]
    public void A_legal_drop_moves_the_card_and_undo_brings_it_back_with_its_points_and_faces()
    {
        using var h = new StageHarness();
        var (card, target) = FirstLegalMove(h);
        var parent = card.parentCard!;
        bool parentOpen = parent.isOppened;
        var before = h.Layout();
        int score = h.Stage.managerLogic.score, moves = h.Stage.managerLogic.moves;
        int undoSteps = h.Stage.executor.executedCommands.Count;

        h.DragOnto(card, target);

        Assert.Same(target, card.parentCard);
        Assert.Same(target.SceneObject, card.SceneObject.Parent);
        // The old parent is either the column's or pile's base, which has no face to turn, or a
        // card that must now be open.
        Assert.True(parent.isRoot || parent.isOppened, "the uncovered card turns face up");
        Assert.True(h.Stage.managerLogic.score > score, "a first placement pays");
        Assert.Equal(moves + 1, h.Stage.managerLogic.moves);
        Assert.Equal(undoSteps + 1, h.Stage.executor.executedCommands.Count);
        Assert.Null(BoardConsistency(h));
        // Where it came to rest is exactly the offset of the card it lies on.
        Assert.Equal(SolitaireStageViewHelperClass.GetOffset(target), card.SceneObject.LocalPosition);

        // The undo has to reverse both the placement and any card it uncovered, which is why the
        // whole layout is compared as well as the parent's face.
        h.Host.PressKey(Key.Backspace);
        h.Settle();

        Assert.Equal(before, h.Layout());
        Assert.Same(parent, card.parentCard);
        Assert.Equal(parentOpen, parent.isOppened);
        Assert.Equal(score, h.Stage.managerLogic.score);
        // An undo gives the points back but counts as a move itself: from 10 moves, the drop makes
        // 11 and the undo 12.
        Assert.Equal(moves + 2, h.Stage.managerLogic.moves);
        Assert.Null(BoardConsistency(h));
    }

    [Fact]
    public void An_illegal_drop_and_a_far_drop_snap_back_without_an_undo_step()
    {
        using var h = new StageHarness();
        var top = h.View.tableuStacks[0].getChildestCard();
        // Asks the engine, not the board, for a column top that refuses this card, so the drop
        // lands on a real card and is rejected by the rules rather than for missing a target.
        var illegal = h.View.tableuStacks.Skip(1).Select(b => b.getChildestCard()).First(t => !h.Game.CanAttach(top.Id, t.Id));
        var before = h.Layout();
        var at = h.Positions();

        h.DragOnto(top, illegal);
        Assert.Equal(before, h.Layout());
        Assert.Equal(at[top.Id], top.SceneObject.WorldPosition);
        Assert.Empty(h.Stage.executor.executedCommands);

        h.DragTo(top, new Vector2(640, 60));
        Assert.Equal(before, h.Layout());
        // Comparing all positions, not just the dragged card's, also shows that no other card was
        // nudged by the drag.
        Assert.Equal(at, h.Positions());
        Assert.Empty(h.Stage.executor.executedCommands);
        Assert.False(h.Host.Scene.Find("TriggerLess")!.ActiveSelf, "the drag's shield is down again");
    }

    [Fact]
    public void A_tap_sends_a_card_to_its_place_or_shakes_it_in_place()
    {
        using var h = new StageHarness();
        var tops = h.View.tableuStacks.Select(b => b.getChildestCard()).ToList();
        // The engine's HasBetterPlace picks the card, so the tap is known to have no destination
        // before it is made.
        var stuck = tops.First(c => !h.Game.HasBetterPlace(c.Id));
        var before = h.Layout();
        var spot = stuck.SceneObject.LocalPosition;

        h.Host.Tap(StageHarness.Grip(stuck));
        // One frame only: the shake has to be seen while it runs, before Settle lets it finish and
        // the card's resting position is compared.
        h.Host.Step();
        Assert.True(stuck.shaker.shake, "a card with nowhere to go shakes");
        h.Settle();
        Assert.Equal(spot, stuck.SceneObject.LocalPosition);
        Assert.Equal(before, h.Layout());
        Assert.Empty(h.Stage.executor.executedCommands);

        var (card, _) = FirstLegalMove(h);
        // Read after FirstLegalMove, whose stock presses may already have added steps to the
        // history.
        int steps = h.Stage.executor.executedCommands.Count;
        var from = card.rootCard;
        h.Tap(card);
        // A tap lets the game choose the destination, so the test requires only that the card left
        // its pile, not that it reached the target found above.
        Assert.NotSame(from, card.rootCard);
        Assert.Equal(steps + 1, h.Stage.executor.executedCommands.Count);
        Assert.Null(BoardConsistency(h));
    }

    [Theory]
    [InlineData(Fixtures.DrawOne, true, 1)]
    [InlineData(Fixtures.DrawThree, false, 3)]
    public void A_stock_press_draws_one_or_three_and_one_undo_puts_them_back(string list, bool isOneCardSet, int drawn)
    {
        using var h = new StageHarness(list, isOneCardSet);
        // GetPile lists the pile's base as its first element, hence the minus one here and Skip(1)
        // where the cards themselves are needed.
        int stock = h.View.GetPile(h.View.stockStack).Count - 1;
        var before = h.Layout();

        h.PressStock();

        var waste = h.View.GetPile(h.View.containerStack).Skip(1).Cast<CardItem>().ToList();
        Assert.Equal(drawn, waste.Count);
        Assert.All(waste, c => Assert.True(c.isOppened));
        Assert.Equal(stock - drawn, h.View.GetPile(h.View.stockStack).Count - 1);
        // The fan: the top three stand 75 card units apart, and only the top one takes the pointer.
        for (int i = 0; i < waste.Count; i++)
            Assert.Equal(i == 0 ? Vector2.Zero : new Vector2(CardItemsDeck.FAN_OFFSET, 0), waste[i].SceneObject.LocalPosition);
        Assert.All(waste.SkipLast(1), c => Assert.False(c.allowClick));
        Assert.True(waste[^1].allowClick);
        Assert.Null(BoardConsistency(h));

        h.Host.PressKey(Key.Backspace);
        h.Settle();
        Assert.Equal(before, h.Layout());
        Assert.Null(BoardConsistency(h));
    }

    [Fact]
    public void Draw_three_with_two_cards_left_draws_both_as_one_undo_step()
    {
        using var h = new StageHarness(Fixtures.DrawThree, isOneCardSet: false);
        // One single draw first, so the presses of three leave two cards: 24 - 1 - 7 × 3.
        h.Stage.executor.Execute(h.Stage.commandBuilder!.CreateShiftDeckCommand(), true, false);
        // The presses follow each other without settling in between; 23 cards less seven draws of
        // three leaves the 2 checked below.
        for (int i = 0; i < 7; i++) h.Stage.OnClickDeck();
        h.Settle();
        Assert.Equal(2, h.View.GetPile(h.View.stockStack).Count - 1);
        int steps = h.Stage.executor.executedCommands.Count;
        var before = h.Layout();

        h.PressStock();
        Assert.Equal(0, h.View.GetPile(h.View.stockStack).Count - 1);
        // Both cards must share one history entry, otherwise the single undo below would bring
        // back just one of them.
        Assert.Equal(steps + 1, h.Stage.executor.executedCommands.Count);

        h.Stage.OnUndoPressed();
        h.Settle();
        Assert.Equal(before, h.Layout());
        Assert.Null(BoardConsistency(h));
    }

    [Fact]
    public void Pressing_the_empty_stock_turns_the_waste_over_and_the_first_card_drawn_comes_first_again()
    {
        using var h = new StageHarness();
        int stock = h.View.GetPile(h.View.stockStack).Count - 1;
        var firstDrawn = h.View.stockStack.getChildestCard().Id;
        // One press per stock card empties the stock exactly; one more would already turn the
        // waste over.
        for (int i = 0; i < stock; i++) h.Stage.OnClickDeck();
        h.Settle();
        Assert.Equal(0, h.View.GetPile(h.View.stockStack).Count - 1);

        h.PressStock();
        Assert.Equal(stock, h.View.GetPile(h.View.stockStack).Count - 1);
        // The turn-over must reverse the waste: the card drawn first lies at its bottom and has to
        // end on top of the stock.
        Assert.Equal(firstDrawn, h.View.stockStack.getChildestCard().Id);
        Assert.All(h.View.GetPile(h.View.stockStack).Skip(1), c => Assert.False(c.IsOppened));
        Assert.Equal(1, h.Settings.countDeckTurn);
        Assert.Null(BoardConsistency(h));
    }

    [Fact]
    public void Vegas_refuses_a_third_turn_of_the_waste_and_cumulative_Vegas_the_first()
    {
        using var h = new StageHarness(configure: s => { s.isStandardSet = false; s.isVegasSet = true; });
        int stock = h.View.GetPile(h.View.stockStack).Count - 1;
        // Three full passes: the first two turns refill the stock and are counted, the third is
        // refused, so the count stays at 2 and the stock stays empty.
        for (int turn = 0; turn < 3; turn++)
        {
            for (int i = 0; i < stock; i++) h.Stage.OnClickDeck();
            h.Stage.OnTurnDeck();
        }
        h.Settle();
        Assert.Equal(2, h.Settings.countDeckTurn);
        Assert.Equal(0, h.View.GetPile(h.View.stockStack).Count - 1);

        h.Settings.isVegasSet = false;
        h.Settings.isCumulativeVegasSet = true;
        // The board is reused with its stock empty and its waste full. Clearing the count leaves
        // the changed mode as the only reason for the refusal.
        h.Settings.countDeckTurn = 0;
        int steps = h.Stage.executor.executedCommands.Count;
        h.Stage.OnTurnDeck();
        Assert.Equal(steps, h.Stage.executor.executedCommands.Count);
        Assert.Equal(0, h.Settings.countDeckTurn);
    }

    [Fact]
    public void Dragging_a_covered_card_carries_the_run_and_a_drop_back_on_its_own_column_is_no_candidate()
    {
        using var h = new StageHarness();
        // Play the stored solution until some run of face-up cards may go onto another column.
        var steps = h.Stage.commandBuilder!.ConvertContractCommandToICommand(h.Game.solutionCommands, true);
        (CardItem card, CardItem target) run = default;
        // Steps are executed directly rather than through the executor, settling after each so
        // that LegalMoves sees a finished position. The search stops before the run is moved,
        // leaving that move to the drag.
        foreach (var step in steps)
        {
            step.execute(false);
            h.Settle();
            // The card must have something on it and both ends must be columns. With no match the
            // tuple is default, so a null card means keep playing.
            run = h.LegalMoves().FirstOrDefault(m => m.card.hasChildCard && m.card.rootCard!.isTableu && m.target.rootCard!.isTableu);
            if (run.card != null) break;
        }
        Assert.True(run.card != null, "the stored game moves a run at some point");
        // The riders are the cards after the dragged one, in pile order; the same expression on
        // the target pile later proves that they arrived complete and in the same order.
        var riders = h.View.GetPile(run.card!.rootCard!).SkipWhile(c => c != run.card).Skip(1).ToList();
        Assert.DoesNotContain(h.View.getNearestCards(run.card), id => h.View.FindCardItem(id)!.rootCard == run.card.rootCard);

        h.DragOnto(run.card, run.target!);

        Assert.Same(run.target, run.card.parentCard);
        var pile = h.View.GetPile(run.target!.rootCard!);
        Assert.Equal(riders, pile.SkipWhile(c => c != run.card).Skip(1).ToList());
        Assert.All(riders, c => Assert.Same(run.target.rootCard, ((CardItem)c).rootCard));
        Assert.Null(BoardConsistency(h));
    }

    [Fact]
    public void A_press_on_a_covered_waste_card_shakes_it_and_tells_the_controller_nothing()
    {
        using var h = new StageHarness(Fixtures.DrawThree, isOneCardSet: false);
        h.PressStock();
        // Index 0 is the waste's base, so index 1 is the lowest of the three drawn cards, covered
        // by the other two.
        var covered = (CardItem)h.View.GetPile(h.View.containerStack)[1];
        var handler = covered.SceneObject.GetComponent<CardTouchHandler>()!;
        int moves = h.Stage.managerLogic.moves;
        // The handler is called directly to look at its state between press and release. Since
        // pressedIn stays false, the release that follows must not count as a move.
        handler.OnPointerDown(null!);
        Assert.True(covered.shaker.shake);
        Assert.False(handler.pressedIn);
        handler.OnPointerUp(null!);
        Assert.Equal(moves, h.Stage.managerLogic.moves);
    }

    /// <summary>
    /// Null means that the board and the engine's data agree; otherwise the returned text shows up
    /// in the failed assertion.
    /// </summary>
    static string? BoardConsistency(StageHarness h) => SolitaireEngine.BoardConsistency.Compare(h.View, h.Game.data);
}
