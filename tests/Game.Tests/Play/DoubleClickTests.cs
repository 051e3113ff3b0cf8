using Ovelle.Game.Board;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;

namespace Ovelle.Game.Tests.Play;

/// <summary>A double-click on a card sends that card, never the one it uncovers as well.</summary>
public sealed class DoubleClickTests
{
    [Fact]
    public void The_second_click_of_a_double_click_sends_nothing_but_a_later_click_on_the_spot_does()
    {
        using var h = new StageHarness();
        HudPlay.NearlySolved(h);
        h.Host.StepSeconds(1);

        bool proved = false;
        foreach (var column in h.View.tableuStacks.ToList())
        {
            if (!column.hasChildCard) continue;
            var top = column.getChildestCard();
            var beneath = top.getParentCard();
            if (beneath == null || beneath.isRoot || !h.Game.HasBetterPlace(top.Id)) continue;

            var spot = StageHarness.Grip(top);
            h.Host.Tap(spot);
            h.Host.StepSeconds(0.15);
            h.Host.Tap(spot);
            h.Settle();
            Assert.NotSame(column, top.rootCard);
            Assert.Same(column, beneath.rootCard);
            if (!h.Game.HasBetterPlace(beneath.Id)) continue;

            // Past the double-click time the same spot is an ordinary tap again.
            h.Host.StepSeconds(DoubleClickGuard.DOUBLE_CLICK_SECONDS);
            h.Host.Tap(spot);
            h.Settle();
            Assert.NotSame(column, beneath.rootCard);
            proved = true;
            break;
        }
        Assert.True(proved, "no column had two cards that would each go home");
    }
}
