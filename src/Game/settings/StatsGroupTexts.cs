using System.Globalization;

namespace Ovelle.Game.Settings;

/// <summary>The texts of one game type's panel on the statistics window.</summary>
public sealed record StatsGroupTexts(
    string HighScores,
    string GamesPlayed,
    string GamesWon,
    string WinRate,
    string ShortestTime,
    string currentWinning,
    string currentLosingStreak,
    string maxWinningStreak)
{
    /// <summary>The panel of game type <paramref name="position"/> from the statistics as they stand; the fewest moves are not shown.</summary>
    public static StatsGroupTexts For(StatsSettings stats, int position) => new(
        Plain(stats.topScore[position]),
        Plain(stats.gamesPlayed[position]),
        Plain(stats.gamesWon[position]),
        StringsConvert.ConcatPersent(stats.winRate[position]),
        StringsConvert.ConvertToMinutesSeconds(stats.shortestTime[position]),
        Plain(stats.currentWinningStreak[position]),
        Plain(stats.currentLosingStreak[position]),
        Plain(stats.maxWinningStreak[position]));

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
