/*
 * Pins the wording the calendar shows: month names, the month title, date labels, medal names and
 * the progress fraction. The expected strings are exact, so a change of spelling, case or
 * separator in CalendarTexts or in the month array fails here.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarTextsTests
{
    [Fact]
    public void The_months_keep_the_apps_spelling()
    {
        // The title and label tests below expect the same month spellings, so this array and those
        // cases have to change together.
        Assert.Equal(["January", "Fabruary", "March", "April", "May", "June", "July", "August", "September",
            "October", "November", "December"], CalendarIOManager.monthName);
    }

    [Theory]
    [InlineData(3, 2024, "MARCH 2024")]
    [InlineData(2, 2025, "FABRUARY 2025")]
    [InlineData(12, 2031, "DECEMBER 2031")]
    public void The_title_is_month_and_year_in_upper_case(int month, int year, string expected)
    {
        Assert.Equal(expected, CalendarTexts.MonthTitle(month, year));
    }

    /// <summary>
    /// Day 31 is cut to the length of the month, which depends on the year for month 2: 28 in 2023,
    /// 29 in 2024.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2024, "March 5")]
    [InlineData(31, 2, 2023, "Fabruary 28")]
    [InlineData(31, 2, 2024, "Fabruary 29")]
    [InlineData(31, 4, 2024, "April 30")]
    [InlineData(31, 12, 2024, "December 31")]
    public void A_date_label_keeps_the_day_within_the_month(int day, int month, int year, string expected)
    {
        Assert.Equal(expected, CalendarTexts.DateLabel(day, month, year));
    }

    [Theory]
    [InlineData(MedalType.None, "NONE")]
    [InlineData(MedalType.Bronze, "BRONZE")]
    [InlineData(MedalType.Silver, "SILVER")]
    [InlineData(MedalType.Gold, "GOLD")]
    public void Medal_names_are_upper_case(MedalType medal, string expected)
    {
        Assert.Equal(expected, CalendarTexts.MedalName(medal));
    }

    [Fact]
    public void Progress_is_won_days_over_days_in_the_month()
    {
        Assert.Equal("12/31", CalendarTexts.Progress(new CalendarInfoData(MedalType.Silver, 8, 12, 31)));
        // An unrecorded month holds -1 for both counts, and Progress prints them as they are.
        Assert.Equal("-1/-1", CalendarTexts.Progress(CalendarInfoData.Unrecorded(6)));
    }
}
