/*
 * Pins the two statistics calculations that need no run and no stored record: the position of a
 * game type from 0 to 5, and the win rate in whole percent.
 */
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Stats;

public sealed class StatsArithmeticTests
{
    /// <summary>
    /// Standard, vegas and cumulative start at 0, 2 and 4, and 1 is added when the first flag is
    /// false: vegas without it gives 2 + 1 = 3. With no scoring rule or several, the result is 0
    /// whatever the first flag says.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, 0)]
    [InlineData(false, true, false, false, 1)]
    [InlineData(true, false, true, false, 2)]
    [InlineData(false, false, true, false, 3)]
    [InlineData(true, false, false, true, 4)]
    [InlineData(false, false, false, true, 5)]
    [InlineData(false, false, false, false, 0)]
    [InlineData(false, true, true, false, 0)]
    [InlineData(false, false, true, true, 0)]
    [InlineData(true, true, true, true, 0)]
    public void The_game_type_follows_draw_mode_and_one_scoring_rule(bool one, bool standard, bool vegas, bool cumulative, int expected)
    {
        Assert.Equal(expected, StatsGameType.Position(one, standard, vegas, cumulative));
    }

    /// <summary>
    /// The rate is cut, not rounded: 96 * 100 / 97 is 98.9 and gives 98. Zero games give 0 instead
    /// of a division by zero, and the int.MaxValue rows fail if the product is taken in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 100)]
    [InlineData(3, 2, 66)]
    [InlineData(3, 1, 33)]
    [InlineData(97, 97, 100)]
    [InlineData(49, 49, 100)]
    [InlineData(97, 96, 98)]
    [InlineData(200, 1, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 100)]
    [InlineData(int.MaxValue, int.MaxValue - 1, 99)]
    public void The_win_rate_is_whole_percent_in_integers(int played, int won, int expected)
    {
        Assert.Equal(expected, StatsWinRate.Of(played, won));
    }

    [Fact]
    public void Every_perfect_record_up_to_ten_thousand_games_shows_100()
    {
        // Single precision falls short of 100 for some of these (97 of 97 among them).
        Assert.All(Enumerable.Range(1, 10_000), n => Assert.Equal(100, StatsWinRate.Of(n, n)));
    }
}
