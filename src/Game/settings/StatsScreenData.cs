using System.Globalization;

namespace Ovelle.Game.Settings;

/// <summary>Everything the statistics window shows when it opens: six panels in game-type order and the challenge tally.</summary>
public sealed record StatsScreenData(IReadOnlyList<StatsGroupTexts> statsGroups, int crowns, int tropy)
{
    public const string ResetTitle = "RESET STATS";
    public const string ResetText = "Delete all stats data.\nAre you sure?";
    public const string ResetOk = "Ok";
    public const string ResetCancel = "Cancel";

    public string textCrowns => crowns.ToString(CultureInfo.InvariantCulture);
    public string textTropy => tropy.ToString(CultureInfo.InvariantCulture);

    /// <summary>The window's opening: win rates recomputed into <paramref name="stats"/>, then the panels and the tally.</summary>
    public static StatsScreenData Init(StatsSettings stats, StatsChallengeTally tally)
    {
        stats.RecomputeWinRates();
        var groups = Enumerable.Range(0, StatsGameType.COUNT_GAME_TYPE).Select(i => StatsGroupTexts.For(stats, i)).ToList();
        return new StatsScreenData(groups, tally.crowns, tally.tropy);
    }

    /// <summary>As <see cref="Init(StatsSettings, StatsChallengeTally)"/>, with the tally of the stored challenge records.</summary>
    public static StatsScreenData Init(StatsSettings stats) => Init(stats, StatsChallengeTally.Count());
}
