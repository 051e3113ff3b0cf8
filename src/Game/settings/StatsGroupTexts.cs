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
        stats.gamesWon[position] > 0 ? StringsConvert.ConvertToMinutesSeconds(stats.shortestTime[position]) : NoTimeYet,
        Plain(stats.currentWinningStreak[position]),
        Plain(stats.currentLosingStreak[position]),
        Plain(stats.maxWinningStreak[position]));

    /// <summary>The shortest time of a game type never won: there is none yet, which "00:00" would hide.</summary>
    public const string NoTimeYet = "--:--";

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
