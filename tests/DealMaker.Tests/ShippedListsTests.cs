using DealMaker.Verifying;

namespace DealMaker.Tests;

/// <summary>Every shipped pair replays to a win through the engine, in the list's draw mode, without a turn of the waste.</summary>
public class ShippedListsTests
{
    [Theory]
    [InlineData(Shipped.DrawOne, true)]
    [InlineData(Shipped.DrawThree, false)]
    public void Every_pair_of_the_shipped_list_is_won_by_its_solution(string list, bool isOneCardSet)
    {
        var report = ListVerifier.Verify(Shipped.Bytes(list), isOneCardSet);

        Assert.True(report.Passed, string.Join("\n", report.Failures.Take(10)));
        Assert.True(report.Pairs >= 2000, $"{report.Pairs} pairs");
    }

    [Fact]
    public void The_settings_name_the_two_lists()
    {
        var settings = Shipped.Settings();
        Assert.Contains("\"deals/draw-one\"", settings);
        Assert.Contains("\"deals/draw-three\"", settings);
    }
}
