using Ovelle.Platform.Device;

namespace Ovelle.Game.Challenge;

public sealed partial class CalendarIOManager
{
    /// <summary>
    /// The unbroken run of recorded months that starts at the earliest recorded one from October 2019 on. The search
    /// for that first month stops at today's month, so a store without records (or a clock set before 2019) ends it.
    /// </summary>
    public List<CalendarMonthData> InitTournament()
    {
        var list = new List<CalendarMonthData>();
        var today = DeviceClock.Current.Today;
        int last = MonthNumber(today.Year, today.Month);

        int n = MonthNumber(FIRST_YEAR, FIRST_MONTH);
        while (n <= last && !HasMonthRanking(MonthOf(n), YearOf(n))) n++;
        if (n > last) return list;

        for (; n <= MonthNumber(9999, 12) && HasMonthRanking(MonthOf(n), YearOf(n)); n++)
            list.Add(CreateTournamentData(MonthOf(n), YearOf(n)));
        return list;
    }

    /// <summary>
    /// The ranking of a month, computed from its own record: a month the calendar never showed must not take the
    /// medals of every later month away. A month without a record gives no medal and -1 days.
    /// </summary>
    public CalendarInfoData GetMonthRankingData(int month, int year)
    {
        if (!HasMonthRanking(month, year)) return CalendarInfoData.Unrecorded(MedalToNextType(-1, 1));
        var data = CreateTournamentData(month, year);
        return new CalendarInfoData(data.medal, MedalToNextType(data.earn, 1), data.earn, data.total);
    }

    /// <summary>As <see cref="GetMonthRankingData(int, int)"/>, taking the month from <paramref name="months"/> when it is listed there.</summary>
    public CalendarInfoData GetMonthRankingData(int month, int year, IReadOnlyList<CalendarMonthData>? months)
    {
        var listed = months?.FirstOrDefault(m => m.year == year && m.month == month);
        return listed == null
            ? GetMonthRankingData(month, year)
            : new CalendarInfoData(listed.medal, MedalToNextType(listed.earn, 1), listed.earn, listed.total);
    }

    // Months counted from year 0, so stepping across December is plain addition.
    static int MonthNumber(int year, int month) => year * 12 + (month - 1);
    static int MonthOf(int n) => n % 12 + 1;
    static int YearOf(int n) => n / 12;
}
