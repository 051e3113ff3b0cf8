/*
 * Pins the text StringsConvert makes of times, small counts, rates and grouped numbers. The time,
 * padding and integer grouping cases run inside Culture.Under with the Swedish culture, so a minus
 * sign or format taken from the thread's culture would differ from the ASCII text expected here.
 * The percent and ComaCuter cases call their methods directly, under whatever culture the test
 * thread has.
 */
using Game.Tests.Support;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Stats;

public sealed class StringsConvertTests
{
    /// <summary>
    /// Hours appear only from 3600 seconds up: 3725 is 1 hour, 2 minutes and 5 seconds, so
    /// "1h:02:05", while 3599 stays "59:59". A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1h:00:00")]
    [InlineData(3605, "1h:00:05")]
    [InlineData(3725, "1h:02:05")]
    [InlineData(7200, "2h:00:00")]
    [InlineData(36000 + 59 * 60 + 59, "10h:59:59")]
    [InlineData(-5, "00:00")]
    public void Seconds_read_as_minutes_and_seconds_with_hours_in_front(int seconds, string expected)
    {
        Assert.Equal(expected, Culture.Under(Culture.UnicodeMinus, () => StringsConvert.ConvertToMinutesSeconds(seconds)));
    }

    /// <summary>
    /// The minus sign counts towards the width, so -1 already has two characters and gets no zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    [InlineData(-1, "-1")]
    public void Double_digit_pads_only_single_characters(int value, string expected)
    {
        Assert.Equal(expected, Culture.Under(Culture.UnicodeMinus, () => StringsConvert.DoubleDigit(value)));
    }

    [Theory]
    [InlineData(0, "0%")]
    [InlineData(66, "66%")]
    [InlineData(100, "100%")]
    public void A_rate_gets_a_percent_sign(int value, string expected)
    {
        Assert.Equal(expected, StringsConvert.ConcatPersent(value));
    }

    /// <summary>
    /// The sign must not count as a digit, or -123 would become "-,123". int.MinValue is here
    /// because its absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(12345, "12,345")]
    [InlineData(123456, "123,456")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-52, "-52")]
    [InlineData(-123, "-123")]
    [InlineData(-1234, "-1,234")]
    [InlineData(-123456, "-123,456")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Numbers_are_grouped_in_threes_from_the_right(int value, string expected)
    {
        Assert.Equal(expected, Culture.Under(Culture.UnicodeMinus, () => StringsConvert.ConvertToComaFormat(value)));
    }

    /// <summary>
    /// The input is text, so a number too large for an int, such as 9876543210, is grouped too.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("12", "12")]
    [InlineData("123", "123")]
    [InlineData("1234", "1,234")]
    [InlineData("9876543210", "9,876,543,210")]
    public void Coma_cuter_leaves_short_texts_alone(string line, string expected)
    {
        Assert.Equal(expected, StringsConvert.ComaCuter(line));
    }
}
