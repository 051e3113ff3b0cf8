using System.Numerics;

namespace Ovelle.Game.Board;

public sealed partial class CardItemsDeck
{
    static SolitaireStageViewHelperClass View => SolitaireStageViewHelperClass.instance;

    /// <summary>Moves the top card of the stock to the waste face up (or back face down) and answers its id.</summary>
    public int ShiftDeck(bool direction_forward)
    {
        var source = direction_forward ? deckHiddenContainer : deckOpenedContainer;
        var target = direction_forward ? deckOpenedContainer : deckHiddenContainer;
        var card = source.getChildestCard();
        if (card == source) return 0;
        if (card.parentCard != null && card.parentCard._childCard == card) card.parentCard._childCard = null;
        card.openCard(direction_forward);
        View.MoveCard(card, target.getChildestCard(), true, null, false);
        return card.Id;
    }

    /// <summary>
    /// Forward turns the waste over into the stock face down, so the card drawn first is drawn first again;
    /// backward lays the stock back out as the waste.
    /// </summary>
    public void TurnDeck(bool forward)
    {
        var source = forward ? deckOpenedContainer : deckHiddenContainer;
        var target = forward ? deckHiddenContainer : deckOpenedContainer;
        var cards = new List<CardItem>();
        for (var c = source._childCard; c != null; c = c._childCard) cards.Add(c);
        var onto = target.getChildestCard();
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            View.MoveCard(card, onto, true, null, false);
            card.openCard(!forward);
            onto = card;
        }
        if (!forward) updateDeckOffsets(false);
    }

    /// <summary>The top three waste cards fan out to the right; the rest lie square under the third.</summary>
    public void updateDeckOffsets(bool anim)
    {
        var waste = new List<CardItem>();
        for (var c = deckOpenedContainer._childCard; c != null; c = c._childCard) waste.Add(c);
        for (int i = 0; i < waste.Count; i++)
            waste[i].offsetForAllChildsOpened = waste.Count - 1 - i > 2 ? Vector2.Zero : new Vector2(FAN_OFFSET, 0);
        foreach (var card in waste)
        {
            var parent = card.parentCard!;
            var offset = SolitaireStageViewHelperClass.GetOffset(parent);
            if (anim && card.cardMove.moveType != MoveType.Drag) card.cardMove.Move(card.Id, card.SceneObject, parent.SceneObject, offset, null, false);
            else if (!anim) card.SceneObject.LocalPosition = offset;
        }
        enableOnlyLast(waste);
    }

    void enableOnlyLast(List<CardItem> waste)
    {
        foreach (var card in waste) card.allowClick = false;
        if (waste.Count > 0) waste[^1].allowClick = true;
    }
}
