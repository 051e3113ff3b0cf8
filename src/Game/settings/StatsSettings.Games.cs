namespace Ovelle.Game.Settings;

public sealed partial class StatsSettings
{
    /// <summary>The first action of a game of type <paramref name="position"/>: one more game played; stored.</summary>
    public void RecordGameStarted(int position) => UpdateStats(position, StatsType.gamesPlayed, 1);

    /// <summary>
    /// A won game: streaks, games won, best score, fastest time (whole seconds) and fewest moves, stored once
    /// at the end so a stop in between cannot keep half a win.
    /// </summary>
    public void RecordWin(int position, int score, int timeSeconds, int moveCount)
    {
        Apply(position, StatsType.currentWinningStreak, 1);
        Apply(position, StatsType.currentLosingStreak, -currentLosingStreak[position]);
        if (maxWinningStreak[position] < currentWinningStreak[position])
            Apply(position, StatsType.maxWinningStreak, currentWinningStreak[position]);

        Apply(position, StatsType.gamesWon, 1);

        if (topScore[position] < score) Apply(position, StatsType.topScore, score);

        // 0 stands for "no win yet"; a reset gives the moves 9999, but a record written by hand or by an old build may hold 0.
        if (shortestTime[position] == 0) Apply(position, StatsType.shortestTime, timeSeconds);
        if (timeSeconds < shortestTime[position]) Apply(position, StatsType.shortestTime, timeSeconds);

        if (moves[position] == 0) Apply(position, StatsType.moves, moveCount);
        if (moveCount < moves[position]) Apply(position, StatsType.moves, moveCount);

        Save();
    }

    /// <summary>A lost game: one more loss in a row and the winning run broken; stored.</summary>
    public void RecordLoss(int position)
    {
        Apply(position, StatsType.currentLosingStreak, 1);
        Apply(position, StatsType.currentWinningStreak, -currentWinningStreak[position]);
        Save();
    }

    /// <summary>The win rate of every type that has been played, as the statistics window shows it; not stored by itself.</summary>
    public void RecomputeWinRates()
    {
        for (int i = 0; i < Types; i++)
            if (gamesPlayed[i] > 0 && gamesPlayed[i] >= gamesWon[i])
                winRate[i] = StatsWinRate.Of(gamesPlayed[i], gamesWon[i]);
    }
}
