using Ovelle.Game.Challenge;
using Ovelle.Platform.Device;

namespace Ovelle.Game.Settings;

/// <summary>The won daily challenges the statistics window shows: a crown per won day, a trophy per month with more than 9.</summary>
public readonly record struct StatsChallengeTally(int crowns, int tropy)
{
    public const int TROPHY_AFTER_DAYS = 9;

    /// <summary>The tally from the calendar's start year up to today's month.</summary>
    public static StatsChallengeTally Count() =>
        Count(new CalendarIOManager(), GameSettings.Instance.startYear, DeviceClock.Current.Today);

    /// <summary>Every month of every year from <paramref name="startYear"/> to <paramref name="today"/>'s month, counting days whose value is exactly 1.</summary>
    public static StatsChallengeTally Count(CalendarIOManager records, int startYear, DateTime today)
    {
        int crowns = 0, tropy = 0;
        // A start year outside the calendar's range comes only from a damaged start date.
        for (int year = Math.Max(1, startYear); year <= today.Year; year++)
        {
            int lastMonth = year < today.Year ? 12 : today.Month;
            for (int month = 1; month <= lastMonth; month++)
            {
                int won = records.LoadMonthRanking(month, year).Count(v => v == 1);
                crowns += won;
                if (won > TROPHY_AFTER_DAYS) tropy++;
            }
        }
        return new StatsChallengeTally(crowns, tropy);
    }
}
