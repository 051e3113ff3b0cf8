using System.Text;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace DealMaker;

/// <summary>
/// A bounded depth-first search for a solution of one deal, played through the engine itself (its rules choose the
/// legal moves, its undo takes them back), so a found solution replays under exactly the game's rules.
/// </summary>
public sealed class Solver
{
    private readonly Solitaire game;
    private readonly bool isOneCardSet;
    private readonly int nodeLimit;
    private readonly HashSet<string> visited = new();
    private readonly List<ContractCommand> path = new();
    private readonly StringBuilder key = new(128);
    private int nodes;

    public Solver(List<Card> deck, bool isOneCardSet, int nodeLimit)
    {
        game = new Solitaire(deck, new List<ContractCommand>());
        this.isOneCardSet = isOneCardSet;
        this.nodeLimit = nodeLimit;
    }

    public int Nodes => nodes;

    /// <summary>The moves from the deal to the win, or none when the search gave up.</summary>
    public List<ContractCommand>? Solve() => Search() ? new List<ContractCommand>(path) : null;

    private bool Search()
    {
        if (game.IsComplete()) return true;
        if (++nodes > nodeLimit || !visited.Add(StateKey())) return false;

        foreach (var (from, to) in CandidateMoves())
        {
            if (TryMove(from, to)) return true;
        }
        return TryDeck();
    }

    /// <summary>Foundation moves first, then moves that turn up a card or free a column, then the waste onto a column.</summary>
    private List<(int from, int to)> CandidateMoves()
    {
        var board = game.Board;
        var moves = new List<(int, int)>();
        var wasteTop = Top(board.ContainerStack);

        foreach (var f in board.FoundationStacks)
        {
            var target = Top(f);
            if (!wasteTop.IsRoot && game.CanAttach(wasteTop.Id, target.Id)) moves.Add((wasteTop.Id, target.Id));
            foreach (var column in board.TableuStacks)
            {
                var top = Top(column);
                if (!top.IsRoot && game.CanAttach(top.Id, target.Id)) moves.Add((top.Id, target.Id));
            }
        }

        foreach (var column in board.TableuStacks)
        {
            var pile = board.GetPile(column);
            int lowest = 1;
            while (lowest < pile.Count && !pile[lowest].IsOppened) lowest++;
            if (lowest >= pile.Count) continue;
            var run = pile[lowest];
            bool uncovers = lowest > 1;
            foreach (var other in board.TableuStacks)
            {
                if (other == column) continue;
                var target = Top(other);
                if (target.IsRoot && !uncovers) continue; // a king already at the bottom gains nothing from moving
                if (game.CanAttach(run.Id, target.Id)) moves.Add((run.Id, target.Id));
            }
        }

        if (!wasteTop.IsRoot)
            foreach (var column in board.TableuStacks)
            {
                var target = Top(column);
                if (game.CanAttach(wasteTop.Id, target.Id)) moves.Add((wasteTop.Id, target.Id));
            }
        return moves;
    }

    private bool TryMove(int from, int to)
    {
        int parent = game.GetParentID(from);
        int uncovered = game.ShouldOpenDownCard(from);
        game.Move(from, to, false);
        path.Add(new ContractCommand(ContractCommand.State.Move, from, to));
        bool turned = false;
        if (uncovered != Data.NULL_CARD && !game.Board.FindCardItem(uncovered)!.IsOppened
            && !game.Board.FindCardItem(uncovered)!.RootCard.IsDeck)
        {
            game.TurnCard(uncovered);
            path.Add(new ContractCommand(ContractCommand.State.TurnCard, uncovered));
            turned = true;
        }
        if (Search()) return true;
        if (turned)
        {
            game.TurnCard(uncovered);
            path.RemoveAt(path.Count - 1);
        }
        game.Move(from, parent, false);
        path.RemoveAt(path.Count - 1);
        return false;
    }

    private bool TryDeck()
    {
        if (!game.IsDeckEmpty())
        {
            int times = isOneCardSet ? 1 : Math.Min(3, game.DeckRestCardsCount());
            for (int i = 0; i < times; i++) game.ShiftDeck();
            path.Add(new ContractCommand(times switch
            {
                1 => ContractCommand.State.ShiftDeckOnece,
                2 => ContractCommand.State.ShiftDeckTwice,
                _ => ContractCommand.State.ShiftDeckThird,
            }));
            if (Search()) return true;
            for (int i = 0; i < times; i++) game.UndoShiftDeck();
            path.RemoveAt(path.Count - 1);
            return false;
        }
        if (game.Board.ContainerStack.ChildCard == null) return false;
        game.ReverseDeck(false);
        path.Add(new ContractCommand(ContractCommand.State.ReverseDeck));
        if (Search()) return true;
        game.ReverseDeck(true);
        path.RemoveAt(path.Count - 1);
        return false;
    }

    private IBoardCard Top(IBoardCard root)
    {
        var pile = game.Board.GetPile(root);
        return pile[pile.Count - 1];
    }

    private string StateKey()
    {
        key.Clear();
        foreach (var pile in game.data.holder)
        {
            foreach (var card in pile.Element) key.Append((char)(card.Id + (card.IsOpened ? 64 : 0)));
            key.Append('|');
        }
        return key.ToString();
    }
}
