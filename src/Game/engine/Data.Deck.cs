namespace SolitaireEngine;

public partial class Data
{
    /// <summary>One draw: the next stock card goes to the top of the waste, face up. Answers its id, or NULL_CARD.</summary>
    public int GetNextDeckCard()
    {
        var pile = holder[DECK_INDEX].Element;
        if (pile.Count == 0) return NULL_CARD;
        int id = pile[0].Id;
        if (pile.Count > 1) MoveToEndList(id);
        pile = holder[DECK_INDEX].Element;
        pile[^1].IsOpened = true;
        return id;
    }

    /// <summary>Undoes one draw: the waste's top card goes back face down as the next card to draw.</summary>
    public void UndoShiftDeck()
    {
        var pile = holder[DECK_INDEX].Element;
        if (pile.Count == 0) return;
        var last = pile[^1];
        last.IsOpened = false;
        MoveToHomeList(last.Id);
    }

    /// <summary>False turns the waste over into the stock; true undoes that. The order never changes.</summary>
    public void ReverseDeck(bool isOpenCard)
    {
        foreach (var card in holder[DECK_INDEX].Element) card.IsOpened = isOpenCard;
    }

    /// <summary>The stock card that would be drawn last, or the deck's id when the stock is empty.</summary>
    public int GetLastClosedCardInDeck()
    {
        int last = DECK_PIVOT;
        foreach (var card in holder[DECK_INDEX].Element)
            if (!card.IsOpened) last = card.Id;
        return last;
    }
}
