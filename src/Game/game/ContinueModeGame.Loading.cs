using System.Collections;
using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Serialization;

namespace Ovelle.Game.Controller;

public sealed partial class ContinueModeGame
{
    /// <summary>Seconds between the saved board being laid out and the game going live.</summary>
    public const double SETTLE_SECONDS = 1.0;

    // Read at once rather than after a wait: the first deal is laid out at the end of the first frame and must
    // already know whether a saved match is waiting; without one the board is live from the start.
    protected override void Start()
    {
        isDataInMatch = false;
        if (Store == null) return;
        string board = PlayerPrefAPI.LoadDataInMatch();
        if (string.IsNullOrEmpty(board))
        {
            dataUserClickCard.dataCardResumes.Clear();
            loadSuccess = true;
            LogStart();
            return;
        }
        var reason = ReadSavedMatch(board, PlayerPrefAPI.LoadDataUserClickCard(), Store!.GetString(Settings.PrefKeys.StatusInMatch, ""));
        if (reason != null)
        {
            Store.KeepDamagedCopy(Settings.PrefKeys.DataInMatch, reason);
            DropSavedMatch(reason);
            LogStart();
            return;
        }
        isDataInMatch = true;
        loadSuccess = false;
        LogStart();
    }

    // One line that says what this start does with the player's game, for anyone reading a report.
    void LogStart()
    {
        var deal = GameSettings.Instance.calendarData;
        bool kept = deal is { Length: >= 1 } && !string.IsNullOrEmpty(deal[0]);
        Log.Info(LOG_TAG + (isDataInMatch
            ? $"start: resuming the saved match ({dataUserClickCard.dataCardResumes.Count} steps, {statusInMatch.move} moves)"
            : kept ? "start: no saved moves; dealing the saved deal again from its start"
            : "start: no saved match; dealing a new game"));
    }

    string? ReadSavedMatch(string board, string steps, string status)
    {
        if (!JsonHelper.TryFromJson<DataCardResumeGroup>(board, out var groups)) return "the board does not read";
        var wrong = CheckSnapshot(groups);
        if (wrong != null) return wrong;
        var stepGroup = new DataCardResumeGroup();
        if (!string.IsNullOrEmpty(steps) && !JsonRecord.TryFromJson(steps, out stepGroup)) return "the steps do not read";
        if (stepGroup.dataCardResumes == null || stepGroup.dataCardResumes.Any(s => s == null)) return "a step is missing";
        if (!JsonRecord.TryFromJson<StatusInMatch>(status, out var counters)) return "the counters do not read";
        dataInMatch.Clear();
        dataInMatch.AddRange(groups);
        dataUserClickCard = stepGroup;
        statusInMatch = counters;
        return null;
    }

    void DropSavedMatch(string reason)
    {
        Log.Warning(LOG_TAG + "the saved match is dropped (" + reason + "); a new deal starts");
        // The challenge came back with the match; the new deal is not that challenge.
        DealInMatch.ForgetChallenge(GameSettings.Instance);
        ClearAllDataCard(true);
    }

    /// <summary>Rebuilds the engine and the undo history from the steps, lays the saved board out and makes the game live.</summary>
    public IEnumerator LoadContinueMatch()
    {
        yield return Wait.Seconds(0.1);
        var stage = StageManager.instance;
        var view = SolitaireStageViewHelperClass.instance;
        if (isDataInMatch)
        {
            var reason = stage.ReplaySavedSteps(dataUserClickCard.dataCardResumes, dataInMatch);
            if (reason != null)
            {
                Store?.KeepDamagedCopy(Settings.PrefKeys.DataInMatch, reason);
                DropSavedMatch(reason);
                stage.OnNewGame();
                yield break;
            }
        }
        DealCardContinueMode();
        view.isNewGame = false;
        view.MarkDealt();
        yield return Wait.Seconds(SETTLE_SECONDS);
        loadSuccess = true;
        isDataInMatch = false;
        stage.RestoreCounters(statusInMatch);
        stage.CheckAutoCompleteOffer();
    }

    /// <summary>Lays every pile out as the replayed steps left it, without animation; that board was checked against the snapshot.</summary>
    public void DealCardContinueMode()
    {
        var stage = StageManager.instance;
        if (stage.replayedBoard is not { } source) return;
        SolitaireStageViewHelperClass.instance.LayOutPiles(source);
        stage.replayedBoard = null;
        var wrong = SolitaireEngine.BoardConsistency.Compare(stage.solitaire.Board, stage.solitaire.data);
        if (wrong != null) Log.Error(LOG_TAG + "the laid-out board differs from the engine: " + wrong);
    }
}
