using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;
using Medal = Ovelle.Game.Settings.MedalType;

namespace Ovelle.Game.Challenge;

/// <summary>
/// The daily challenge's records in the preference store: per date whether it was won and which deal it has,
/// and the monthly medals derived from them. Holds no state of its own; make one wherever it is needed.
/// </summary>
public sealed partial class CalendarIOManager
{
    public const int MONTH_DAYS_MAX = 31;
    const string LogTag = "ZeltoLog_CalendarIOManager:";

    /// <summary>The first month that can hold a record.</summary>
    public const int FIRST_YEAR = 2019, FIRST_MONTH = 10;

    /// <summary>Month names by month − 1, with the app's own spelling of February.</summary>
    public static readonly IReadOnlyList<string> monthName =
    [
        "January", "Fabruary", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    readonly IReadOnlyList<int>? thresholds;

    /// <summary>A manager on the registered store, with the medal thresholds of the settings or the ones given.</summary>
    public CalendarIOManager(IReadOnlyList<int>? thresholds = null) => this.thresholds = thresholds;

    static IPreferenceStore Store => Registry.Current.Get<IPreferenceStore>();

    IReadOnlyList<int> Thresholds => thresholds ?? GameSettings.Instance.calendarRankLevelUp;

    /// <summary>Whether the month has a record: the key of its first day exists, whatever its value.</summary>
    public bool HasMonthRanking(int month, int year) => Store.HasKey(CalendarKeys.DayResultKey(1, month, year));

    /// <summary>The month's 31 day values (0 not won, 1 won); days it does not have, and absent keys, read 0.</summary>
    public int[] LoadMonthRanking(int month, int year)
    {
        var ranking = new int[MONTH_DAYS_MAX];
        int days = DateTime.DaysInMonth(year, month);
        for (int day = 1; day <= days; day++)
            ranking[day - 1] = Store.GetInt(CalendarKeys.DayResultKey(day, month, year), 0);
        return ranking;
    }

    /// <summary>Writes one value per day of the month; entries past its last day are not written, missing ones are 0.</summary>
    public void SaveMonthRanking(int month, int year, int[] monthRanking)
    {
        int days = DateTime.DaysInMonth(year, month);
        for (int day = 1; day <= days; day++)
        {
            int value = monthRanking != null && day - 1 < monthRanking.Length ? monthRanking[day - 1] : 0;
            Store.SetInt(CalendarKeys.DayResultKey(day, month, year), value);
        }
    }

    /// <summary>
    /// Sets a day's value to <paramref name="points"/> when it is still 0, and answers whether it did. The whole month
    /// is written, so the month has a record even if the calendar never showed it. A date that is no date is refused.
    /// </summary>
    public bool EarnDay(int day, int month, int year, int points = 1)
    {
        if (!IsDate(day, month, year))
        {
            Log.Warning($"{LogTag}no win recorded for {day}/{month}/{year}, which is no date");
            return false;
        }
        var ranking = LoadMonthRanking(month, year);
        if (ranking[day - 1] != 0) return false;
        ranking[day - 1] = points;
        SaveMonthRanking(month, year, ranking);
        return true;
    }

    /// <summary>Records the win of the daily challenge being played (its date in <see cref="GameSettings"/>).</summary>
    public bool RecordCalendarGameWin()
    {
        var gs = GameSettings.Instance;
        return EarnDay(gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, 1);
    }

    /// <summary>The sum of all entries: the days won in a month's values.</summary>
    public int CountMedals(int[] monthRanking) => monthRanking?.Sum() ?? 0;

    /// <summary>The medal of <paramref name="earn"/> won days over <paramref name="monthCount"/> months.</summary>
    public Medal MedalType(int earn, int monthCount) => CalendarMedals.Medal(earn, monthCount, Thresholds);

    /// <summary>Won days still missing for the next medal; 0 at the top medal.</summary>
    public int MedalToNextType(int earn, int monthCount) => CalendarMedals.ToNext(earn, monthCount, Thresholds);

    /// <summary>One month's days won, medal and number of days.</summary>
    public CalendarMonthData CreateTournamentData(int month, int year)
    {
        int earn = CountMedals(LoadMonthRanking(month, year));
        return new CalendarMonthData(year, month, MedalType(earn, 1), earn, DateTime.DaysInMonth(year, month));
    }

    static bool IsDate(int day, int month, int year) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
}
