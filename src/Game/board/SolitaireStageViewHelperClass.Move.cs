using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    /// <summary>
    /// The one placement primitive: <paramref name="cardFrom"/>, with everything on it (alone when magic), goes onto
    /// <paramref name="cardTo"/>. It is attached at once and then glides, or is placed at once without animation.
    /// </summary>
    public void MoveCard(CardItem cardFrom, CardItem cardTo, bool animation, Action? callback, bool isMagic)
    {
        var leftRoot = cardFrom.rootCard;
        bool salute = GameSettings.Instance.isEffectSet && leftRoot is not { isFoundation: true } && RootOf(cardTo).isFoundation;

        if (isMagic && cardFrom._childCard is { } above && cardFrom.parentCard is { } below)
            MoveCard(above, below, true, null, false);

        Attach(cardFrom, cardTo, isMagic);
        cardFrom.offsetForAllChilds = cardTo.offsetForAllChilds;
        cardFrom.offsetForAllChildsOpened = cardTo.offsetForAllChildsOpened;
        CompressColumns(leftRoot, RootOf(cardTo));

        if (!animation)
        {
            setOffset(cardFrom, cardTo, GetOffset(cardTo));
            return;
        }
        RootOf(cardTo).SceneObject.SetAsLastSibling();
        cardFrom.cardMove.Move(cardFrom.Id, cardFrom.SceneObject, cardTo.SceneObject, GetOffset(cardTo), () =>
        {
            // Read again on arrival: a compression pass may have changed the gap while the card was on its way.
            setOffset(cardFrom, cardTo, GetOffset(cardTo));
            if (salute) ShowSalute(cardFrom);
            callback?.Invoke();
        }, isMagic);
    }

    static CardItem RootOf(CardItem card) => card.isRoot ? card : card.rootCard ?? card;

    void Attach(CardItem cardFrom, CardItem cardTo, bool isMagic)
    {
        var old = cardFrom.parentCard;
        // Left alone when the magic step has just given the old parent a new card.
        if (old != null && old._childCard == cardFrom) old._childCard = null;
        if (isMagic) cardFrom._childCard = null;

        var o = cardFrom.SceneObject;
        o.SetParent(cardTo.SceneObject, worldPositionStays: true);
        // Every pile base has the same scale, so a card on a pile is drawn at scale one there; repeated re-parenting
        // must not let rounding creep into its size or tilt.
        o.LocalScale = Vector2.One;
        o.LocalRotation = 0;
        var root = RootOf(cardTo);
        root.SceneObject.SetAsLastSibling();
        cardTo._childCard = cardFrom;
        for (var c = cardFrom; c != null; c = c._childCard) c.rootCard = root;
        cardFrom.parentCard = cardTo;
        deckContainer.updateDeckOffsets(true);
    }

    /// <summary>
    /// Sets the card exactly in place and, once the game is live and dealt, has the match record take note: from
    /// the deal on, so a stock draw made before any card move is saved like any other step.
    /// </summary>
    public void setOffset(CardItem cardFrom, CardItem cardTo, Vector2 offset)
    {
        cardFrom.SceneObject.LocalPosition = offset;
        if (!MaySaveMatch || !boardDealt) return;
        SaveMatchNow(cardFrom.rootCard, RootOf(cardTo));
    }

    // Clear while the cards are built, gathered or dealt: the board is no position of the game until the deal ends.
    bool boardDealt;

    /// <summary>The board holds a whole position of the game (dealt, or laid out from a saved match); moves are saved from now on.</summary>
    public void MarkDealt() => boardDealt = true;

    // The playback of a solution is not the player's game: the match saved before it stays the one to come back to.
    static bool MaySaveMatch => ContinueModeGame.instance.loadSuccess && !GameSettings.Instance.isSolutionMode;

    /// <summary>Saves the board as its tree stands now, a glide in flight included, when the board is the player's live game.</summary>
    public void SaveMatchIfLive()
    {
        if (MaySaveMatch && boardDealt) SaveMatchNow(null, null);
    }

    void SaveMatchNow(CardItem? from, CardItem? to)
    {
        var resume = ContinueModeGame.instance;
        resume.SaveDataCardInMatch(false, from, to);
        if (SceneInstances.Find<StageManager>()?.managerLogic is { } logic)
            resume.SaveTimeAndMove(logic.moves, (int)logic.timer, logic.score, logic.isCountedAsPlayed);
    }

    // The suit burst comes with the art work; its call site is here, on arrival at a foundation with effects on.
    void ShowSalute(CardItem card)
    {
        card.salute?.Show(card.Suit);
    }

    /// <summary>The hint: the card glides toward the destination without changing pile, then jumps back.</summary>
    public void ShowMoveHint(CardItem cardFrom, CardItem cardTo)
    {
        var hud = HUDController.instance;
        cardFrom.allowClick = false;
        RootOf(cardFrom).SceneObject.SetAsLastSibling();
        hud.VisibleButtonsAction(false);
        UI.Timer.Schedule(this, 0.2f, () => hud.VisibleButtonsAction(true));
        cardFrom.cardMove.Move(cardFrom.Id, cardFrom.SceneObject, cardTo.SceneObject, GetOffset(cardTo), () =>
        {
            if (cardFrom.parentCard is { } parent) setOffset(cardFrom, parent, GetOffset(parent));
            cardFrom.allowClick = true;
            hud.VisibleButtonsAction(true);
        }, false);
    }

    public void TurnCard(CardItem card, bool isOpen)
    {
        if (isOpen && !card.isOppened)
        {
            int version = card.turnVersion;
            float delay = GameSettings.Instance.isSolutionMode ? 0.23f : 0.02f;
            // A later face change (an undo in between) makes this flip stale.
            UI.Timer.Schedule(this, delay, () =>
            {
                if (card.turnVersion == version && !card.IsDestroyed) card.openCardAnim(true);
            });
            return;
        }
        card.openCard(isOpen);
    }

    public void ShakeCard(CardItem card) => card.shaker.Shake();

    public void UnblinkAll() => blinkCards.Clear();
}
