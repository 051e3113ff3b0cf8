using SolitaireEngine.Model;

namespace SolitaireEngine;

public partial class Logic
{
    /// <summary>
    /// At most one suggested move, the first found in this order: waste to foundation, a column's ace up, the waste
    /// onto a column, a face-up card of a column (with what is on it) onto another column.
    /// </summary>
    public List<ContractCommand> GetHints()
    {
        var hints = new List<ContractCommand>(1);
        var wasteTop = Top(board.ContainerStack);
        var w = wasteTop.IsRoot ? null : wasteTop;

        var foundations = board.FoundationStacks;
        var columns = board.TableuStacks;
        if (w != null && w.ChildCard == null)
            for (int f = 0; f < foundations.Count; f++)
            {
                var top = Top(foundations[f]);
                if (!top.IsRoot && top.Suit == w.Suit && w.Rank - top.Rank == 1)
                    return Hint(hints, w.Id, top.Id);
            }

        for (int k = 0; k < columns.Count; k++)
        {
            var t = Top(columns[k]);
            if (t.IsRoot) continue;
            if (t.Rank == Card.ACE) return Hint(hints, t.Id, ThronSuits.BaseOf(t.Suit));
            if (w != null && t.Rank - w.Rank == 1 && OtherColour(t, w)) return Hint(hints, w.Id, t.Id);
        }

        for (int k = 0; k < columns.Count; k++)
        {
            var pile = board.GetPile(columns[k]);
            for (int i = 1; i < pile.Count; i++)
            {
                var c = pile[i];
                if (!c.IsOppened) continue;
                for (int other = 0; other < columns.Count; other++)
                {
                    if (other == k) continue;
                    var t = Top(columns[other]);
                    if (!t.IsRoot && t.Rank - c.Rank == 1 && OtherColour(t, c)) return Hint(hints, c.Id, t.Id);
                }
            }
        }
        return hints;
    }

    /// <summary>
    /// Is anything in the deck pile worth drawing for? Draw one asks about every card; draw three only about the
    /// cards a run of three-card draws can bring to the top (indexes 2, 5, 8, … and the last).
    /// </summary>
    public bool HasHintInDeck(bool isOneCardSet)
    {
        var deck = data.holder[Data.DECK_INDEX].Element;
        int count = deck.Count;
        if (count == 0) return false;
        if (isOneCardSet)
        {
            for (int i = 0; i < count; i++)
                if (DeckCardKeepsPlace(deck[i].Id, i)) return true;
            return false;
        }
        int index = -1;
        do
        {
            index = Math.Min(index + 3, count - 1);
            if (DeckCardKeepsPlace(deck[index].Id, index)) return true;
        } while (index < count - 1);
        return false;
    }

    private bool DeckCardKeepsPlace(int id, int deckIndex)
    {
        var card = board.FindCardItem(id);
        if (card == null) return false;
        FindPlaces(card, places);
        foreach (var p in places)
            if (!p.IsRoot && p.RootCard.IsFoundation) return true;
        if (card.Rank == Card.KING)
        {
            // A king that is the next card to draw would be hinted again and again without progress.
            if (deckIndex == 0) return false;
            foreach (var p in places)
                if (p.IsRoot && PileIds.IsTableauBase(p.Id)) return true;
            return false;
        }
        if (card.Rank == Card.ACE)
            foreach (var p in places)
                if (p.IsRoot && p.IsFoundation) return true;
        foreach (var p in places)
            if (!p.IsRoot && !p.RootCard.IsFoundation) return true;
        return false;
    }

    private static List<ContractCommand> Hint(List<ContractCommand> hints, int idFrom, int idTo)
    {
        hints.Add(new ContractCommand(ContractCommand.State.Move, idFrom, idTo));
        return hints;
    }
}
