/*
 * Plays whole stored games through Solitaire, which keeps the position twice: in Board and in
 * data. Load parses a deal with its solution, Replay.Play performs the steps, and
 * BoardConsistency.Compare answers null while both records agree or a text naming the first
 * difference. The tests go forward to the win, back to the deal by undo, and through a restart.
 * The last one puts the records out of step on purpose, to show that the comparison can fail.
 */
using Game.Tests.Support;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Game.Tests.Engine;

/// <summary>Stored solutions played through the engine: legal at every step, won at the end, both records in step.</summary>
public class ReplayTests
{
    /// <summary>
    /// The flag tells whether cards are drawn one at a time. It must match the list, because a
    /// solution is played with the draw rule it was stored for.
    /// </summary>
    public static TheoryData<string, bool> Lists => new() { { Fixtures.DrawOne, true }, { Fixtures.DrawThree, false } };

    private static (Solitaire game, List<ContractCommand> solution) Load(string list)
    {
        var (deal, solution) = Fixtures.FirstPair(list);
        // Failing here with the parser's own reason keeps a bad record from looking like an engine
        // error later on.
        Assert.True(CalendarParser.TryParse(deal, solution, out var cards, out var commands, out var reason), reason);
        return (new Solitaire(cards, commands), commands);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_stored_solution_wins_with_the_board_in_step_after_every_move(string list, bool isOneCardSet)
    {
        var (game, solution) = Load(list);
        for (int i = 0; i < solution.Count; i++)
        {
            // Checked before each step, so the win has to come with the very last command and not
            // earlier.
            Assert.False(game.IsComplete(), $"won before step {i + 1}");
            Replay.Play(game, solution[i], isOneCardSet);
            Assert.True(BoardConsistency.Compare(game.Board, game.data) is null,
                $"after step {i + 1} ({solution[i]}): {BoardConsistency.Compare(game.Board, game.data)}");
        }
        Assert.True(game.IsComplete());
        Assert.Empty(game.GetHints());
        Assert.False(game.HasHintInDeck(isOneCardSet));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Undoing_every_step_keeps_the_records_in_step_back_to_the_deal(string list, bool isOneCardSet)
    {
        var (game, solution) = Load(list);
        var dealt = Layout(game);
        // ToList makes the steps run now; Select alone would play nothing until it was read. The
        // records it collects are what TakeBack needs.
        var undos = solution.Select(step => Replay.Play(game, step, isOneCardSet)).ToList();

        // Undo runs from last to first, because each record fits the board as its own step left
        // it.
        for (int i = undos.Count - 1; i >= 0; i--)
        {
            Replay.TakeBack(game, undos[i]);
            Assert.True(BoardConsistency.Compare(game.Board, game.data) is null,
                $"after undoing step {i + 1} ({undos[i].Step}): {BoardConsistency.Compare(game.Board, game.data)}");
        }
        Assert.Equal(dealt, Layout(game));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Restart_after_a_won_game_deals_the_same_board_again(string list, bool isOneCardSet)
    {
        var (game, solution) = Load(list);
        var dealt = Layout(game);
        foreach (var step in solution) Replay.Play(game, step, isOneCardSet);

        game.Restart();
        Assert.Equal(dealt, Layout(game));
        Assert.Null(BoardConsistency.Compare(game.Board, game.data));
        // Playing the solution again shows that the restarted game also works, beyond looking like
        // the deal.
        foreach (var step in solution) Replay.Play(game, step, isOneCardSet);
        Assert.True(game.IsComplete());
    }

    [Fact]
    public void The_consistency_check_reports_a_board_out_of_step()
    {
        var game = new Solitaire(Boards.OrderedDeck(), new List<ContractCommand>());
        // Turning the card through data bypasses the game, so Board does not hear of it and the
        // records differ in column 1.
        game.data.TurnCard(1);
        Assert.StartsWith("column 1:", BoardConsistency.Compare(game.Board, game.data));
        // A second turn puts the card back, so the next difference found is the one in the deck.
        game.data.TurnCard(1);
        game.data.GetNextDeckCard();
        Assert.StartsWith("deck:", BoardConsistency.Compare(game.Board, game.data));
    }

    /// <summary>
    /// Describes the Board side as text: foundations, columns, stock and then the container stack.
    /// Being a string, it stays as it was while the game plays on. It does not read data, which is
    /// why Compare is used beside it.
    /// </summary>
    private static string Layout(Solitaire game) =>
        string.Join("|", game.Board.FoundationStacks.Concat(game.Board.TableuStacks).Append(game.Board.StockStack).Append(game.Board.ContainerStack)
            .Select(b => string.Join(",", game.Board.GetPile(b).Select(c => c.ToString()))));
}
