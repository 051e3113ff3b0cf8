using System.Globalization;

namespace Ovelle.Game.Challenge;

/// <summary>The preference keys of the daily challenge, built from a date's digits.</summary>
public static class CalendarKeys
{
    public const string DealSuffix = "D1";
    public const string SolutionSuffix = "D2";

    /// <summary>
    /// "0" and the digits for 0 to 8, the plain digits from 9 on (8 gives 08, 9 gives 9). Stored keys were made
    /// this way, so the odd cut at 9 must stay exactly as it is.
    /// </summary>
    public static string KeyText(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return value >= 0 && value <= 8 ? "0" + digits : digits;
    }

    /// <summary>The key of a day's result: the day counted from 0, the month, the year (1 March 2024 gives 00032024).</summary>
    public static string DayResultKey(int day, int month, int year) =>
        KeyText(day - 1) + KeyText(month) + Year(year);

    /// <summary>The base of a day's challenge keys: the day counted from 1, the month, the year (1 March 2024 gives 01032024).</summary>
    public static string ChallengeBaseKey(int day, int month, int year) =>
        KeyText(day) + KeyText(month) + Year(year);

    /// <summary>The key of a day's deal string.</summary>
    public static string DealKey(int day, int month, int year) => ChallengeBaseKey(day, month, year) + DealSuffix;

    /// <summary>The key of a day's solution string.</summary>
    public static string SolutionKey(int day, int month, int year) => ChallengeBaseKey(day, month, year) + SolutionSuffix;

    static string Year(int year) => year.ToString(CultureInfo.InvariantCulture);
}
