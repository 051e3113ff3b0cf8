/*
 * Routes one card's pointer events to the board view; attachListener sets both the card and the
 * view, which must be there before input arrives. A press reaches the view at once and raises
 * pressedIn. The release counts as a tap only while that flag stands, and the start of a drag
 * lowers it.
 */
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Input;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using SolitaireEngine;

namespace Ovelle.Game.Board;

/// <summary>Turns the pointer events on one card into presses, taps and drags for the board view.</summary>
public sealed class CardTouchHandler : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const bool PRINT_DEBUG = false;

    public bool draggable = true;
    public CardItem targetCard = null!;
    public ICardItemActions view = null!;
    public bool pressedIn;

    static void log(string line)
    {
#pragma warning disable CS0162 // switched on by hand while chasing an input fault
        if (PRINT_DEBUG) Log.Info("ZeltoLog_CardTouchHandler:" + line);
#pragma warning restore CS0162
    }

    /// <summary>Only the waste's top card may be taken; the ones under it shake instead.</summary>
    bool IsCoveredWasteCard() => targetCard.rootCard?.Id == IBoardFacts.WASTE_STACK_HOLDER && targetCard.hasChildCard;

    public void OnPointerDown(PointerEventData e)
    {
        log("down " + targetCard.Id);
        // Leaving before pressedIn is raised means the release that follows does not become a tap.
        if (IsCoveredWasteCard())
        {
            SolitaireStageViewHelperClass.instance.ShakeCard(targetCard);
            return;
        }
        view.pressByCard(targetCard);
        pressedIn = true;
        if (GameSettings.Instance.isSoundSet) Sound.Instance.TouchCard();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressedIn) return;
        pressedIn = false;
        var guard = SceneInstances.Find<SolitaireStageViewHelperClass>()?.doubleClick;
        double now = Scene.Time;
        int press = Scene.Pointer.PressCount;
        // A release judged to be a second click stops here, with pressedIn already lowered, and
        // never reaches clickByCard.
        if (guard != null && guard.IsSecondClick(now, e.Position, press)) return;
        // Read before the tap, which may hang the card under another parent; only a tap that did
        // so is reported to the guard.
        var from = targetCard.getParentCard();
        view.clickByCard(targetCard);
        if (guard != null && targetCard.getParentCard() != from) guard.Sent(now, e.Position, press);
    }

    public void OnPointerClick(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e)
    {
        if (IsCoveredWasteCard())
        {
            SolitaireStageViewHelperClass.instance.ShakeCard(targetCard);
            return;
        }
        // Lowered even when draggable is false, so letting go after a drag is not also taken as a
        // tap.
        pressedIn = false;
        if (draggable) view.startDragCard(targetCard);
    }

    public void OnDrag(PointerEventData e)
    {
        if (draggable) view.dragCard(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (draggable) view.endDragCard(targetCard);
    }
}
