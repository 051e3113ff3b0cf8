/*
 * Collects hints from the engine and shows them as a blinking card or as a played list of moves.
 * Nothing is cached: HasHint and GetRandomHint each ask GetHints again, so both must run against
 * the same board.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Screens;
using Ovelle.Game.UI;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    public List<ContractCommand> GetHints()
    {
        var hints = solitaire.GetHints();
        if (hints.Count > 0) return hints;
        // A draw is hinted only when the engine lists no move, and then as the sole entry, with 0
        // as its target.
        if (solitaire.HasHintInDeck(Settings.isOneCardSet) && CardItemsDeck.instance.deckHiddenContainer.hasChildCard)
            return new List<ContractCommand> { new(ContractCommand.State.ShiftDeckOnece, solitaire.GetLastClosedCardInDeck(), 0) };
        return new List<ContractCommand>();
    }

    public bool HasHint => GetHints().Count > 0;

    public int GetRandomHint()
    {
        // The list must not be empty here, so callers check HasHint first.
        var hints = GetHints();
        return new Utils().RandomElement(hints).IdFrom;
    }

    public void OnHintsPressed()
    {
        Sound.Instance.Creack();
        managerLogic.StartCountGame();
        commandUpdater.Reset();
        var list = new List<ICommand>();
        foreach (var hint in GetHints())
        {
            // A draw has no pile to move onto, so the card only blinks and no playback starts.
            if (hint.Action == ContractCommand.State.ShiftDeckOnece)
            {
                viewer!.BlinkCard(hint.IdFrom);
                managerLogic.isAllowBlinkHint = false;
                return;
            }
            list.Add(new MoveHintCommand(viewer!, hint.IdFrom, hint.IdTo));
        }
        SetSpeed(SmoothMovementManager.Speed.Hint);
        var hud = HUDController.instance;
        hud.setTrigger(false, () =>
        {
            commandUpdater.Reset();
            hud.triggerLess.SetActive(false);
        });
        commandUpdater.ExecuteList(list, null, () => hud.triggerLess.SetActive(false));
    }
}
