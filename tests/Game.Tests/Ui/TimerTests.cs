/*
 * Checks Timer as a plain accumulator, through Tick and Clear, and as a scheduler that runs tasks
 * on a component of a headless scene. Scheduled tasks are observed by stepping the host frame by
 * frame. Timer.behaviour is static and so outlives a test's local variables; the last test checks
 * that it is cleared along with its scene.
 */
using System.Collections;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;
using Timer = Ovelle.Game.UI.Timer;

namespace Ovelle.Game.Tests.Ui;

public class TimerTests
{
    /// <summary>
    /// The comparison is strict for a zero interval too: a tick of 0 does not exceed it, 0.01 does.
    /// </summary>
    [Theory]
    [InlineData(10f, new[] { 4f, 4f, 4f, 4f }, new[] { false, false, true, false })] // the part past the alarm is dropped
    [InlineData(10f, new[] { 6f, 4f, 0.5f }, new[] { false, false, true })]          // landing exactly on the alarm is not enough
    [InlineData(0f, new[] { 0f, 0.01f }, new[] { false, true })]
    public void Tick_fires_only_once_the_collected_time_exceeds_the_interval(float alarm, float[] ticks, bool[] expected)
    {
        var timer = new Timer(alarm);
        Assert.Equal(expected, ticks.Select(timer.Tick).ToArray());
    }

    [Fact]
    public void Clear_starts_the_interval_again()
    {
        var timer = new Timer(10);
        timer.Tick(9);
        timer.Clear();
        // Without Clear the two nines would add up to 18 and fire.
        Assert.False(timer.Tick(9));
        Assert.Equal(9f, timer.currentTime);
    }

    sealed class Holder : Component { }

    [Fact]
    public void A_scheduled_task_waits_its_delay_and_even_a_zero_delay_runs_in_a_later_frame()
    {
        using var host = new HeadlessHost(frameTime: 0.125f); // binary-exact steps keep the frame arithmetic exact
        var holder = host.Scene.CreateObject("h").AddComponent<Holder>();
        host.Step();
        var ran = new List<(string, int)>();
        Timer.Schedule(holder, 0f, () => ran.Add(("zero", host.Scene.FrameCount)));
        Timer.Schedule(holder, 0.5f, () => ran.Add(("later", host.Scene.FrameCount)));
        Assert.Empty(ran);
        Assert.Same(holder, Timer.behaviour);
        host.Step(5);
        // One frame was stepped before scheduling, so the zero delay runs in frame 2, and 0.5 s,
        // being four frames of 0.125 s, ends in frame 5.
        Assert.Equal(new[] { ("zero", 2), ("later", 5) }, ran);
    }

    [Fact]
    public void Scheduling_on_an_inactive_object_drops_the_task_and_stop_ends_every_routine()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var holder = host.Scene.CreateObject("h").AddComponent<Holder>();
        int ran = 0, looped = 0;
        holder.SceneObject.SetActive(false);
        // The task is lost at this call, not postponed: making the object active again must not
        // bring it back.
        Timer.Schedule(holder, 0f, () => ran++);
        holder.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(0, ran);

        IEnumerator Loop() { while (true) { looped++; yield return null; } }
        holder.StartRoutine(Loop());
        Timer.Schedule(holder, 0.2f, () => ran++);
        // Stops routines the timer did not start as well, here Loop.
        Timer.StopSchedule(holder);
        host.Step(5);
        // looped is 1 because StartRoutine runs the body at once up to its first yield; no frame
        // passes before the stop.
        Assert.Equal((0, 1), (ran, looped));
    }

    [Fact]
    public void The_remembered_component_goes_with_its_scene()
    {
        // The block disposes the first host while its one-second task is still pending.
        using (var host = new HeadlessHost())
            Timer.Schedule(host.Scene.CreateObject("h").AddComponent<Holder>(), 1f, () => { });
        using var next = new HeadlessHost();
        Assert.Null(Timer.behaviour);
    }
}
