/*
 * Covers the small helpers of the interface: the timer that hides or destroys its object, blinking
 * text, button sounds, the value swap and the sound object that outlives its scene. Each test
 * builds just the object it needs and steps the host or the scene by hand. Times are checked a
 * little before and a little after the limit, so no result hangs on a single frame.
 */
using System.Numerics;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Time;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Effects;

public sealed class SmallEffectsTests
{
    [Fact]
    public void A_hiding_timer_hides_its_object_and_does_so_again_each_time_it_is_shown()
    {
        using var rig = new EffectsRig(0.02f);
        var o = rig.Host.Scene.CreateObject("Flash");
        var timer = o.AddComponent(new DestroyByTime { hideObject = true });
        timer.SetTime(0.5f);

        // 0.4 s is short of the 0.5 s limit and 0.6 s is past it.
        rig.Host.StepSeconds(0.4);
        Assert.True(o.ActiveSelf);
        rig.Host.StepSeconds(0.2);
        Assert.False(o.ActiveSelf);
        // The elapsed time goes back to zero on hiding, so the next showing gets its full time.
        Assert.Equal(0f, timer.elapsedTime);

        // A second spent hidden is longer than the limit. If it counted, the object would vanish
        // soon after being shown instead of lasting the 0.4 s checked below.
        rig.Host.StepSeconds(1);
        o.SetActive(true);
        rig.Host.StepSeconds(0.4);
        Assert.True(o.ActiveSelf);
        rig.Host.StepSeconds(0.2);
        Assert.False(o.ActiveSelf);
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void A_destroying_timer_removes_its_object_after_its_time()
    {
        using var rig = new EffectsRig(0.05f);
        var o = rig.Host.Scene.CreateObject("Spark");
        o.AddComponent(new DestroyByTime { destroyTime = 1 });

        // With a limit of 1 s the object must survive 0.9 s and be gone by 1.1 s.
        rig.Host.StepSeconds(0.9);
        Assert.False(o.IsDestroyed);
        rig.Host.StepSeconds(0.2);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Blinking_text_fades_out_over_a_second_then_back_in_keeping_its_colour()
    {
        using var rig = new EffectsRig(0.05f);
        var o = rig.Host.Scene.CreateObject("Label");
        // Three different channel values, so a fade that overwrote or mixed up the colour would be
        // seen at the end.
        var text = o.AddComponent(new Text { Color = new Rgba(0.2f, 0.4f, 0.6f, 1) });
        var blink = o.AddComponent<BlinkTextEffect>();
        rig.Host.Step();
        Assert.Equal(-1, blink.fade_direction);

        // With the first frame this makes 1 s, the end of the fade-out. Half a second more brings
        // the opacity back to about 0.5.
        rig.Host.StepSeconds(0.95);
        Assert.InRange(text.Color.A, 0f, 0.1f);
        rig.Host.StepSeconds(0.5);
        Assert.Equal(1, blink.fade_direction);
        Assert.InRange(text.Color.A, 0.4f, 0.6f);
        Assert.Equal((0.2f, 0.4f, 0.6f), (text.Color.R, text.Color.G, text.Color.B));
    }

    [Theory]
    [InlineData(ButtonSoundType.Click, "buttonClick")]
    [InlineData(ButtonSoundType.Hint, "hintCard")]
    [InlineData(ButtonSoundType.Undo, "undoCard")]
    [InlineData(ButtonSoundType.None, null)]
    public void A_sound_button_plays_its_sound_once_per_press(ButtonSoundType type, string? field)
    {
        using var rig = new EffectsRig();
        var o = rig.Host.Scene.CreateObject("Button");
        o.Size = new Vector2(100, 50);
        o.LocalPosition = new Vector2(200, 200);
        o.AddComponent(new Image());
        int clicks = 0;
        o.AddComponent(new Button { OnClick = () => clicks++ });
        o.AddComponent(new SoundButton { buttonSoundType = type });
        rig.Host.Step();

        rig.Host.PointerDown(new Vector2(200, 200));
        // The pointer is held for three frames, so a sound repeated while the button is down would
        // be caught.
        rig.Host.Step(3);
        rig.Host.PointerUp(new Vector2(200, 200));

        // The clip is looked up by field name because attribute arguments must be constants. A
        // null name means that no sound is expected, though the click itself must still count.
        var expected = field == null ? Array.Empty<string>() : new[] { (string)typeof(Ovelle.Game.Settings.SoundSettings).GetField(field)!.GetValue(rig.Clips)! };
        Assert.Equal(expected, rig.Player.Played);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_sound_button_stays_silent()
    {
        using var rig = new EffectsRig();
        var o = rig.Host.Scene.CreateObject("Button");
        o.Size = new Vector2(100, 50);
        o.AddComponent(new Image());
        o.AddComponent(new Button { Interactable = false });
        o.AddComponent(new SoundButton());
        rig.Host.Step();

        // The button was never moved from its default position, so the tap is aimed at the origin.
        rig.Host.Tap(Vector2.Zero);

        Assert.Empty(rig.Player.Played);
    }

    [Fact]
    public void SwapValue_exchanges_two_values()
    {
        int a = 1, b = 2;
        string x = "x", y = "y";

        Utilities.SwapValue(ref a, ref b);
        Utilities.SwapValue(ref x, ref y);

        // One call with numbers and one with strings show that the swap works for value types and
        // reference types alike.
        Assert.Equal((2, 1, "y", "x"), (a, b, x, y));
    }

    [Fact]
    public void The_sound_locator_goes_to_the_origin_and_is_carried_into_the_next_scene()
    {
        using var rig = new EffectsRig();
        var clock = new ManualClock();
        using var director = new SceneDirector(clock);
        director.Register("A", s => s.CreateObject("Board"));
        director.Register("B", s => s.CreateObject("Other"));
        director.Load("A");
        // Load only asks for a scene; SwapIfPending makes the change and returns the new one.
        var first = director.SwapIfPending()!;
        var sound = first.CreateObject("SoundSystem");
        sound.LocalPosition = new Vector2(40, 50);
        sound.AddComponent<SoundLocator>();
        // The locator does its work in the scene's frame, so the position is checked only after
        // one has run.
        first.RunFrame();
        Assert.Equal(Vector2.Zero, sound.WorldPosition);

        director.Load("B");
        var second = director.SwapIfPending()!;

        var carried = second.Find("SoundSystem");
        Assert.NotNull(carried);
        // Scene B never creates a sound object, so one found there with its locator must have come
        // from A.
        Assert.NotNull(carried!.GetComponent<SoundLocator>());

        second.RunFrame();
        // A second change shows that the object is carried on again from a scene it was itself
        // carried into.
        director.Load("A");
        Assert.NotNull(director.SwapIfPending()!.Find("SoundSystem"));
    }
}
