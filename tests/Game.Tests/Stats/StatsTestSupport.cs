using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Stats;

/// <summary>Statistics as the scene would hold them, loaded from the registered store.</summary>
internal static class StatsTestSupport
{
    public static StatsSettings Loaded()
    {
        var stats = new StatsSettings();
        stats.Load();
        return stats;
    }

    /// <summary>All nine arrays, in the order of <see cref="StatsType"/>.</summary>
    public static int[][] Arrays(StatsSettings stats) =>
        Enum.GetValues<StatsType>().Select(t => stats.Array(t).ToArray()).ToArray();

    public static readonly int[] Zeros = new int[6];
    public static readonly int[] NoMoves = [9999, 9999, 9999, 9999, 9999, 9999];
}
