/*
 * Checks how a count of won days turns into a medal and into the number of wins still missing for
 * the next one. Medal and ToNext take the same count, month count and thresholds, and each case
 * asserts both so that they stay in step. The thresholds are multiplied by the month count before
 * they are compared.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarMedalsTests
{
    static readonly int[] Editor = [5, 10, 20];

    /// <summary>
    /// Two months scale 5, 10, 20 to 10, 20, 40, so 30 wins are Silver with 40 - 30 = 10 to go.
    /// Zero months scale the limits to 0, which 0 wins already reach.
    /// </summary>
    [Theory]
    [InlineData(0, 1, MedalType.None, 5)]
    [InlineData(4, 1, MedalType.None, 1)]
    [InlineData(5, 1, MedalType.Bronze, 5)]
    [InlineData(9, 1, MedalType.Bronze, 1)]
    [InlineData(10, 1, MedalType.Silver, 10)]
    [InlineData(19, 1, MedalType.Silver, 1)]
    [InlineData(20, 1, MedalType.Gold, 0)]
    [InlineData(25, 1, MedalType.Gold, 0)]
    [InlineData(31, 1, MedalType.Gold, 0)]
    [InlineData(-1, 1, MedalType.None, 6)]
    [InlineData(9, 2, MedalType.None, 1)]
    [InlineData(10, 2, MedalType.Bronze, 10)]
    [InlineData(30, 2, MedalType.Silver, 10)]
    [InlineData(40, 2, MedalType.Gold, 0)]
    [InlineData(0, 0, MedalType.Gold, 0)]
    public void The_medal_counts_the_thresholds_reached_scaled_by_the_months(int earn, int monthCount, MedalType medal, int toNext)
    {
        Assert.Equal(medal, CalendarMedals.Medal(earn, monthCount, Editor));
        Assert.Equal(toNext, CalendarMedals.ToNext(earn, monthCount, Editor));
    }

    /// <summary>
    /// Four wins reach four of the five thresholds; the medal stops at Gold, but the distance still
    /// runs to the fifth, 5 - 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 7, MedalType.None, 0)]
    [InlineData(new[] { 3 }, 7, MedalType.Bronze, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 4, MedalType.Gold, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5, MedalType.Gold, 0)]
    [InlineData(new[] { int.MaxValue }, 31, MedalType.None, int.MaxValue - 31)]
    public void Other_threshold_lists_keep_to_the_known_medals(int[] thresholds, int earn, MedalType medal, int toNext)
    {
        Assert.Equal(medal, CalendarMedals.Medal(earn, 1, thresholds));
        Assert.Equal(toNext, CalendarMedals.ToNext(earn, 1, thresholds));
    }

    [Fact]
    public void Scaled_thresholds_that_pass_the_int_range_do_not_wrap_into_a_medal()
    {
        // A product wrapped to 32 bits would be 2147483645 and give a distance of 2147483614; the
        // expected distance is held at int.MaxValue.
        Assert.Equal(MedalType.None, CalendarMedals.Medal(31, 3, [int.MaxValue]));
        Assert.Equal(int.MaxValue, CalendarMedals.ToNext(31, 3, [int.MaxValue]));
    }
}
