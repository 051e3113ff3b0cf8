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

    [Fact]
    public void A_stock_press_between_the_clicks_makes_the_second_an_ordinary_tap()
    {
        using var h = new StageHarness();
        // Draw until the waste's card can go somewhere, send it, draw again and tap the new card on the same spot at once.
        for (int round = 0; round < 24; round++)
        {
            h.PressStock();
            var waste = h.View.containerStack.getChildestCard();
            if (waste.isRoot || !h.Game.HasBetterPlace(waste.Id)) continue;
            var spot = StageHarness.Grip(waste);
            h.Host.Tap(spot);
            h.Host.Tap(h.View.stockStack.SceneObject.WorldPosition);
            h.Host.Step(2);
            var next = h.View.containerStack.getChildestCard();
            if (next.isRoot || !h.Game.HasBetterPlace(next.Id)) { h.Settle(); continue; }
            h.Host.Tap(spot);
            h.Settle();
            Assert.NotSame(h.View.containerStack, next.rootCard);
            return;
        }
        Assert.Fail("no two waste cards in a row had a place to go");
    }
}
