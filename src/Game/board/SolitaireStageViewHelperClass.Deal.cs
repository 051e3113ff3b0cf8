/*
 * Builds the cards, stacks them in the stock and deals them out on a timed routine. Init creates
 * every card once and either starts DealCards or hands over to the loader of a saved match. Reset
 * reuses the same cards: it stops a running deal, strips the board with MoveToHeap, restacks with
 * MoveToDeck and deals the contract kept by Init, so Init must come first. The flag boardDealt
 * stays false through all of this, which keeps setOffset from saving a half-built board.
 */
using System.Collections;
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    /// <summary>Seconds between two dealt cards.</summary>
    public const float DEAL_INTERVAL = 0.03f;

    /// <summary>
    /// Set only for a deal; laying out a saved match runs as a routine of ContinueModeGame, so
    /// IsDealing does not cover it.
    /// </summary>
    Routine? dealRoutine;

    /// <summary>True from the start of a deal until its last card has been sent and the shields are down.</summary>
    public bool IsDealing => dealRoutine is { IsRunning: true };

    public void Init(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder,
        List<Card> startingCards, string[,] contract_to_deal)
    {
        isNewGame = true;
        // Must precede the loop below: each unanimated MoveCard ends in setOffset, which saves the
        // match when this is true.
        boardDealt = false;
        UpdateViewSettings();
        originCard.SceneObject.SetActive(true);
        builder = new CardItemsBuilder(originCard, deckContainer.SceneObject);

        // The stock has to be registered as a base before the loop stacks cards on it.
        SetBase(stockStack, deck_stack_holder);
        SetBase(containerStack, IBoardFacts.WASTE_STACK_HOLDER);
        var resume = ContinueModeGame.instance;
        // Runs backwards because each card lands on the current top: the last entry goes in first
        // and startingCards[0] ends up on top, the first to be dealt.
        for (int i = startingCards.Count - 1; i >= 0; i--)
        {
            var c = startingCards[i];
            var item = builder.BuildNewCardItem(c.Id, c.IsOpened, c.Suit, c.Rank);
            item.attachListener(this);
            item.cardMove.touchPoint = touchPoint;
            item.openCard(false);
            // For a saved match the cards stay outside the piles until the loader places them.
            if (resume.isDataInMatch) item.SceneObject.LocalPosition = Vector2.Zero;
            else MoveCard(item, stockStack.getChildestCard(), false, null, false);
            cardsOnStage[c.Id] = item;
        }
        originCard.SceneObject.SetActive(false);
        for (int k = 0; k < foundationStacks.Length; k++) SetBase(foundationStacks[k], foundation_stack_holder[k]);
        for (int k = 0; k < tableuStacks.Length; k++) SetBase(tableuStacks[k], tableau_stack_holder[k]);
        UpdateAttachRadius();

        dealContract = contract_to_deal;
        if (resume.isDataInMatch)
        {
            HUDController.instance.VisibleButtonComplete(false);
            resume.StartRoutine(resume.LoadContinueMatch());
        }
        else dealRoutine = StartRoutine(DealCards(contract_to_deal, 0, null));

        if (resume.loadSuccess)
        {
            GameSettings.Instance.countDeckTurn = 0;
            // The deal on screen is the one the next start deals again, even if the run ends before its first move.
            if (!resume.isDataInMatch) PlayerPrefAPI.SaveDealInMatch(true);
            PlayerPrefAPI.Set();
        }
    }

    /// <summary>
    /// Makes the card its own root, so walking to the root of a pile ends here, and enters it in
    /// the same dictionary as the cards; loops over cards therefore filter on isRoot.
    /// </summary>
    void SetBase(CardItem root, int id)
    {
        root.Id = id;
        root.rootCard = root;
        root.SceneObject.GetComponent<CardHeader>()?.Init(root);
        cardsOnStage[id] = root;
    }

    /// <summary>Drops are taken within one and a half column spacings of a pile's top.</summary>
    void UpdateAttachRadius() =>
        maxRadiusToAttach = 1.5f * Vector2.Distance(tableuStacks[0].SceneObject.WorldPosition, tableuStacks[1].SceneObject.WorldPosition);

    /// <summary>
    /// The callback runs once the last card has been sent, not when it has landed, and not at all
    /// if StopDeal ends the routine first.
    /// </summary>
    public IEnumerator DealCards(string[,] contract, float waitTime, Action? callback)
    {
        var hud = HUDController.instance;
        hud.VisibleButtonsAction(false);
        GameSettings.Instance.countDeckTurn = 0;
        movementManager.SetMovingSpeed(SmoothMovementManager.Speed.Deal);
        activeAutoMove = false;
        Sound.Instance.StartNew();
        hud.VisibleButtonComplete(false);
        hud.UpdateGameMode();
        if (waitTime > 0) yield return Wait.Seconds(waitTime);
        else yield return null;
        hud.setTrigger(true, null);

        // Cards leave on a fixed schedule; when a frame is longer than the interval, the cards due go together.
        double next = Scene.Time;
        for (int c = 0; c < 7; c++)
            for (int r = 0; r < 7; r++)
            {
                // The contract is read column by column, top row first: "1" deals a face-up card,
                // "0" a face-down one, and other text is skipped without using up time.
                string cell = contract[r, c];
                if (cell != "0" && cell != "1") continue;
                while (Scene.Time + 1e-6 < next) yield return null;
                var top = stockStack.getChildestCard();
                if (top != stockStack) DealOneCard(top, tableuStacks[c].getChildestCard(), cell == "1");
                // Advances from the schedule, not from the current time, so delays do not add up:
                // after a frame of 0.1 s, the cards due at 0.03, 0.06 and 0.09 s leave together.
                next += DEAL_INTERVAL;
            }
        while (Scene.Time + 1e-6 < next) yield return null;

        hud.triggerLess.SetActive(false);
        hud.triggerFull.SetActive(false);
        // Every card has its pile now, some still on their way: the dealt position is the match from here on.
        boardDealt = true;
        if (MaySaveMatch) SaveMatchNow(null, null);
        callback?.Invoke();
        yield return Wait.Seconds(0.1);
        hud.VisibleButtonsAction(true);
        yield return null;
    }

    /// <summary>
    /// The flip is the glide's callback, so a face-up card turns over on arrival; a face-down one
    /// needs none, since it was closed while being stacked.
    /// </summary>
    public void DealOneCard(CardItem card, CardItem cardTo, bool isFaceUp)
    {
        if (card.parentCard != null && card.parentCard._childCard == card) card.parentCard._childCard = null;
        MoveCard(card, cardTo, true, isFaceUp ? () => card.openCardAnim(true) : null, false);
    }

    /// <summary>Gathers every card back into the stock in the given order and deals again.</summary>
    public void Reset(List<int> originCards, Action? callback)
    {
        // Comes first, or the old routine would go on taking cards from the stock while they are
        // being gathered.
        StopDeal();
        isNewGame = true;
        boardDealt = false;
        MoveToHeap();
        MoveToDeck(originCards);
        // The win celebration hides the cards, so they are shown again before dealing.
        SetActiveCards(true);
        dealRoutine = StartRoutine(DealCards(dealContract!, 0, callback));
    }

    /// <summary>
    /// Cuts the links between cards and parks them face down at x = 10000 under the background.
    /// Their rootCard is kept until MoveToDeck attaches them again.
    /// </summary>
    public void MoveToHeap()
    {
        foreach (var card in cardsOnStage.Values.Where(c => !c.isRoot).ToList())
        {
            if (card.parentCard != null && card.parentCard._childCard == card) card.parentCard._childCard = null;
            card.SceneObject.SetParent(bg.SceneObject, worldPositionStays: true);
            card.cardMove.MoveDragCard(false);
            card.openCard(false);
            card.SceneObject.LocalPosition = new Vector2(10000, 0);
            card.parentCard = null;
            card._childCard = null;
        }
        // With the bases emptied, getChildestCard on the stock gives the base itself, where
        // MoveToDeck starts.
        foreach (var root in Bases()) root._childCard = null;
    }

    /// <summary>
    /// Expects the piles to be empty. As in Init, order[0] ends on top; an id that is not on stage
    /// throws in getCardById.
    /// </summary>
    public void MoveToDeck(List<int> order)
    {
        for (int i = order.Count - 1; i >= 0; i--)
            MoveCard(getCardById(order[i]), stockStack.getChildestCard(), false, null, false);
    }

    /// <summary>
    /// Destroys the cards but keeps the bases. Clearing the dictionary drops the bases' entries
    /// too, so lookups by id fail until Init registers them again.
    /// </summary>
    public void RemoveCards()
    {
        StopDeal();
        boardDealt = false;
        activeAutoMove = false;
        foreach (var card in cardsOnStage.Values.Where(c => !c.isRoot).ToList())
            Scene.Destroy(card.SceneObject);
        cardsOnStage.Clear();
        foreach (var root in Bases()) root._childCard = null;
        clickedLast = lastParent = null;
    }

    public void ResetView()
    {
        blinkCards.Clear();
        HUDController.instance.SetSolutionLayout(false);
    }

    /// <summary>
    /// The routine lowers the shields only at its own end, so a deal stopped midway needs it done
    /// here. Find is used because there may be no HUD.
    /// </summary>
    void StopDeal()
    {
        if (dealRoutine is { IsRunning: true }) dealRoutine.Stop();
        dealRoutine = null;
        if (SceneInstances.Find<HUDController>() is { } hud)
        {
            hud.triggerLess.SetActive(false);
            hud.triggerFull.SetActive(false);
        }
    }
}
