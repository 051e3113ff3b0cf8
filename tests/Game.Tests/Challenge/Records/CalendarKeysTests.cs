/*
 * Pins the text of the keys that CalendarKeys builds from a day, a month and a year. Day and month
 * are padded to two digits only up to 8, so 9 stands bare and key lengths vary. Result keys use
 * the day minus one, challenge keys the day itself, and the deal and solution keys add D1 or D2 to
 * the challenge key.
 */
using Ovelle.Game.Challenge;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarKeysTests
{
    [Theory]
    [InlineData(0, "00")]
    [InlineData(1, "01")]
    [InlineData(8, "08")]
    [InlineData(9, "9")]
    [InlineData(10, "10")]
    [InlineData(12, "12")]
    [InlineData(30, "30")]
    [InlineData(31, "31")]
    public void Only_values_up_to_8_get_a_leading_zero(int value, string expected)
    {
        Assert.Equal(expected, CalendarKeys.KeyText(value));
    }

    /// <summary>
    /// For 10 September 2024 the day part is 10 - 1 = 9 and the month part is 9, both unpadded, so
    /// the key is "9" + "9" + "2024".
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2024, "00032024")]
    [InlineData(9, 3, 2024, "08032024")]
    [InlineData(10, 3, 2024, "9032024")]
    [InlineData(11, 3, 2024, "10032024")]
    [InlineData(1, 9, 2024, "0092024")]
    [InlineData(10, 9, 2024, "992024")]
    [InlineData(31, 12, 2024, "30122024")]
    [InlineData(1, 1, 2019, "00012019")]
    [InlineData(29, 2, 2024, "28022024")]
    public void A_day_result_key_counts_the_day_from_0(int day, int month, int year, string expected)
    {
        Assert.Equal(expected, CalendarKeys.DayResultKey(day, month, year));
    }

    [Theory]
    [InlineData(1, 3, 2024, "01032024")]
    [InlineData(8, 3, 2024, "08032024")]
    [InlineData(9, 3, 2024, "9032024")]
    [InlineData(10, 3, 2024, "10032024")]
    [InlineData(9, 9, 2024, "992024")]
    [InlineData(31, 12, 2024, "31122024")]
    public void A_challenge_key_counts_the_day_from_1_and_ends_in_D1_or_D2(int day, int month, int year, string expected)
    {
        Assert.Equal(expected, CalendarKeys.ChallengeBaseKey(day, month, year));
        Assert.Equal(expected + "D1", CalendarKeys.DealKey(day, month, year));
        Assert.Equal(expected + "D2", CalendarKeys.SolutionKey(day, month, year));
    }

    [Fact]
    public void No_two_dates_of_a_year_share_a_result_key()
    {
        // 2024 is a leap year, so offsets 0 to 365 cover it exactly.
        var keys = Enumerable.Range(0, 366).Select(d => new DateTime(2024, 1, 1).AddDays(d))
            .Select(d => CalendarKeys.DayResultKey(d.Day, d.Month, d.Year)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }
}
