using Game.Tests.Support;
using Ovelle.Game.Controller;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// Undo around a face-down card that the magic took home onto a card an earlier, undoable move had put there: taking
/// that earlier move back would carry the magic card off its foundation.
/// </summary>
public sealed class HiddenMagicUndoTests
{
    static readonly int[] FoundationBases = [.. PileIds.FOUNDATION_STACK_HOLDER];
    static readonly int[] FoundationAces = [14, 1, 27, 40];

    /// <summary>
    /// The fixture deal's solution is played by the pointer up to <paramref name="played"/> steps; step
    /// <paramref name="homeStep"/> put <paramref name="home"/> on its foundation from the waste or a column, and its
    /// successor of the same suit still lies face down in a column.
    /// </summary>
    [Theory]
    [InlineData(24, 22, 28, "waste")]
    [InlineData(81, 79, 16, "column")]
    public void Undo_stops_before_the_move_a_face_down_magic_card_was_laid_on_and_a_resume_keeps_it_there(int played, int homeStep, int home, string from)
    {
        var first = new StageHarness();
        first.Stage.managerLogic.scoreIncreaseTimer.alarmTime = float.MaxValue;
        var solution = first.Game.solutionCommands;
        Assert.Equal(ContractCommand.State.Move, solution[homeStep - 1].Action);
        Assert.Equal(home, solution[homeStep - 1].IdFrom);
        PlayByPointer(first, solution.Take(homeStep - 1));
        Assert.Equal(from == "waste", first.Card(home).rootCard == first.View.containerStack);
        PlayByPointer(first, solution.Skip(homeStep - 1).Take(played - homeStep + 1));
        var laidOn = first.Card(home + 1);
        Assert.True(laidOn.rootCard!.isTableu && !laidOn.isOppened, "the next card of the suit lies face down in a column");
        int sinceHome = first.Stage.executor.executedCommands.Count - HistoryAt(solution, homeStep);

        var magic = SendFaceDownCardsHome(first);
        Assert.Contains(home + 1, magic);
        Assert.Same(first.Card(home), laidOn.parentCard);
        first.PressStock();
        int undoable = sinceHome + 1;
        Assert.Equal(undoable, first.Stage.executor.executedCommands.Count);
        var layout = first.Layout();

        var second = new StageHarness(first.Quit());
        Assert.Equal(layout, second.Layout());
        Assert.Equal(undoable, second.Stage.executor.executedCommands.Count);
        Assert.Null(BoardConsistency.Compare(second.View, second.Game.data));

        for (int i = 0; i < undoable; i++)
        {
            second.Press("UndoButton");
            AssertPlayable(second, home, magic);
        }
        Assert.False(second.Stage.executor.HasCommands());
        var undone = second.Layout();
        second.Press("UndoButton");
        Assert.Equal(undone, second.Layout());
        AssertPlayable(second, home, magic);

        using var third = new StageHarness(second.Quit());
        Assert.Equal(undone, third.Layout());
        Assert.False(third.Stage.executor.HasCommands());
        AssertPlayable(third, home, magic);
    }

    [Fact]
    public void In_the_game_played_undo_takes_back_the_moves_after_and_then_stops_and_the_next_start_agrees()
    {
        var h = new StageHarness();
        var solution = h.Game.solutionCommands;
        PlayByPointer(h, solution.Take(81));
        var magic = SendFaceDownCardsHome(h);
        Assert.Contains(17, magic);
        int undoable = HistoryAt(solution, 81) - HistoryAt(solution, 79);
        Assert.Equal(undoable, h.Stage.executor.executedCommands.Count);

        for (int i = 0; i <= undoable; i++)
        {
            h.Press("UndoButton");
            AssertPlayable(h, 16, magic);
        }
        Assert.False(h.Stage.executor.HasCommands());
        var layout = h.Layout();

        using var again = new StageHarness(h.Quit());
        Assert.Equal(layout, again.Layout());
        Assert.False(again.Stage.executor.HasCommands());
        AssertPlayable(again, 16, magic);
    }

    /// <summary>The board is a position of the game, the engine holds it too, and the magic cards are still at home.</summary>
    static void AssertPlayable(StageHarness h, int home, List<int> magic)
    {
        Assert.Null(BoardConsistency.Compare(h.View, h.Game.data));
        h.View.SaveAllCardInMatch(null, null);
        Assert.Null(ContinueModeGame.CheckSnapshot(ContinueModeGame.instance.dataInMatch));
        foreach (int id in magic.Append(home))
        {
            var card = h.Card(id);
            Assert.True(card.rootCard!.isFoundation && card.isOppened, $"card {id} has left its foundation: {h.Layout()}");
        }
    }

    /// <summary>The undo history's length after the first <paramref name="steps"/> solution steps: turns come with the moves.</summary>
    static int HistoryAt(List<ContractCommand> solution, int steps) =>
        solution.Take(steps).Count(c => c.Action != ContractCommand.State.TurnCard);

    static void PlayByPointer(StageHarness h, IEnumerable<ContractCommand> steps)
    {
        foreach (var step in steps)
        {
            if (step.Action == ContractCommand.State.TurnCard)
            {
                Assert.True(h.Card(step.IdFrom).isOppened, $"card {step.IdFrom} was turned by the move that uncovered it");
                continue;
            }
            int history = h.Stage.executor.executedCommands.Count;
            if (step.Action == ContractCommand.State.Move) h.DragOnto(h.Card(step.IdFrom), h.Card(step.IdTo));
            else h.PressStock();
            Assert.True(h.Stage.executor.executedCommands.Count == history + 1, $"the step {step} was not taken");
        }
    }

    /// <summary>Presses Magic while a face-down card is the next of its foundation; every such card ends at home.</summary>
    static List<int> SendFaceDownCardsHome(StageHarness h)
    {
        var sent = new List<int>();
        while (NextFaceDown(h) is { Count: > 0 } waiting)
        {
            h.Press("MagicButton");
            h.Host.StepSeconds(3);
            h.Settle();
            var moved = Assert.Single(waiting, id => h.Card(id).rootCard!.isFoundation);
            Assert.True(h.Card(moved).isOppened);
            sent.Add(moved);
        }
        Assert.NotEmpty(sent);
        return sent;
    }

    static List<int> NextFaceDown(StageHarness h)
    {
        var waiting = new List<int>();
        for (int k = 0; k < FoundationBases.Length; k++)
        {
            var top = h.Card(FoundationBases[k]).getChildestCard();
            int wanted = top.isRoot ? FoundationAces[k] : top.Rank == 13 ? 0 : top.Id + 1;
            if (wanted != 0 && h.Card(wanted) is { isOppened: false } card && card.rootCard!.isTableu) waiting.Add(wanted);
        }
        return waiting;
    }
}
