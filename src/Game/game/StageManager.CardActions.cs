using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.UI;
using SolitaireEngine;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    public void OnClickCard(int id, int parent_id)
    {
        managerLogic.StartCountGame();
        // Auto-complete taps through this rule too; it must finish the game even with auto-tap off.
        if (!Settings.isAutoTapMoveSet && !View.activeAutoMove) return;
        if (solitaire.HasBetterPlace(id))
        {
            SetSpeed(SmoothMovementManager.Speed.Move);
            int where = solitaire.GetBetterPlace(id);
            bool open = IsOpenOnBoard(parent_id);
            var command = commandBuilder!.CreateMoveCardAndTryOpenParentCommand(id, where, parent_id, open, true, false);
            ContinueModeGame.instance.AddDataStep(id, where, parent_id, open);
            executor.Execute(command, true, false);
            managerLogic.AddMoves();
        }
        else
        {
            Sound.Instance.MissCard();
            executor.Execute(new ShakeCardCommand(viewer!, id), false, false);
        }
    }

    public void OnDropCard(int id, int parent_id, List<int> near_ids, CardItem cardItem)
    {
        // A run may only be dropped when nothing above it is marked as carrying cards.
        bool mayDrop = !cardItem.hasChildCard || cardItem.SceneObject.GetComponentInParent<CardHasChild>() == null;
        if (mayDrop)
        {
            managerLogic.StartCountGame();
            foreach (int candidate in near_ids)
            {
                if (candidate == id || candidate == parent_id || candidate == Data.NULL_CARD)
                    throw new InvalidOperationException("Invalid near card!");
                if (!solitaire.CanAttach(id, candidate)) continue;
                bool open = IsOpenOnBoard(parent_id);
                ContinueModeGame.instance.AddDataStep(id, candidate, parent_id, open);
                SetSpeed(SmoothMovementManager.Speed.Move);
                var command = commandBuilder!.CreateMoveCardAndTryOpenParentCommand(id, candidate, parent_id, open, true, false);
                executor.Execute(command, true, false);
                managerLogic.AddMoves();
                return;
            }
        }
        Sound.Instance.MissCard();
        executor.Execute(new MoveCardCommand(viewer!, id, parent_id, Data.NULL_CARD, false), false, false);
    }

    public void OnClickDeck()
    {
        Sound.Instance.TouchCard();
        if (solitaire.IsDeckEmpty()) return;
        managerLogic.StartCountGame();
        SetSpeed(SmoothMovementManager.Speed.Deck);
        int drawn = Settings.isOneCardSet ? 1 : Math.Min(solitaire.DeckRestCardsCount(), 3);
        var command = Settings.isOneCardSet
            ? commandBuilder!.CreateShiftDeckCommand()
            : commandBuilder!.CreateShiftDeckCommand(drawn);
        // The count really drawn, so a resumed history never replays draws from an empty stock.
        ContinueModeGame.instance.AddDataStep(DataCardResume.SHIFT_DECK_STEP, DataCardResume.SHIFT_DECK_STEP, drawn, false);
        executor.Execute(command, true, false);
        managerLogic.AddMoves();
    }

    public void OnTurnDeck()
    {
        Sound.Instance.TouchCard();
        if (!solitaire.IsDeckEmpty()) return;
        managerLogic.StartCountGame();
        if (!Settings.isStandardSet && !managerLogic.HasDeckTurn())
        {
            Sound.Instance.MissCard();
            return;
        }
        var command = commandBuilder!.CreateTurnDeckCommand();
        ContinueModeGame.instance.AddDataStep(DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, false);
        executor.Execute(command, true, false);
        managerLogic.AddMoves();
    }

    public void OnClickAnywhere()
    {
        viewer?.UnblinkAll();
        managerLogic.StartCountGame();
    }

    /// <summary>
    /// A HUD press that leaves the cards alone (the menus, options, themes, rules): the marks go and a game under way
    /// restarts its idle hint, but an untouched deal stays unplayed, with its clock stopped.
    /// </summary>
    public void OnClickOffBoard()
    {
        viewer?.UnblinkAll();
        if (Settings.isGameStarted) managerLogic.StartCountGame();
    }
}
