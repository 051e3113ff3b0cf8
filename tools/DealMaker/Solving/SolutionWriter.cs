using SolitaireEngine;
using SolitaireEngine.Model;

namespace DealMaker.Solving;

/// <summary>
/// Turns solver moves into the entries the playback plays: the presses that bring a deck card up, each move naming the
/// top of its destination (or the empty pile's base), and the turn of every card a move uncovers right after it.
/// </summary>
public static class SolutionWriter
{
    public static List<ContractCommand> Write(IReadOnlyList<int> dealIds, IReadOnlyList<Move> moves, GameRules rules)
    {
        var position = new Position(dealIds);
        var entries = new List<ContractCommand>(moves.Count * 2);
        foreach (var m in moves)
        {
            int from = m.Kind switch
            {
                MoveKind.ColumnToFoundation => position.Top(m.From),
                MoveKind.ColumnToColumn => position.CardAt(m.From, m.Index),
                MoveKind.FoundationToColumn => SolverCard.Of(m.From, position.FoundationHeight(m.From)),
                _ => -1,
            };
            if (m.FromDeck)
            {
                Draw(position, m, rules, entries);
                from = position.DeckCard(m.Target - 1);
            }
            int to = m.ToFoundation ? FoundationTop(position, SolverCard.Suit(from)) : ColumnTop(position, m.To);
            entries.Add(new ContractCommand(ContractCommand.State.Move, SolverCard.Id(from), to));
            var change = position.Apply(in m);
            if (change.Turned)
                entries.Add(new ContractCommand(ContractCommand.State.TurnCard, SolverCard.Id(position.Top(m.From))));
        }
        return entries;
    }

    private static int FoundationTop(Position position, int suit)
    {
        int height = position.FoundationHeight(suit);
        return height == 0 ? ThronSuits.BaseOf(suit) : SolverCard.Id(SolverCard.Of(suit, height));
    }

    private static int ColumnTop(Position position, int k)
    {
        int top = position.Top(k);
        return top < 0 ? PileIds.Tableau(k) : SolverCard.Id(top);
    }

    /// <summary>The presses (and the turn of the waste) from the waste's length now to the move's target.</summary>
    private static void Draw(Position position, in Move m, GameRules rules, List<ContractCommand> entries)
    {
        if (m.Redeal)
        {
            Presses(position.Waste, position.DeckLength, position.DeckLength, rules, entries);
            entries.Add(new ContractCommand(ContractCommand.State.ReverseDeck));
            Presses(0, m.Target, position.DeckLength, rules, entries);
        }
        else
        {
            Presses(position.Waste, m.Target, position.DeckLength, rules, entries);
        }
    }

    private static void Presses(int from, int to, int deckLength, GameRules rules, List<ContractCommand> entries)
    {
        while (from < to)
        {
            int drawn = rules.DrawOne ? 1 : Math.Min(3, deckLength - from);
            entries.Add(new ContractCommand(drawn switch
            {
                1 => ContractCommand.State.ShiftDeckOnece,
                2 => ContractCommand.State.ShiftDeckTwice,
                _ => ContractCommand.State.ShiftDeckThird,
            }));
            from += drawn;
        }
        if (from != to) throw new InvalidOperationException($"the presses pass the waste length {to} the move needs");
    }
}
