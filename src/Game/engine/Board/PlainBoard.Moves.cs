namespace SolitaireEngine;

public sealed partial class PlainBoard
{
    /// <summary>Puts a card, with everything on it (or alone when magic), on top of the pile that holds the destination.</summary>
    public void MoveCard(int id, int destinationId, bool isMagic)
    {
        if (!cardsOnStage.TryGetValue(id, out var card) || card.IsRoot) return;
        if (!cardsOnStage.TryGetValue(destinationId, out var destination) || destination == card) return;
        var moved = Detach(card, withCardsOnIt: !isMagic);
        foreach (var c in moved) Append(destination.Pile, c);
    }

    public void TurnCard(int id, bool isOpen)
    {
        if (cardsOnStage.TryGetValue(id, out var card) && !card.IsRoot) card.IsOppened = isOpen;
    }

    /// <summary>Moves the top card from the stock to the waste face up (or back face down) and answers its id, 0 when there was none.</summary>
    public int ShiftDeck(bool forward)
    {
        var source = forward ? stock : waste;
        var target = forward ? waste : stock;
        if (source.Pile.Count < 2) return 0;
        var card = source.Pile[^1];
        Detach(card, withCardsOnIt: true);
        card.IsOppened = forward;
        Append(target.Pile, card);
        return card.Id;
    }

    /// <summary>
    /// Forward turns the waste over into the stock, face down, so the first card drawn is drawn first again;
    /// backward undoes that. The turned cards go beneath anything already there, which keeps the order the engine's
    /// deck pile has even if the stock was not empty.
    /// </summary>
    public void TurnDeck(bool forward)
    {
        var source = forward ? waste : stock;
        var target = forward ? stock : waste;
        int count = source.Pile.Count - 1;
        if (count == 0) return;
        var turned = new List<PlainBoardCard>(count);
        for (int i = source.Pile.Count - 1; i >= 1; i--) turned.Add(source.Pile[i]);
        source.Pile.RemoveRange(1, count);
        foreach (var card in turned) card.IsOppened = !forward;
        target.Pile.InsertRange(1, turned);
        Reindex(target.Pile, 1);
    }

    /// <summary>Takes the card (and, unless told otherwise, what lies on it) out of its pile; the rest closes the gap.</summary>
    private static List<PlainBoardCard> Detach(PlainBoardCard card, bool withCardsOnIt)
    {
        var pile = card.Pile;
        int from = card.Index;
        int count = withCardsOnIt ? pile.Count - from : 1;
        var moved = pile.GetRange(from, count);
        pile.RemoveRange(from, count);
        Reindex(pile, from);
        return moved;
    }

    private static void Append(List<PlainBoardCard> pile, PlainBoardCard card)
    {
        card.Pile = pile;
        card.Index = pile.Count;
        pile.Add(card);
    }

    private static void Reindex(List<PlainBoardCard> pile, int from)
    {
        for (int i = from; i < pile.Count; i++)
        {
            pile[i].Pile = pile;
            pile[i].Index = i;
        }
    }
}
