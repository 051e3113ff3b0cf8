/*
 * Turns presses, clicks and drags on cards into calls on the manager, which decides what they do.
 * A drag runs through startDragCard, dragCard and endDragCard, sharing clickedLast for the carried
 * card and lastParent for the place it came from. The release gathers the pile tops within reach
 * and dropCard passes them on, nearest first.
 */
using System.Numerics;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    /// <summary>
    /// Raises the whole pile among its siblings, so a card lifted from it is drawn over the other
    /// piles.
    /// </summary>
    public void pressByCard(CardItem targetCard)
    {
        manager.OnClickAnywhere();
        RootOf(targetCard).SceneObject.SetAsLastSibling();
    }

    /// <summary>
    /// Also called by AutoMoveCard for each column top. Leaving solution mode lets the resulting
    /// move be saved as the player's own.
    /// </summary>
    public void clickByCard(CardItem clicked)
    {
        if (!clicked.isOppened) return;
        GameSettings.Instance.isSolutionMode = false;
        isNewGame = false;
        manager.OnClickCard(clicked.Id, clicked.getParentCard()?.Id ?? PileIds.NULL_CARD);
    }

    public void startDragCard(CardItem clicked)
    {
        if (!clicked.isOppened) return;
        isNewGame = false;
        GameSettings.Instance.isSolutionMode = false;
        // Stays off until dropCard sets it again, so a card in hand does not take clicks.
        clicked.allowClick = false;
        lastParent = clicked.getParentCard();
        clickedLast = clicked;
        HUDController.instance.setTrigger(false, null);
    }

    /// <summary>
    /// Moves only the shared touch point; the card's own mover was given that object in Init. Does
    /// nothing when no card is held.
    /// </summary>
    public void dragCard(Vector2 position)
    {
        if (clickedLast == null) return;
        clickedLast.cardMove.moveType = MoveType.Drag;
        touchPoint.WorldPosition = position;
    }

    public void endDragCard(CardItem clicked)
    {
        // The held card counts, not the argument, so a release without a started drag is ignored.
        var card = clickedLast;
        if (card == null || !card.isOppened) return;
        dropCard(card, getNearestCards(card));
    }

    /// <summary>Lets go of the carried card over the given pile tops, tried in order; none puts it back.</summary>
    public void dropCard(CardItem card, List<int> candidates)
    {
        card.allowClick = true;
        card.cardMove.moveType = MoveType.None;
        HUDController.instance.triggerLess.SetActive(false);
        // Cleared before the manager is told, so its answer starts with no card in hand.
        clickedLast = null;
        manager.OnDropCard(card.Id, lastParent?.Id ?? PileIds.NULL_CARD, candidates, card);
    }

    /// <summary>The tops of the foundations and columns within reach of the card, nearest first; never its own pile.</summary>
    public List<int> getNearestCards(CardItem card)
    {
        // Distance runs between world positions and the limit is exclusive: with columns 100 apart
        // the radius is 150, so a top at 149 counts and one at 150 does not.
        var at = card.SceneObject.WorldPosition;
        var own = RootOf(card);
        return getChildestCardsInStage()
            .Where(top => RootOf(top) != own)
            .Select(top => (top, d: Vector2.Distance(top.SceneObject.WorldPosition, at)))
            .Where(x => x.d < maxRadiusToAttach)
            .OrderBy(x => x.d)
            .Select(x => x.top.Id)
            .ToList();
    }

    /// <summary>The top of every foundation, then of every column; a base stands for an empty pile.</summary>
    public List<CardItem> getChildestCardsInStage()
    {
        var tops = new List<CardItem>(11);
        foreach (var b in foundationStacks) tops.Add(b.getChildestCard());
        foreach (var b in tableuStacks) tops.Add(b.getChildestCard());
        return tops;
    }

    public void touchAnywhere() => manager.OnClickAnywhere();

    public void pressByVoid() => manager.OnClickAnywhere();
}
