using SolitaireEngine.Model;

namespace SolitaireEngine;

public sealed partial class PlainBoard
{
    /// <summary>
    /// Sets the board to the data's position as it stands: the deck pile's face-down cards become the stock (its next
    /// card on top), its face-up cards the waste in drawing order. For positions that were not reached by play.
    /// </summary>
    public void LayOut(Data data)
    {
        foreach (var root in AllBases()) root.Pile.RemoveRange(1, root.Pile.Count - 1);
        foreach (var key in cardsOnStage.Keys.Where(k => k > 0).ToList()) cardsOnStage.Remove(key);

        for (int k = 0; k < foundations.Length; k++) Lay(foundations[k], data.holder[Data.THRON_MIN_INDEX + k].Element);
        for (int k = 0; k < tableaus.Length; k++) Lay(tableaus[k], data.holder[Data.COMMUNITY_MIN_INDEX + k].Element);

        var deck = data.holder[Data.DECK_INDEX].Element;
        for (int i = deck.Count - 1; i >= 0; i--)
            if (!deck[i].IsOpened) Lay(stock, deck[i]);
        foreach (var card in deck)
            if (card.IsOpened) Lay(waste, card);
    }

    private void Lay(PlainBoardCard root, List<Card> cards)
    {
        foreach (var card in cards) Lay(root, card);
    }

    private void Lay(PlainBoardCard root, Card card)
    {
        var item = new PlainBoardCard(card.Id, card.Rank, card.Suit, isRoot: false, isDeck: false, isFoundation: false)
        {
            IsOppened = card.IsOpened,
        };
        cardsOnStage[card.Id] = item;
        Append(root.Pile, item);
    }
}
