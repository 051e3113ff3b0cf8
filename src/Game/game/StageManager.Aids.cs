using System.Collections;
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    public const float SOLUTION_DELAY = 1.6f;
    public const float UNDO_CHECK_DELAY = 0.7f;

    /// <summary>The notice of a stored solution whose next move is not legal on the board.</summary>
    public const string SOLUTION_STOPPED_NOTICE = "The stored solution stops here:\nits next move is not legal on this board.";

    public void OnMagicPressed()
    {
        var choice = View.GetMagicMoveID();
        int id = choice[0], bestPlace = choice[1];
        Log.Info("ZeltoDevLogGetMagicMoveID:id:" + id + " best_place_id:" + bestPlace);
        if (id == 0)
        {
            Sound.Instance.MissCard();
            Global.SPToast("No cards that can be used for magic");
            return;
        }
        ADManager.ADPlayRewarded("Magic", () => PlayMagic(id, bestPlace));
    }

    void PlayMagic(int id, int bestPlace)
    {
        var card = View.getCardById(id);
        void Land()
        {
            int parent = card.parentCard?.Id ?? 0;
            bool parentOpen = IsOpenOnBoard(parent);
            bool isAce = card.Rank == 1;
            bool hasBetter = solitaire.HasBetterPlace(id);
            int destination = isAce && hasBetter ? solitaire.GetBetterPlace(id) : bestPlace;
            SetSpeed(SmoothMovementManager.Speed.Move);
            if (card.isOppened)
            {
                var command = commandBuilder!.CreateMoveCardAndTryOpenParentCommand(id, destination, parent, parentOpen, true, false);
                ContinueModeGame.instance.AddDataStep(id, destination, parent, parentOpen);
                executor.Execute(command, true, false);
            }
            else
            {
                ContinueModeGame.instance.AddDataStep(id, destination, destination, parentOpen);
                ExecuteHiddenMagic(id, destination, parent, parentOpen);
            }
            managerLogic.AddMoves();
            Log.Info("ZeltoDevLogOnMagicPressed:HasBetterPlace:" + (hasBetter ? "True" : "False") + " BetterPlaceID:" + destination +
                     " isAce:" + (isAce ? "True" : "False"));
        }
        if (SFXAnim.Instance is { } sfx) sfx.PlayMagicAnim(card.SceneObject, Land);
        else Land();
    }

    /// <summary>
    /// A face-down card's magic move, played or replayed from the saved steps. It was pulled from under other cards, so
    /// there is no place to put it back: it is not kept for undo, and undo stops short of the move that laid down the
    /// card it now lies on, which would otherwise carry it off its foundation.
    /// </summary>
    void ExecuteHiddenMagic(int id, int destination, int parent, bool parentOpen)
    {
        executor.Execute(commandBuilder!.CreateMoveCardAndTryOpenParentCommand(id, destination, parent, parentOpen, true, true), false, true);
        executor.ForgetUpToMoveOf(destination);
    }

    public bool IsRuleAprooveAutoComplete() => solitaire.IsCommunityHasAllOpenCard();

    /// <summary>
    /// Offers auto-complete, asking the rule once more: in the half second since it held, the board may have been taken
    /// away for a new deal, and an empty table passes the rule.
    /// </summary>
    public void PopUpAutoComplete()
    {
        if (View.IsDealing || View.cardsOnStage.Count == 0 || !IsRuleAprooveAutoComplete())
        {
            managerLogic.isAllowAutoComplete = true;
            return;
        }
        HUDController.instance.VisibleButtonComplete(true);
    }

    public void ResetAllowAutoComplete(bool allow) => managerLogic.isAllowAutoComplete = allow;

    public void AutoCompleteGame()
    {
        managerLogic.isAllowBlinkHint = false;
        viewer!.UnblinkAll();
        SetSpeed(SmoothMovementManager.Speed.AutoComplete);
        View.StartRoutine(View.AutoMoveCard());
        var hud = HUDController.instance;
        hud.VisibleButtonComplete(false);
        hud.setTrigger(false, null);
    }

    public void OnAuto() => AutoCompleteGame();

    /// <summary>After an undo: a tableau that is no longer all face up withdraws the offer and allows it again.</summary>
    public IEnumerator VisibleButtonComplete()
    {
        yield return Wait.Seconds(UNDO_CHECK_DELAY);
        if (IsRuleAprooveAutoComplete()) yield break;
        HUDController.instance.VisibleButtonComplete(false);
        managerLogic.isAllowAutoComplete = true;
    }

    // The playback waits before its first step; left during that wait (Exit, or Back), it must not start behind the
    // question, nor at all once the question is answered.
    Routine? solutionRoutine;
    bool solutionExitAsked;

    public void OnSolutionPressed()
    {
        Sound.Instance.Up();
        viewer!.UnblinkAll();
        solutionRoutine = StartRoutine(ShowSolution());
    }

    public IEnumerator ShowSolution()
    {
        solutionExitAsked = false;
        GeneralRestartGame();
        var hud = HUDController.instance;
        hud.SetSolutionLayout(true);
        hud.ShowPlaybackState("PlayButton");
        yield return Wait.Seconds(SOLUTION_DELAY);
        // The restart's own reset of the layout may come after the first call.
        hud.SetSolutionLayout(true);
        SetSpeed(SmoothMovementManager.Speed.Solution1x);
        hud.ShowPlaybackState(solutionExitAsked ? "PauseButton" : "PlayButton");
        var steps = SolutionSteps();
        hud.setTrigger(false, null);
        commandUpdater.ExecuteList(steps, null, PopUpExitSolution);
        if (solutionExitAsked) commandUpdater.Pause();
        managerLogic.isAllowAutoComplete = false;
        managerLogic.isAllowFinish = false;
    }

    // Each step is tried first on a copy of the dealt game; the playback starts from the deal, so the copy follows it.
    List<ICommand> SolutionSteps()
    {
        var deal = Settings.calendarData;
        var cards = deal is { Length: >= 1 } && CalendarParser.TryParseDeck(deal[0], out var parsed, out _) ? parsed : solitaire.GetStartingCards();
        var shadow = new SolutionShadow(new Solitaire(cards, solitaire.solutionCommands), Settings.isOneCardSet, OnSolutionStepRefused);
        return commandBuilder!.CheckedSolutionSteps(solitaire.solutionCommands, shadow);
    }

    void OnSolutionStepRefused(ContractCommand step, string fault)
    {
        Log.Warning(LOG_TAG + $"the stored solution stops at \"{step}\": {fault}");
        commandUpdater.Reset();
        Global.SPToast(SOLUTION_STOPPED_NOTICE, Global.LongToastSeconds);
        PopUpExitSolution();
    }

    public void OnExitSolution()
    {
        solutionExitAsked = true;
        commandUpdater.Pause();
        HUDController.instance.ShowPlaybackState("PauseButton");
        PopUpExitSolution();
    }

    public void PopUpExitSolution()
    {
        Log.Info("ZeltoEventLog:SolutionDone");
        PopUpManager.Instance.ShowDialog(Dialogs.Done, OnSolutionNewGame, OnSolutionRestart);
    }

    public void OnSolutionNewGame()
    {
        StopRoutine(solutionRoutine);
        Settings.isSolutionMode = false;
        ContinueModeGame.instance.ClearAllDataCard(true);
        PopUpManager.Instance.Close();
        managerLogic.SetStopStatsAndSetting();
        HUDController.instance.triggerLess.SetActive(false);
        GeneralNewGame();
    }

    /// <summary>
    /// The same deal is dealt again, so its strings stay stored like any restart's; emptied, the matches played on it
    /// would be saved without a deal and thrown away at the next start.
    /// </summary>
    public void OnSolutionRestart()
    {
        StopRoutine(solutionRoutine);
        Settings.isSolutionMode = false;
        ContinueModeGame.instance.ClearAllDataCard(false);
        PopUpManager.Instance.Close();
        HUDController.instance.triggerLess.SetActive(false);
        GeneralRestartGame();
    }

    public void OnReturnSolution()
    {
        PopUpManager.Instance.Close();
        solutionRoutine = StartRoutine(ShowSolution());
    }
}
