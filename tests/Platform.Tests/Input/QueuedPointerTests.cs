/*
 * Checks the pointer's queue of changes, which holds presses and releases until frames consume
 * them. A test queues changes with QueueChange, or through the host's QuickTap, steps frames, and
 * compares what the target saw. One queued change is handled per frame, so a press stays visible
 * for a frame even when its release arrived with it. A change carries its own position,
 * independent of where the live pointer rests.
 */
using System.Numerics;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Platform.Tests.Input;

/// <summary>Presses and releases that came between two frames, as a short touchpad tap does, still reach the scene in order.</summary>
public class QueuedPointerTests
{
    /// <summary>
    /// Press and release entries include the x position rounded to a whole number, such as "down
    /// 200", so a test can tell a queued position from the live one at 900.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.Position.X:0}");
        public void OnPointerUp(PointerEventData e) => Events.Add($"up {e.Position.X:0}");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    // The target spans x 150..250 at y 200; the live pointer rests far off it, where the finger went after the tap.
    static (HeadlessHost Host, Recorder Target) Rig()
    {
        var host = new HeadlessHost();
        var o = host.Scene.CreateObject("target");
        o.Size = new Vector2(100, 100);
        o.WorldPosition = new Vector2(200, 200);
        o.AddComponent<Image>();
        return (host, o.AddComponent<Recorder>());
    }

    /// <summary>
    /// In the third case the jump of 40 exists only in the release itself, yet begin and drag must
    /// still come before up. In the fourth, the leading release has no press to match and is
    /// dropped without an event, and the tap after it works normally.
    /// </summary>
    public static TheoryData<string, (float X, bool Down)[], string[]> Cases => new()
    {
        { "one tap", [(200, true), (200, false)], ["down 200", "up 200", "click"] },
        { "two taps", [(200, true), (200, false), (210, true), (210, false)], ["down 200", "up 200", "click", "down 210", "up 210", "click"] },
        { "released past the drag threshold", [(200, true), (240, false)], ["down 200", "begin", "drag", "up 240", "end"] },
        { "a release whose press was never seen", [(200, false), (205, true), (205, false)], ["down 205", "up 205", "click"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Changes_fed_within_one_frame_are_dispatched_in_order_at_their_own_positions(string name, (float X, bool Down)[] changes, string[] expected)
    {
        var (host, target) = Rig();
        using var _ = host;
        // Sets the live pointer up and far from the target before anything is queued. An event
        // dispatched at the live position would miss the target or log 900.
        host.Scene.Pointer.Feed(new Vector2(900, 600), false);
        foreach (var (x, down) in changes) host.Scene.Pointer.QueueChange(new Vector2(x, 200), down);
        host.PointerMove(new Vector2(900, 600));
        // One frame per change plus two spare, so the queue is certain to drain before the checks;
        // for two taps that is 4 + 2 = 6 frames.
        host.Step(changes.Length + 2);
        Assert.Equal(0, host.Scene.Pointer.QueuedChanges);
        // Compares with SequenceEqual inside Assert.True so that a failure names the case and
        // prints the events received.
        Assert.True(expected.SequenceEqual(target.Events), $"{name}: {string.Join(", ", target.Events)}");
        Assert.False(host.Scene.Pointer.IsDown);
    }

    [Fact]
    public void A_button_tapped_twice_within_one_frame_acts_twice_and_shows_pressed_for_one_frame_each_time()
    {
        using var host = new HeadlessHost();
        var o = host.Scene.CreateObject("button");
        o.Size = new Vector2(100, 100);
        o.WorldPosition = new Vector2(200, 200);
        o.AddComponent<Image>();
        int clicks = 0;
        var button = o.AddComponent(new Button { OnClick = () => clicks++ });
        var pressedFrames = new List<bool>();

        host.Scene.Pointer.QueueChange(new Vector2(200, 200), true);
        host.Scene.Pointer.QueueChange(new Vector2(200, 200), false);
        host.Scene.Pointer.QueueChange(new Vector2(200, 200), true);
        host.Scene.Pointer.QueueChange(new Vector2(200, 200), false);
        // Four changes take four frames; the fifth shows that the button stays released once the
        // queue is empty.
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            pressedFrames.Add(button.IsPressed);
        }

        Assert.Equal(2, clicks);
        Assert.Equal(new[] { true, false, true, false, false }, pressedFrames);
    }

    [Fact]
    public void A_quick_tap_through_the_host_clicks_as_often_as_asked_and_leaves_the_pointer_up_where_it_tapped()
    {
        using var host = new HeadlessHost();
        var o = host.Scene.CreateObject("button");
        o.Size = new Vector2(100, 100);
        o.WorldPosition = new Vector2(200, 200);
        o.AddComponent<Image>();
        int clicks = 0;
        var button = o.AddComponent(new Button { OnClick = () => clicks++ });

        host.QuickTap(new Vector2(200, 200));
        // No step is needed first: QuickTap has delivered its clicks by the time it returns. The
        // counter is cumulative, so three more taps make 4.
        Assert.Equal(1, clicks);
        host.QuickTap(new Vector2(200, 200), taps: 3);
        Assert.Equal(4, clicks);
        // An extra frame must add no click, which shows that no queued change was left behind.
        host.Step();
        Assert.Equal(4, clicks);
        Assert.Equal((false, true), (host.Scene.Pointer.IsDown, button.IsHovered));
    }
}
