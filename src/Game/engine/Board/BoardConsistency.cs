using System.Text;
using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>Compares a board with the engine's record, pile by pile, card by card, face by face.</summary>
public static class BoardConsistency
{
    /// <summary>The first difference found, or null when the board and the data hold the same position.</summary>
    public static string? Compare(IBoardFacts board, Data data)
    {
        for (int k = 0; k < Data.THRON_SLOTS_COUNT; k++)
        {
            var found = ComparePile("foundation " + (k + 1), board.GetPile(board.FoundationStacks[k]), 1, data.holder[Data.THRON_MIN_INDEX + k].Element);
            if (found != null) return found;
        }
        for (int k = 0; k < Data.COMMUNITY_SLOTS_COUNT; k++)
        {
            var found = ComparePile("column " + (k + 1), board.GetPile(board.TableuStacks[k]), 1, data.holder[Data.COMMUNITY_MIN_INDEX + k].Element);
            if (found != null) return found;
        }

        // The engine's deck pile is the stock from its top down, then the waste from its bottom up.
        var deck = new List<IBoardCard>();
        var stock = board.GetPile(board.StockStack);
        for (int i = stock.Count - 1; i >= 1; i--)
        {
            if (stock[i].IsOppened) return $"stock: card {stock[i].Id} lies face up";
            deck.Add(stock[i]);
        }
        var waste = board.GetPile(board.ContainerStack);
        for (int i = 1; i < waste.Count; i++)
        {
            if (!waste[i].IsOppened) return $"waste: card {waste[i].Id} lies face down";
            deck.Add(waste[i]);
        }
        return ComparePile("deck", deck, 0, data.holder[Data.DECK_INDEX].Element);
    }

    private static string? ComparePile(string name, IReadOnlyList<IBoardCard> onBoard, int first, List<Card> inData)
    {
        bool same = onBoard.Count - first == inData.Count;
        for (int i = 0; same && i < inData.Count; i++)
        {
            var b = onBoard[first + i];
            same = b.Id == inData[i].Id && b.IsOppened == inData[i].IsOpened;
        }
        if (same) return null;
        var text = new StringBuilder(name).Append(": board ");
        for (int i = first; i < onBoard.Count; i++) text.Append(onBoard[i].Id).Append(onBoard[i].IsOppened ? "+ " : "- ");
        text.Append("| engine ");
        foreach (var card in inData) text.Append(card.Id).Append(card.IsOpened ? "+ " : "- ");
        return text.ToString().TrimEnd();
    }
}
