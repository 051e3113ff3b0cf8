using System.Globalization;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Challenge;

/// <summary>The calendar window's texts: the month title, the date labels, the medal name and the progress.</summary>
public static class CalendarTexts
{
    /// <summary>Month name and year in upper case (MARCH 2024; the app spells February FABRUARY).</summary>
    public static string MonthTitle(int month, int year) =>
        CalendarIOManager.monthName[month - 1].ToUpperInvariant() + " " + Plain(year);

    /// <summary>Month name and day, the day kept within the month (March 5; day 31 of February reads Fabruary 28 or 29).</summary>
    public static string DateLabel(int day, int month, int year) =>
        CalendarIOManager.monthName[month - 1] + " " + Plain(Math.Clamp(day, 1, DateTime.DaysInMonth(year, month)));

    /// <summary>The medal's name in upper case: NONE, BRONZE, SILVER, GOLD.</summary>
    public static string MedalName(MedalType medal) => medal.ToString().ToUpperInvariant();

    /// <summary>Days won, "/", days in the month (12/31); -1/-1 for a month without a record.</summary>
    public static string Progress(CalendarInfoData info) => Plain(info.earn) + "/" + Plain(info.total);

    /// <summary>The challenge panel's head line: month in upper case, a comma and the day (MARCH, 5).</summary>
    public static string ChallengeHead(int day, int month) =>
        CalendarIOManager.monthName[month - 1].ToUpperInvariant() + ", " + Plain(day);

    /// <summary>The daily result window's date: month in upper case, a space and the day (SEPTEMBER 3).</summary>
    public static string ResultDate(int day, int month) =>
        CalendarIOManager.monthName[month - 1].ToUpperInvariant() + " " + Plain(day);

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
