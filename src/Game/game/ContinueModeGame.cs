using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>
/// The record of the match in progress. For now it keeps the steps and the last snapshot in memory only;
/// storing and resuming them comes with the match-resume work.
/// </summary>
public sealed class ContinueModeGame : Component
{
    public const string ObjectName = "ContinueModeGame";

    /// <summary>The board is live; while clear, model operations and board moves do nothing.</summary>
    public bool loadSuccess = true;

    /// <summary>A saved match waits to be laid over the next deal.</summary>
    public bool isDataInMatch;

    public readonly DataCardResumeGroup dataClickCard = new();
    public readonly List<DataCardResumeGroup> dataInMatch = new();
    public int savedMove, savedTime, savedScore;

    /// <summary>The record of the current scene, made on first use.</summary>
    public static ContinueModeGame instance
    {
        get
        {
            if (SceneInstances.Find<ContinueModeGame>() is { } found) return found;
            var made = Scene.Current.CreateObject(ObjectName).AddComponent<ContinueModeGame>();
            Scene.Current.Instances[typeof(ContinueModeGame)] = made;
            return made;
        }
    }

    protected override void Awake() => SceneInstances.Register(this);

    protected override void OnDestroy() => SceneInstances.Unregister(this);

    public void AddDataStep(int id, int best_place_id, int parent_id, bool isOpen) =>
        dataClickCard.dataCardResumes.Add(new DataCardResume { id = id, bestPlaceId = best_place_id, parentID = parent_id, isOpen = isOpen });

    public void UndoCardInMatch()
    {
        var steps = dataClickCard.dataCardResumes;
        if (steps.Count > 0) steps.RemoveAt(steps.Count - 1);
    }

    public void ClearDataGroup() => dataInMatch.Clear();

    public void AddDataGroup(DataCardResumeGroup group) => dataInMatch.Add(group);

    /// <summary>Takes the board's snapshot of every pile; <paramref name="stringEmpty"/> forgets it instead.</summary>
    public void SaveDataCardInMatch(bool stringEmpty, Board.CardItem? cardFrom, Board.CardItem? cardTo)
    {
        if (stringEmpty)
        {
            dataInMatch.Clear();
            return;
        }
        if (SceneInstances.Find<Board.SolitaireStageViewHelperClass>() is { } view) view.SaveAllCardInMatch(cardFrom, cardTo);
    }

    public void SaveTimeAndMove(int move, int time, int score)
    {
        savedMove = move;
        savedTime = time;
        savedScore = score;
    }

    public void ClearAllDataCard(bool resetGameData)
    {
        if (resetGameData)
        {
            GameSettings.Instance.calendarData = ["", ""];
            PlayerPrefAPI.Set();
        }
        dataClickCard.dataCardResumes.Clear();
        SaveTimeAndMove(0, 0, 0);
        SaveDataCardInMatch(true, null, null);
        loadSuccess = true;
        isDataInMatch = false;
    }
}
