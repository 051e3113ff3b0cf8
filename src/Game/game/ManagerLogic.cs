using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Timer = Ovelle.Game.UI.Timer;

namespace Ovelle.Game.Controller;

/// <summary>Score, moves, clock, the penalty and idle-hint intervals, the game's flags and the statistics of a game.</summary>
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
    public readonly Timer scoreIncreaseTimer = new(SCORE_TIME);
    public readonly Timer hintTimer = new(HINT_TIME);
    public bool isGameWin;
    public bool isAllowBlinkHint;
    public bool isAllowAutoComplete;
    public bool isAllowFinish;

    /// <summary>The game on the board already counts as played: a resumed match was counted in the run that began it.</summary>
    public bool isCountedAsPlayed;

    /// <summary>The game type the game on the board was counted under; the settings may have changed since.</summary>
    public int countedType;

    static GameSettings Settings => GameSettings.Instance;

    public void InitScoring()
    {
        // The game on the board is left for another deal: played and not won, it is a game lost. A win stays a win.
        if (isCountedAsPlayed && !isGameWin) StatsSettings.Instance.RecordLoss(countedType);
        moves = 0;
        timer = 0;
        score = 0;
        if (Settings.isCumulativeVegasSet)
            score = Settings.isOneCardSet ? Settings.scoreComulativeVegasOne : Settings.scoreComulativeVegasThree;
        if (!Settings.isStandardSet) AddScore(0);
        scoreIncreaseTimer.Clear();
        hintTimer.Clear();
        isAllowBlinkHint = true;
        Settings.isGameStarted = false;
        isGameWin = false;
        isAllowAutoComplete = true;
        isAllowFinish = true;
        isCountedAsPlayed = false;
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

    public void SetBeginMove(int value)
    {
        moves = value;
        HUDController.instance.SetMove(moves);
    }

    public void SetBeginTimer(int value)
    {
        timer = value;
        HUDController.instance.SetTime(value);
    }

    /// <summary>Only asked when the scoring is not standard: Vegas allows two turns of the waste, cumulative Vegas none.</summary>
    public bool HasDeckTurn() => Settings.isCumulativeVegasSet
        ? Settings.countDeckTurn < DECK_TURN_LIMIT_VEGAS_CUMULATIVE
        : Settings.countDeckTurn < DECK_TURN_LIMIT;

    public void StartCountGame()
    {
        hintTimer.Clear();
        isAllowBlinkHint = true;
        if (Settings.isGameStarted) return;
        Settings.isGameStarted = true;
        if (isCountedAsPlayed) return;
        MarkCountedAsPlayed();
        StatsSettings.Instance.UpdateStats(countedType, StatsType.gamesPlayed, 1);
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
        PlayerPrefAPI.Set();
    }

    /// <summary>The streaks and records of a won game are written together, so a stop between them cannot keep half a win.</summary>
    public void SetStatsScoreAndTime(int score, int time, int moves) =>
        StatsSettings.Instance.RecordWin(GetSolitaireType(), score, time, moves);

    /// <summary>Kept for callers that only want the streak; the win itself goes through <see cref="SetStatsScoreAndTime"/>.</summary>
    public void SetStatsStreak()
    {
        var stats = StatsSettings.Instance;
        int type = GetSolitaireType();
        stats.UpdateStats(type, StatsType.currentWinningStreak, 1);
        stats.UpdateStats(type, StatsType.currentLosingStreak, -stats.currentLosingStreak[type]);
        if (stats.maxWinningStreak[type] < stats.currentWinningStreak[type])
            stats.UpdateStats(type, StatsType.maxWinningStreak, stats.currentWinningStreak[type]);
    }

    public int GetSolitaireType() => StatsGameType.Current();

    public void MarkCountedAsPlayed()
    {
        isCountedAsPlayed = true;
        countedType = GetSolitaireType();
    }

    public int GetGameTypeIndex() => GetSolitaireType();

    public int DecreaseTimeScore => SCORE_TIME_DECREASE;

    /// <summary>
    /// The whole part of 10 000 ÷ clock in single precision. A win on a clock of zero (won without the clock running, as
    /// after a resume at 0 s) would divide by zero; it is paid as a win after one second.
    /// </summary>
    public static int TimeBonus(float seconds) => (int)(1f / MathF.Max(seconds, 1f) * 10000f);
}
