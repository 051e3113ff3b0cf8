using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Serialization;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Controller;

/// <summary>The record of the match in progress, stored after each placement so that leaving never loses a game.</summary>
public sealed partial class ContinueModeGame : Component, ISceneShared
{
    public const string ObjectName = "ContinueModeGame";
    const string LOG_TAG = "ZeltoLog_ContinueModeGame:";

    /// <summary>Score, time and moves of the saved match.</summary>
    public sealed class StatusInMatch
    {
        public int score;
        public int timer;
        public int move;

        /// <summary>The game has been counted in the statistics; a match saved at its deal has not yet. Records
        /// from before this member were only saved after an action, which counted them.</summary>
        public bool played = true;
    }

    /// <summary>The board is live; while clear, model operations and board moves do nothing. Asked through <see cref="Phase"/>.</summary>
    public bool loadSuccess = true;

    /// <summary>A saved match was found at start and waits to be laid over the next deal.</summary>
    public bool isDataInMatch;

    /// <summary>Set while the saved steps are replayed into the engine and the undo history; the board stays still. Asked through <see cref="Phase"/>.</summary>
    public bool isReplaying;

    public List<DataCardResumeGroup> dataInMatch = new();
    public DataCardResumeGroup dataUserClickCard = new();
    public StatusInMatch statusInMatch = new();

    public bool LoadSuccess => loadSuccess;
    public bool HasDataInMatch => isDataInMatch;

    /// <summary>Whether the game is live or a saved match is being put back: the one answer that model and board operations ask.</summary>
    public MatchPhase Phase => !loadSuccess ? MatchPhase.Waiting : isReplaying ? MatchPhase.Replaying : MatchPhase.Live;

    /// <summary>The record of the current scene, which the stage builds with the board.</summary>
    public static ContinueModeGame instance => SceneInstances.Get<ContinueModeGame>();

    static IPreferenceStore? Store => Registry.HasCurrent ? Registry.Current.Find<IPreferenceStore>() : null;

    public void SetLoadSuccess(bool value) => loadSuccess = value;

    public void AddDataStep(int id, int best_place_id, int parent_id, bool isOpen) =>
        dataUserClickCard.dataCardResumes.Add(new DataCardResume { id = id, bestPlaceId = best_place_id, parentID = parent_id, isOpen = isOpen });

    /// <summary>Forgets the newest step that entered the undo history; steps of face-down magic moves never did.</summary>
    public void UndoCardInMatch()
    {
        var steps = dataUserClickCard.dataCardResumes;
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].IsHiddenMagic()) continue;
            steps.RemoveAt(i);
            return;
        }
    }

    public void ClearDataGroup() => dataInMatch.Clear();

    public void AddDataGroup(DataCardResumeGroup group) => dataInMatch.Add(group);

    /// <summary>Takes the board's snapshot of every pile and stores it with the steps; <paramref name="stringEmpty"/> stores no board.</summary>
    public void SaveDataCardInMatch(bool stringEmpty, Board.CardItem? cardFrom, Board.CardItem? cardTo) =>
        SaveMatch(stringEmpty, keepDeal: !stringEmpty, cardFrom, cardTo);

    // A saved board is always resumed on its own deal; without one, keepDeal says whether the next start deals it again.
    void SaveMatch(bool stringEmpty, bool keepDeal, Board.CardItem? cardFrom, Board.CardItem? cardTo)
    {
        if (stringEmpty) dataInMatch.Clear();
        else if (SceneInstances.Find<Board.SolitaireStageViewHelperClass>() is { } view) view.SaveAllCardInMatch(cardFrom, cardTo);
        if (Store == null) return;
        PlayerPrefAPI.SaveDataUserClickCard(JsonRecord.ToJson(dataUserClickCard));
        PlayerPrefAPI.SaveDataInMatch(stringEmpty ? "" : JsonHelper.ToJson(dataInMatch.ToArray()));
        PlayerPrefAPI.SaveDealInMatch(keepDeal);
    }

    /// <summary>Stores the counters and writes the store out, so the three records on disk always belong together.</summary>
    public void SaveTimeAndMove(int move, int timer, int score, bool played = true)
    {
        statusInMatch = new StatusInMatch { score = score, timer = timer, move = move, played = played };
        if (Store is not { } store) return;
        store.SetString(PrefKeys.StatusInMatch, JsonRecord.ToJson(statusInMatch));
        store.Flush();
    }

    /// <summary>
    /// Forgets the saved match. Without <paramref name="resetGameData"/> the deal stays, for this run and the next
    /// start (a restart followed by leaving comes back at the deal's start); with it the next deal is drawn anew.
    /// </summary>
    public void ClearAllDataCard(bool resetGameData)
    {
        if (resetGameData)
        {
            GameSettings.Instance.calendarData = ["", ""];
            if (Store != null) PlayerPrefAPI.Set();
        }
        dataUserClickCard.dataCardResumes.Clear();
        dataInMatch.Clear();
        SaveMatch(true, keepDeal: !resetGameData, null, null);
        SaveTimeAndMove(0, 0, 0);
        loadSuccess = true;
        isDataInMatch = false;
    }
}
