using SolitaireEngine.Model;

namespace SolitaireEngine;

public partial class Logic
{
    /// <summary>Won: every foundation has its king on top.</summary>
    public bool IsComplete()
    {
        int kings = 0;
        var foundations = board.FoundationStacks;
        for (int f = 0; f < foundations.Count; f++)
            if (Top(foundations[f]).Rank == Card.KING) kings++;
        return kings > 3;
    }

    /// <summary>Auto-complete may be offered: every tableau card face up and both stock and waste empty.</summary>
    public bool IsCommunityHasAllOpenCard()
    {
        var columns = board.TableuStacks;
        for (int k = 0; k < columns.Count; k++)
        {
            var pile = board.GetPile(columns[k]);
            for (int i = 1; i < pile.Count; i++)
                if (!pile[i].IsOppened) return false;
        }
        return board.ContainerStack.ChildCard == null && board.StockStack.ChildCard == null;
    }

    /// <summary>The stock is empty; the waste may still hold cards.</summary>
    public bool IsDeckEmpty() => board.StockStack.ChildCard == null;

    public int DeckRestCardsCount() => board.GetPile(board.StockStack).Count - 1;
}
