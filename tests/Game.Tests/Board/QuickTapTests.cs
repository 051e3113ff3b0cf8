using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Board;

/// <summary>Taps pressed and released between two frames, as a touchpad's are, still play on the real board.</summary>
public sealed class QuickTapTests
{
    [Fact]
    public void Two_stock_taps_within_one_frame_draw_twice_and_two_undo_taps_within_one_frame_put_both_back()
    {
        using var h = new StageHarness();
        int stock = h.View.GetPile(h.View.stockStack).Count - 1;
        var before = h.Layout();

        h.Host.QuickTap(h.View.stockStack.SceneObject.WorldPosition, taps: 2);
        h.Settle();
        Assert.Equal(stock - 2, h.View.GetPile(h.View.stockStack).Count - 1);
        Assert.Equal(2, h.View.GetPile(h.View.containerStack).Count - 1);

        h.Host.QuickTap(h.Hud.buttons["UndoButton"].SceneObject.WorldPosition, taps: 2);
        h.Settle();
        Assert.Equal(before, h.Layout());
    }
}
