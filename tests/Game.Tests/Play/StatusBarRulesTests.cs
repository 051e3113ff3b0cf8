using Game.Tests.Support;
using Ovelle.Game.Tests.Board;

namespace Ovelle.Game.Tests.Play;

/// <summary>The status bar names the draw count and the scoring of the game on the table.</summary>
public sealed class StatusBarRulesTests
{
    [Theory]
    [InlineData(true, true, false, false, "Draw 1 \u00B7 Standard")]
    [InlineData(false, false, true, false, "Draw 3 \u00B7 Vegas")]
    [InlineData(true, false, true, true, "Draw 1 \u00B7 Cumulative Vegas")]
    public void Both_copies_of_the_bar_show_the_rules_of_the_deal(bool one, bool standard, bool vegas, bool cumulative, string text)
    {
        using var h = new StageHarness(isOneCardSet: one, list: one ? Fixtures.DrawOne : Fixtures.DrawThree,
            configure: s => (s.isStandardSet, s.isVegasSet, s.isCumulativeVegasSet) = (standard, vegas, cumulative));
        Assert.Equal(2, h.Hud.playRules.Length);
        Assert.All(h.Hud.playRules, label => Assert.Equal(text, label.Value));
    }
}
