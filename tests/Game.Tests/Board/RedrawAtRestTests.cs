namespace Ovelle.Game.Tests.Board;

/// <summary>The dealt board at rest asks the host for a frame only when its clock's text turns over; a move asks at once.</summary>
public sealed class RedrawAtRestTests
{
    [Fact]
    public void A_board_at_rest_with_the_clock_running_asks_for_a_frame_once_a_second_and_a_move_asks_at_once()
    {
        using var h = new StageHarness();
        h.Settle();
        h.PressStock();
        var redraw = h.Host.Scene.Redraw;
        var clock = h.Hud.statusBars[0].timeText;
        redraw.Take();

        int asked = 0, ticks = 0;
        for (int frame = 0; frame < 3 * 45; frame++)
        {
            string before = clock.Value;
            h.Host.Step();
            bool ticked = clock.Value != before;
            ticks += ticked ? 1 : 0;
            bool drawn = redraw.Take();
            asked += drawn ? 1 : 0;
            Assert.True(drawn == ticked, $"frame {frame}: the clock {(ticked ? "turned" : "stood")} but a frame was {(drawn ? "" : "not ")}asked for");
        }
        Assert.InRange(ticks, 2, 4);

        // A tap on the stock turns a card: the press itself and every frame of the glide ask to be drawn.
        h.Host.PointerDown(h.View.stockStack.SceneObject.WorldPosition);
        Assert.True(redraw.Take());
        h.Host.PointerUp();
        Assert.True(redraw.Take());
        h.Host.Step();
        Assert.True(redraw.Take(), "the turning card's glide did not ask for its frame");
    }
}
