using Ovelle.Game.Screens;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Controller;

/// <summary>Score, moves, clock and the game's flags. The penalty, the hint timer and the statistics come with the scoring work.</summary>
public sealed class ManagerLogic
{
    public const int SCORE_TIME_DECREASE = -2;
    public const int SCORE_VEGAS_DECREASE = 0;
    public const float SCORE_TIME = 10.0f;
    public const float HINT_TIME = 10.0f;
    public const int DECK_TURN_LIMIT = 2;
    public const int DECK_TURN_LIMIT_VEGAS_CUMULATIVE = 0;

    public int moves;
    public float timer;
    public int score;
    public bool isGameWin;
    public bool isAllowBlinkHint;
    public bool isAllowAutoComplete;
    public bool isAllowFinish;

    static GameSettings Settings => GameSettings.Instance;

    public void InitScoring()
    {
        moves = 0;
        timer = 0;
        score = 0;
        if (Settings.isCumulativeVegasSet)
            score = Settings.isOneCardSet ? Settings.scoreComulativeVegasOne : Settings.scoreComulativeVegasThree;
        if (!Settings.isStandardSet) AddScore(0);
        isAllowBlinkHint = true;
        Settings.isGameStarted = false;
        isGameWin = false;
        isAllowAutoComplete = true;
        isAllowFinish = true;
    }

    public void AddScore(int value)
    {
        score += value;
        if (Settings.isStandardSet && score < 0) score = 0;
        HUDController.instance.SetScore(score);
    }

    public void AddMoves()
    {
        moves += 1;
        HUDController.instance.SetMove(moves);
    }

    /// <summary>Only asked when the scoring is not standard: Vegas allows two turns of the waste, cumulative Vegas none.</summary>
    public bool HasDeckTurn() => Settings.isCumulativeVegasSet
        ? Settings.countDeckTurn < DECK_TURN_LIMIT_VEGAS_CUMULATIVE
        : Settings.countDeckTurn < DECK_TURN_LIMIT;

    public void StartCountGame()
    {
        isAllowBlinkHint = true;
        if (!Settings.isGameStarted) Settings.isGameStarted = true;
    }

    public void SetStopStatsAndSetting()
    {
        Settings.isGameWon = isGameWin;
        if (Settings.isCumulativeVegasSet) SetVegas(score);
    }

    public void SetVegas(int value)
    {
        if (Settings.isOneCardSet) Settings.scoreComulativeVegasOne = value;
        else Settings.scoreComulativeVegasThree = value;
    }

    public int DecreaseTimeScore => SCORE_TIME_DECREASE;
}
