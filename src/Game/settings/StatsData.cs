namespace Ovelle.Game.Settings;

/// <summary>The stored form of the statistics under "StatsGame": each member is one array as JSON of <see cref="JsonHelper"/>.</summary>
public sealed class StatsData
{
    public string movesData = "";
    public string topScoreData = "";
    public string gamesPlayedData = "";
    public string gamesWonData = "";
    public string winRateData = "";
    public string shortestTimeData = "";
    public string currentWinningStreakData = "";
    public string currentLosingStreakData = "";
    public string maxWinningStreakData = "";
}
