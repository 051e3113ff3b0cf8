using ManagerUtils;
using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    // The kinds of step that CreateCommand rebuilds.
    public const int MOVE_CASE = 0;
    public const int SHIFT_DECK_CASE = 1;
    public const int TURN_DECK_CASE = 2;
    public const int HIDDEN_MAGIC_CASE = 3;

    /// <summary>The board the saved steps were replayed on, kept until the view has been laid out from it.</summary>
    public IBoardFacts? replayedBoard;

    /// <summary>
    /// Replays the saved steps into the engine and the undo history while the board stays still, and checks that they
    /// lead to the saved snapshot. Returns why they cannot be used, or null; on failure nothing is kept.
    /// </summary>
    public string? ReplaySavedSteps(List<DataCardResume> steps, List<DataCardResumeGroup> snapshot)
    {
        var deal = Settings.calendarData;
        if (deal is not { Length: >= 2 } || !CalendarParser.TryParse(deal[0], deal[1], out var cards, out var commands, out var reason))
            return "the saved deal can't be used";
        var live = solitaire;
        var shadow = new Solitaire(cards, commands);
        var resume = ContinueModeGame.instance;
        int deckTurns = Settings.countDeckTurn;
        // The turns are counted again by the replay, so the count matches the game even if the stored one drifted.
        Settings.countDeckTurn = 0;
        solitaire = shadow;
        viewer ??= StageView.instance;
        commandBuilder = new CommandBuilder(shadow, manager, viewer);
        executor.Reset();
        string? wrong = null;
        resume.loadSuccess = true;
        resume.isReplaying = true;
        try
        {
            for (int i = 0; i < steps.Count && wrong == null; i++)
                if (ReplayStep(steps[i], shadow) is { } failed) wrong = $"step {i + 1}: {failed}";
            wrong ??= CompareWithSnapshot(shadow.Board, snapshot);
        }
        finally
        {
            resume.isReplaying = false;
            resume.loadSuccess = false;
        }

        if (wrong != null)
        {
            solitaire = live;
            executor.Reset();
            Settings.countDeckTurn = deckTurns;
            managerLogic.InitScoring();
        }
        else
        {
            // The engine of the game on screen takes over the replayed record and reads the board view again.
            live.data = shadow.data;
            live.logic = new Logic(shadow.data, View);
            solitaire = live;
            replayedBoard = shadow.Board;
        }
        commandBuilder = new CommandBuilder(solitaire, manager, viewer);
        return wrong;
    }

    string? ReplayStep(DataCardResume step, Solitaire game)
    {
        if (step.ShiftDeck())
        {
            int rest = game.DeckRestCardsCount();
            if (rest == 0) return "a draw from an empty stock";
            int count = Settings.isOneCardSet ? 1 : Math.Clamp(step.parentID, 1, Math.Min(3, rest));
            CreateCommand(DataCardResume.SHIFT_DECK_STEP, DataCardResume.SHIFT_DECK_STEP, count, SHIFT_DECK_CASE, false);
            return null;
        }
        if (step.TurnDeck())
        {
            if (!game.IsDeckEmpty()) return "the waste is turned over while the stock has cards";
            // A press on an empty stock over an empty waste is recorded too, and replays as the same empty turn.
            CreateCommand(DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, TURN_DECK_CASE, false);
            return null;
        }
        var card = game.Board.FindCardItem(step.id);
        var place = game.Board.FindCardItem(step.bestPlaceId);
        if (card == null || !PileIds.IsCard(step.id)) return $"unknown card {step.id}";
        if (place == null) return $"unknown place {step.bestPlaceId}";
        int parent = card.ParentCard?.Id ?? Data.NULL_CARD;
        if (step.IsHiddenMagic())
        {
            CreateCommand(step.id, step.bestPlaceId, parent, HIDDEN_MAGIC_CASE, step.isOpen);
            return null;
        }
        if (parent != step.parentID) return $"card {step.id} lies on {parent}, not on {step.parentID}";
        if (!card.IsOppened) return $"card {step.id} is face down";
        if (!game.CanAttach(step.id, step.bestPlaceId)) return $"card {step.id} may not go onto {step.bestPlaceId}";
        CreateCommand(step.id, step.bestPlaceId, parent, MOVE_CASE, step.isOpen);
        return null;
    }

    static string? CompareWithSnapshot(IBoardFacts board, List<DataCardResumeGroup> snapshot)
    {
        var bases = board.TableuStacks.Concat(board.FoundationStacks).Append(board.StockStack).Append(board.ContainerStack).ToList();
        for (int k = 0; k < bases.Count; k++)
        {
            var pile = board.GetPile(bases[k]);
            var saved = snapshot[k].dataCardResumes;
            if (pile.Count - 1 != saved.Count) return $"pile {snapshot[k].id} holds {saved.Count} cards, the steps leave {pile.Count - 1}";
            for (int i = 0; i < saved.Count; i++)
            {
                var card = pile[i + 1];
                if (card.Id != saved[i].id) return $"pile {snapshot[k].id} holds {saved[i].id} where the steps leave {card.Id}";
                // A column's top card may have been saved a moment before its flip ended.
                bool flipPending = k < board.TableuStacks.Count && i == saved.Count - 1;
                if (card.IsOppened != saved[i].isOpen && !flipPending) return $"card {card.Id} lies face {(saved[i].isOpen ? "up" : "down")} against the steps";
            }
        }
        return null;
    }

    /// <summary>
    /// Rebuilds one saved step into the undo history, animated on undo like a played one: <see cref="SHIFT_DECK_CASE"/> draws
    /// <paramref name="parent_id"/> cards, <see cref="TURN_DECK_CASE"/> turns the waste over, <see cref="HIDDEN_MAGIC_CASE"/> is a
    /// face-down card's magic move (outside the history, which it may cut short), any other a move with its turn and points.
    /// </summary>
    public void CreateCommand(int id, int near_id, int parent_id, int commandCase, bool isOpen)
    {
        commandBuilder ??= new CommandBuilder(solitaire, manager, viewer ??= StageView.instance);
        switch (commandCase)
        {
            case SHIFT_DECK_CASE:
                executor.Execute(commandBuilder.CreateShiftDeckCommand(parent_id), true, false);
                break;
            case TURN_DECK_CASE:
                executor.Execute(commandBuilder.CreateTurnDeckCommand(), true, false);
                break;
            case HIDDEN_MAGIC_CASE:
                ExecuteHiddenMagic(id, near_id, parent_id, isOpen);
                break;
            default:
                executor.Execute(commandBuilder.CreateMoveCardAndTryOpenParentCommand(id, near_id, parent_id, isOpen, true, false), true, false);
                break;
        }
    }

    /// <summary>Gives the resumed game its saved move count, time and score.</summary>
    public void RestoreCounters(ContinueModeGame.StatusInMatch status)
    {
        managerLogic.moves = status.move;
        managerLogic.timer = status.timer;
        managerLogic.score = status.score;
        // A match saved after the player's first action was counted then; one saved at its deal is counted at its first action.
        if (status.played) managerLogic.MarkCountedAsPlayed();
        else managerLogic.isCountedAsPlayed = false;
        var hud = HUDController.instance;
        hud.SetMove(status.move);
        hud.SetTime(status.timer);
        hud.SetScore(status.score);
    }
}
