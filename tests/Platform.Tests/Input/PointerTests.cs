/*
 * Checks how pointer input finds its target and which events that target receives. The tests place
 * boxes in a headless scene, drive them through the host's tap, move and drag calls, and then read
 * a recorder's event list, a click counter or a button's state. Sibling order, raycast flags,
 * active state and alpha groups decide the hit; press, movement and release points decide between
 * a tap and a drag. One test covers the Escape key instead.
 */
using System.Numerics;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Platform.Tests.Input;

public class PointerTests
{
    /// <summary>
    /// Handles the press, click and drag events and logs them by name, so a test can compare the
    /// exact order as well as the set of events.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>
    /// The Image is what makes the box hittable, as the RaycastTarget case below shows. Position is
    /// the centre: a box at (200, 200) spans 150 to 250 on both axes. Without a parent the box
    /// becomes a scene root, placed above the roots created before it.
    /// </summary>
    static SceneObject Box(HeadlessHost host, string name, Vector2 at, SceneObject? parent = null)
    {
        var o = parent?.CreateChild(name) ?? host.Scene.CreateObject(name);
        o.Size = new Vector2(100, 100);
        o.WorldPosition = at;
        o.AddComponent<Image>();
        return o;
    }

    [Fact]
    public void The_later_sibling_takes_the_hit_and_bringing_to_front_changes_it()
    {
        using var host = new HeadlessHost();
        var back = Box(host, "back", new Vector2(200, 200));
        var front = Box(host, "front", new Vector2(230, 200));
        // Lies in both boxes, since back spans x 150 to 250 and front 180 to 280. Order, raycast
        // flag and active state therefore decide the hit, not geometry.
        var p = new Vector2(220, 200);
        Assert.Same(front, host.Scene.Pointer.HitTest(p));
        back.SetAsLastSibling();
        Assert.Same(back, host.Scene.Pointer.HitTest(p));
        back.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(front, host.Scene.Pointer.HitTest(p));
        front.SetActive(false);
        Assert.Null(host.Scene.Pointer.HitTest(p));
    }

    [Fact]
    public void A_child_drawn_over_its_parent_takes_the_hit_and_events_bubble_to_the_handler()
    {
        using var host = new HeadlessHost();
        var pile = Box(host, "pile", new Vector2(200, 200));
        var rec = pile.AddComponent<Recorder>();
        var card = Box(host, "card", new Vector2(200, 180), pile);
        // The card spans y 130 to 230 and the pile 150 to 250, so y 140 is on the card but outside
        // its parent. The card has no handlers, which is why the pile's recorder gets the events.
        Assert.Same(card, host.Scene.Pointer.HitTest(new Vector2(200, 140)));
        host.Tap(new Vector2(200, 140));
        Assert.Equal(new[] { "down", "up", "click" }, rec.Events);
    }

    /// <summary>
    /// The threshold is inclusive: a move of 9 is still a tap, a move of exactly 10 is a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void A_drag_begins_only_past_the_threshold_and_no_tap_follows_it(float distance, bool drags)
    {
        using var host = new HeadlessHost();
        var rec = Box(host, "card", new Vector2(200, 200)).AddComponent<Recorder>();
        var from = new Vector2(200, 200);
        host.PointerDown(from);
        host.PointerMove(from + new Vector2(distance, 0));
        host.PointerUp(from + new Vector2(distance, 0));
        // A single move past the threshold yields both begin and drag. On release, up comes before
        // end, and the click is dropped.
        var expected = drags
            ? new[] { "down", "begin", "drag", "up", "end" }
            : new[] { "down", "up", "click" };
        Assert.Equal(expected, rec.Events);
    }

    [Fact]
    public void The_object_that_began_a_drag_gets_its_moves_and_end_even_off_its_rectangle()
    {
        using var host = new HeadlessHost();
        var a = Box(host, "a", new Vector2(100, 100)).AddComponent<Recorder>();
        var b = Box(host, "b", new Vector2(600, 100)).AddComponent<Recorder>();
        // Four steps over 500 pixels move 125 at a time, so the first step already passes the
        // threshold and counts as a drag event too. The release happens over b, which must still
        // hear nothing.
        host.Drag(new Vector2(100, 100), new Vector2(600, 100), steps: 4);
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "up", "end" }, a.Events);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_is_not_a_tap()
    {
        using var host = new HeadlessHost();
        var button = Box(host, "button", new Vector2(100, 100));
        int clicks = 0;
        button.AddComponent(new Button { OnClick = () => clicks++ });
        host.Scene.Pointer.DragThreshold = 1000; // no drag handler anyway; the release point alone decides
        host.PointerDown(new Vector2(100, 100));
        host.PointerUp(new Vector2(400, 400));
        Assert.Equal(0, clicks);
        // Shows that the button does work, so the zero above came from the release point and not
        // from a dead button.
        host.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_input_shield_swallows_taps_and_a_non_blocking_group_lets_them_through()
    {
        using var host = new HeadlessHost();
        int buttonClicks = 0, shieldClicks = 0;
        var button = Box(host, "button", new Vector2(100, 100));
        button.AddComponent(new Button { OnClick = () => buttonClicks++ });

        // Created after the button, so it lies on top, and with a zero pivot it reaches from the
        // origin across 1280 x 720. Its fully transparent image still takes hits.
        var shield = host.Scene.CreateObject("shield");
        shield.Size = new Vector2(1280, 720);
        shield.Pivot = Vector2.Zero;
        shield.AddComponent(new Image { Color = Rgba.Clear });
        shield.AddComponent(new Button { OnClick = () => shieldClicks++ });

        host.Tap(new Vector2(100, 100));
        // The counters run on across both taps: the second check expects (1, 1) because only the
        // button gains a click once the group stops blocking.
        Assert.Equal((0, 1), (buttonClicks, shieldClicks));

        shield.AddComponent(new AlphaGroup { BlocksHits = false });
        host.Tap(new Vector2(100, 100));
        Assert.Equal((1, 1), (buttonClicks, shieldClicks));
    }

    [Fact]
    public void A_button_in_a_non_interactable_group_does_nothing()
    {
        using var host = new HeadlessHost();
        var panel = host.Scene.CreateObject("panel");
        var group = panel.AddComponent(new AlphaGroup { Interactable = false });
        int clicks = 0;
        Box(host, "b", new Vector2(100, 100), panel).AddComponent(new Button { OnClick = () => clicks++ });
        // This tap must be lost. Had it counted, the final total would be 2 instead of 1.
        host.Tap(new Vector2(100, 100));
        group.Interactable = true;
        host.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Escape_is_the_back_key_and_is_seen_on_release()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        host.Scene.CreateObject("k").AddComponent(new KeyProbe(seen));
        host.PressKey(Key.Escape);
        // The last two updates are the frame with the key held and the frame of its release;
        // TakeLast leaves out any frames before them.
        Assert.Equal(new[] { false, true }, seen.TakeLast(2));
    }

    sealed class KeyProbe(List<bool> seen) : Component
    {
        /// <summary>
        /// Samples the keyboard once per update into the list owned by the test, giving a frame by
        /// frame record.
        /// </summary>
        protected internal override void Update(float dt) => seen.Add(Scene.Keyboard.BackReleased);
    }

    [Fact]
    public void A_button_is_hovered_only_while_the_pointer_is_over_it_and_nothing_covers_it()
    {
        using var host = new HeadlessHost();
        var button = Box(host, "button", new Vector2(100, 100)).AddComponent(new Button());
        host.PointerMove(new Vector2(100, 100));
        Assert.Equal(button.HoverTint, button.CurrentTint);
        host.PointerMove(new Vector2(400, 400));
        Assert.Equal(button.NormalTint, button.CurrentTint);

        var cover = Box(host, "cover", new Vector2(100, 100));
        host.PointerMove(new Vector2(100, 100));
        Assert.False(button.IsHovered);
        cover.SetActive(false);
        // The pointer has not moved since the cover went away, so hover has to be worked out again
        // on a plain frame.
        host.Step();
        Assert.True(button.IsHovered);
        host.PointerDown(new Vector2(100, 100));
        Assert.Equal(button.PressedTint, button.CurrentTint);
    }
}
