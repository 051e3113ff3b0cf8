/*
 * Exercises UIAnimation through its fields, its static factories and its lookups by id, reading
 * results back from the animated object. xUnit builds a new instance for each test case, so each
 * gets its own host and object, stepped once before the test body and disposed after it. An
 * animation is added as a component or made by a factory, started, and then advanced by stepping
 * the host, so assertions expect settled values at rest and ranges in mid-flight.
 */
using System.Numerics;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;
using static Ovelle.Game.UI.UIAnimation;
using Type = Ovelle.Game.UI.UIAnimation.Type;

namespace Ovelle.Game.Tests.Ui;

/// <summary>The tween component on a headless scene stepped in tenths of a second.</summary>
public sealed class UIAnimationTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.1f);
    readonly SceneObject o;

    public UIAnimationTests()
    {
        o = host.Scene.CreateObject("Root").CreateChild("Thing").Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 50), Vector2.Zero);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1 s of 2 the linear share is 0.5. The ease-in value is its cube, 0.125, and the ease-out
    /// mirrors that: 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Style.Linear, 0.5f)]
    [InlineData(Style.EaseIn, 0.125f)]
    [InlineData(Style.EaseOut, 0.875f)]
    public void The_eases_at_half_time(Style style, float expected)
    {
        var a = new UIAnimation { style = style, duration = 2 };
        Assert.Equal(expected, a.GetLerpT(1), 4);
        // Time past the duration is clamped, so 5 s of 2 still gives 1.
        Assert.Equal(1, a.GetLerpT(5), 4);
    }

    [Fact]
    public void A_zero_duration_applies_the_end_on_the_first_frame_and_ends()
    {
        var a = ScaleX(o, 0.5f, 3f, 0);
        a.Play();
        host.Step();
        Assert.Equal(3f, o.LocalScale.X, 4);
        // Only the X axis is driven; Y keeps its initial scale.
        Assert.Equal(1f, o.LocalScale.Y, 4);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void Reverse_goes_there_waits_the_delay_and_comes_back()
    {
        // The delay applies before each leg: wait until 0.5 s, go out until 1.5 s, wait until 2.0
        // s, come back until 3.0 s.
        var a = o.AddComponent(new UIAnimation { type = Type.PositionX, loopType = LoopType.Reverse, duration = 1, startDelay = 0.5f, fromValue = 0, toValue = 100 });
        a.Play();
        host.StepSeconds(0.5);
        Assert.Equal(0, o.AnchoredPosition.X, 2);
        host.StepSeconds(1.0);
        Assert.Equal(100, o.AnchoredPosition.X, 2);
        host.StepSeconds(0.5);
        Assert.Equal(100, o.AnchoredPosition.X, 2);
        host.StepSeconds(0.5);
        // At 2.5 s the way back is half done, near 50; the range leaves room for a frame of drift
        // and for the easing.
        Assert.InRange(o.AnchoredPosition.X, 30, 70);
        // Runs to 3.05 s, slightly past the end, so rounding of the frame count cannot leave the
        // return unfinished.
        host.StepSeconds(0.55);
        Assert.Equal(0, o.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_one_shot_reuses_the_running_animation_of_its_type_and_ids_play_together()
    {
        var running = o.AddComponent(new UIAnimation { type = Type.PositionX, id = "slide", fromValue = 0, toValue = 50, duration = 5 });
        var other = o.AddComponent(new UIAnimation { type = Type.Height, id = "slide", fromValue = 50, toValue = 80, duration = 5 });
        PlayAllById(o, "slide");
        Assert.True(running.IsPlaying && other.IsPlaying);
        // Two animations of one type would both write the X position, so the factory hands back
        // the existing component, now marked for removal at its end.
        var shot = PositionX(o, 100, 0.3f);
        Assert.Same(running, shot);
        Assert.True(shot.destroyOnFinish);
        StopAllById(o, "slide");
        Assert.False(running.IsPlaying || other.IsPlaying);
        // Stopping is not finishing: the one-shot stays attached despite destroyOnFinish, and it
        // has kept its id.
        Assert.Equal(2, GetAnimationsById(o, "slide").Count);
        Assert.Same(other, GetAnimation(o, Type.Height));
    }

    [Fact]
    public void An_alpha_one_shot_adds_a_group_that_lets_hits_through_and_takes_it_away_at_the_end()
    {
        SceneObject? finished = null;
        var a = Alpha(o, 1, 0, 0.3f);
        a.OnAnimationFinished = x => finished = x;
        a.Play();
        // The group is there right after Play, before any frame is stepped.
        var group = o.GetComponent<AlphaGroup>()!;
        Assert.False(group.BlocksHits);
        host.Step(2);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        host.StepSeconds(0.3);
        Assert.Same(o, finished);
        // Both helpers are gone, the group and the animation itself; the local reference still
        // lets isDestroyed be read.
        Assert.Null(o.GetComponent<AlphaGroup>());
        Assert.Null(o.GetComponent<UIAnimation>());
        Assert.True(a.isDestroyed);
    }

    [Fact]
    public void A_colour_blends_and_a_missing_part_is_logged_and_plays_nothing()
    {
        var image = o.AddComponent(new Image { Color = Rgba.Black });
        var c = Color(image, Rgba.White, 1);
        c.Play();
        host.StepSeconds(0.5);
        Assert.InRange(image.Color.R, 0.4f, 0.6f);

        // This object is given neither an anchor nor a graphic, so the width animation and the
        // colour animation each lack the part they write to.
        var bare = host.Scene.CreateObject("Bare");
        using var log = new LogCapture();
        var a = bare.AddComponent(new UIAnimation { type = Type.Width, toValue = 10 });
        a.Play();
        var b = bare.AddComponent(new UIAnimation { type = Type.Color });
        b.Play();
        Assert.False(a.IsPlaying || b.IsPlaying);
        // One tagged error for each failed Play; neither throws.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith(ErrorTag, StringComparison.Ordinal)));
        Assert.Contains(log.Errors, e => e.Contains("layout rectangle", StringComparison.Ordinal) && e.Contains("Bare", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("graphic", StringComparison.Ordinal));
    }
}
