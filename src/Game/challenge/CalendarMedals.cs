using Ovelle.Game.Settings;

namespace Ovelle.Game.Challenge;

/// <summary>The medal arithmetic over the ascending thresholds of won days (<see cref="GameSettings.calendarRankLevelUp"/>).</summary>
public static class CalendarMedals
{
    /// <summary>How many thresholds, each scaled by <paramref name="monthCount"/>, <paramref name="earn"/> reaches, walking up from the first.</summary>
    public static int Reached(int earn, int monthCount, IReadOnlyList<int> thresholds)
    {
        for (int i = 0; i < thresholds.Count; i++)
            if (earn < Scaled(monthCount, thresholds[i])) return i;
        return thresholds.Count;
    }

    /// <summary>The medal for the thresholds reached; more thresholds than medals still give no more than gold.</summary>
    public static MedalType Medal(int earn, int monthCount, IReadOnlyList<int> thresholds) =>
        (MedalType)Math.Min(Reached(earn, monthCount, thresholds), (int)MedalType.Gold);

    /// <summary>Won days still missing for the next threshold; 0 once every threshold is reached.</summary>
    public static int ToNext(int earn, int monthCount, IReadOnlyList<int> thresholds)
    {
        int i = Reached(earn, monthCount, thresholds);
        if (i >= thresholds.Count) return 0;
        return (int)Math.Min(int.MaxValue, Scaled(monthCount, thresholds[i]) - earn);
    }

    // Editor data times a month count must not wrap round and award a medal.
    static long Scaled(int monthCount, int threshold) => (long)monthCount * threshold;
}
