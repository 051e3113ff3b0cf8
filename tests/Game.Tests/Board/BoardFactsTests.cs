using Game.Tests.Support;
using ManagerUtils;
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// The board view answers the rules exactly as the engine's plain board does: whole games are played on both
/// side by side, and after every step every rule question must get the same answer from each.
/// </summary>
public sealed class BoardFactsTests
{
    /// <summary>The same deal on the plain board, moved by the same commands without a view.</summary>
    sealed class Twin
    {
        public readonly Solitaire Game;
        public readonly CommandBuilder Builder;
        public readonly CommandExecutor Executor = new();

        public Twin(StageHarness h)
        {
            var data = h.Settings.calendarData;
            Assert.True(CalendarParser.TryParse(data[0], data[1], out var cards, out var commands, out var reason), reason);
            Game = new Solitaire(cards, commands);
            Builder = new CommandBuilder(Game, new EngineManager(Game), new NullViewer());
        }
    }

    static void AssertSameAnswers(StageHarness h, Twin twin, string when)
    {
        var view = h.Game;
        var plain = twin.Game;
        Assert.True(BoardConsistency.Compare(h.View, view.data) is null, when + ": " + BoardConsistency.Compare(h.View, view.data));
        Assert.True(BoardConsistency.Compare(plain.Board, plain.data) is null, when + " (plain): " + BoardConsistency.Compare(plain.Board, plain.data));
        Assert.Equal(h.Layout(), Layout(plain.Board));
        var ids = Enumerable.Range(1, 52).Concat(Enumerable.Range(100, 12).Select(i => -i)).ToList();
        foreach (int a in Enumerable.Range(1, 52))
        {
            Assert.True(view.HasBetterPlace(a) == plain.HasBetterPlace(a), $"{when}: HasBetterPlace({a})");
            Assert.True(view.ShouldOpenDownCard(a) == plain.ShouldOpenDownCard(a), $"{when}: ShouldOpenDownCard({a})");
            foreach (int b in ids)
                if (view.CanAttach(a, b) != plain.CanAttach(a, b)) Assert.Fail($"{when}: CanAttach({a}, {b})");
        }
        Assert.Equal(string.Join(",", plain.GetHints()), string.Join(",", view.GetHints()));
        Assert.Equal(plain.HasHintInDeck(h.Settings.isOneCardSet), view.HasHintInDeck(h.Settings.isOneCardSet));
        Assert.Equal(plain.IsComplete(), view.IsComplete());
        Assert.Equal(plain.IsCommunityHasAllOpenCard(), view.IsCommunityHasAllOpenCard());
        Assert.Equal(plain.IsDeckEmpty(), view.IsDeckEmpty());
        Assert.Equal(plain.DeckRestCardsCount(), view.DeckRestCardsCount());
    }

    static string Layout(IBoardFacts b) => string.Join(" | ",
        b.TableuStacks.Concat(b.FoundationStacks).Append(b.StockStack).Append(b.ContainerStack)
            .Select(root => string.Join(" ", b.GetPile(root).Skip(1).Select(c => c.Id + (c.IsOppened ? "+" : "-")))));

    public static TheoryData<string, bool> Lists => new() { { Fixtures.DrawOne, true }, { Fixtures.DrawThree, false } };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_stored_solution_gets_the_same_answers_from_the_board_view_and_the_plain_board(string list, bool isOneCardSet)
    {
        using var h = new StageHarness(list, isOneCardSet);
        var twin = new Twin(h);
        var steps = h.Stage.commandBuilder!.ConvertContractCommandToICommand(h.Game.solutionCommands, isOneCardSet);
        var twinSteps = twin.Builder.ConvertContractCommandToICommand(twin.Game.solutionCommands, isOneCardSet);
        Assert.Equal(twinSteps.Count, steps.Count);
        AssertSameAnswers(h, twin, "dealt");
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].execute(false);
            twinSteps[i].execute(false);
            h.Settle();
            AssertSameAnswers(h, twin, $"step {i + 1}");
        }
        Assert.True(h.Game.IsComplete());
    }

    [Theory]
    [InlineData(Fixtures.DrawOne, true, 11)]
    [InlineData(Fixtures.DrawOne, true, 12)]
    [InlineData(Fixtures.DrawThree, false, 13)]
    public void Random_legal_play_with_undos_gets_the_same_answers_from_both_boards(string list, bool isOneCardSet, int seed)
    {
        using var h = new StageHarness(list, isOneCardSet);
        var twin = new Twin(h);
        var random = new Random(seed);
        for (int step = 0; step < 120; step++)
        {
            string what;
            int roll = random.Next(10);
            var moves = h.LegalMoves();
            if (roll == 0 && h.Stage.executor.HasCommands())
            {
                what = "undo";
                h.Stage.OnUndoPressed();
                twin.Executor.Unexecute();
            }
            else if (roll < 6 && moves.Count > 0)
            {
                var (card, target) = moves[random.Next(moves.Count)];
                what = $"move {card.Id} onto {target.Id}";
                var parent = card.parentCard!;
                // The twin is built first: it reads the pre-move facts of its own board.
                var twinCommand = twin.Builder.CreateMoveCardAndTryOpenParentCommand(card.Id, target.Id, parent.Id, parent.isOppened, true, false);
                h.Stage.OnDropCard(card.Id, parent.Id, new List<int> { target.Id }, card);
                twin.Executor.Execute(twinCommand, true, false);
            }
            else if (!h.Game.IsDeckEmpty())
            {
                what = "draw";
                int times = isOneCardSet ? 1 : Math.Min(3, twin.Game.DeckRestCardsCount());
                h.Stage.OnClickDeck();
                twin.Executor.Execute(isOneCardSet ? twin.Builder.CreateShiftDeckCommand() : twin.Builder.CreateShiftDeckCommand(times), true, false);
            }
            else
            {
                what = "turn the waste";
                h.Stage.OnTurnDeck();
                twin.Executor.Execute(twin.Builder.CreateTurnDeckCommand(), true, false);
            }
            h.Settle();
            AssertSameAnswers(h, twin, $"step {step + 1} ({what})");
        }
    }
}
