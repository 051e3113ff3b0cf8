/*
 * Checks the order in which routines and delayed tasks run within the scene's frames. Probe logs
 * each update with its frame number and can start one routine from inside an update, which fixes
 * the frame a routine begins in. Make pairs a probe with a host stepping 0.1 s per frame, so waits
 * in seconds turn into exact frame numbers. The remaining tests start routines from outside a
 * frame, to check stopping, nesting and the scheduler.
 */
using System.Collections;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Tests.Scene;

public class RoutineTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        public Func<Probe, IEnumerator>? OnUpdateOnce;
        protected internal override void Update(float dt)
        {
            Log.Add($"update {Scene.FrameCount}");
            // The field is cleared before the routine starts, so later updates do not start it
            // again.
            if (OnUpdateOnce is { } f) { OnUpdateOnce = null; StartRoutine(f(this)); }
        }
    }

    /// <summary>
    /// The caller takes over the host and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    static (HeadlessHost, Probe) Make()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var p = host.Scene.CreateObject("p").AddComponent<Probe>();
        return (host, p);
    }

    [Fact]
    public void Yield_null_resumes_in_the_next_frame_after_its_updates()
    {
        var (host, p) = Make();
        using var _ = host;
        p.OnUpdateOnce = self => Body(self);
        static IEnumerator Body(Probe self)
        {
            self.Log.Add($"start {self.Scene.FrameCount}");
            yield return null;
            self.Log.Add($"resumed {self.Scene.FrameCount}");
        }
        host.Step(3);
        // StartRoutine runs the body at once up to its first yield, so "start 1" directly follows
        // "update 1". The rest waits for frame 2 and comes after that frame's update.
        Assert.Equal(new[] { "update 1", "start 1", "update 2", "resumed 2", "update 3" }, p.Log);
    }

    [Fact]
    public void End_of_frame_resumes_after_every_update_of_the_same_frame()
    {
        var (host, p) = Make();
        using var _ = host;
        var late = host.Scene.CreateObject("late").AddComponent<Probe>();
        p.OnUpdateOnce = self => Body(self);
        static IEnumerator Body(Probe self)
        {
            yield return Wait.EndOfFrame;
            self.Log.Add($"end {self.Scene.FrameCount}");
            // Asked for at the end of frame 1, this wait must last until the end of frame 2 and
            // not finish at once in the same frame.
            yield return Wait.EndOfFrame;
            self.Log.Add($"end {self.Scene.FrameCount}");
        }
        host.Step(2);
        Assert.Equal(new[] { "update 1", "end 1", "update 2", "end 2" }, p.Log);
        Assert.Equal(new[] { "update 1", "update 2" }, late.Log);
    }

    /// <summary>
    /// The routine starts in frame 1 and each frame adds 0.1 s. A wait of 0.5 s is over five frames
    /// later, in frame 6; 0.55 s is not yet over there and ends in frame 7.
    /// </summary>
    [Theory]
    [InlineData(0.0, 2)]   // never in the frame it was asked in
    [InlineData(0.5, 6)]
    [InlineData(0.55, 7)]
    public void Wait_seconds_resumes_in_the_first_frame_past_the_time(double seconds, int expectedFrame)
    {
        var (host, p) = Make();
        using var _ = host;
        int resumedAt = -1;
        p.OnUpdateOnce = self => Body(self);
        IEnumerator Body(Probe self)
        {
            yield return Wait.Seconds(seconds);
            resumedAt = self.Scene.FrameCount;
        }
        host.Step(10);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Nothing_starts_on_an_inactive_object_and_deactivation_stops_routines()
    {
        var (host, p) = Make();
        using var _ = host;
        int ticks = 0;
        IEnumerator Loop() { while (true) { ticks++; yield return null; } }

        p.SceneObject.SetActive(false);
        Assert.Null(p.StartRoutine(Loop()));
        Assert.Equal(0, ticks);

        p.SceneObject.SetActive(true);
        var r = p.StartRoutine(Loop());
        host.Step(3);
        // One tick comes from StartRoutine itself, before any frame, and three more from the three
        // steps.
        Assert.Equal(4, ticks);
        p.SceneObject.SetActive(false);
        host.Step(3);
        Assert.Equal(4, ticks);
        Assert.False(r!.IsRunning);
    }

    [Fact]
    public void Stop_all_stops_only_the_components_own_routines_and_nested_ones_run_in_order()
    {
        var (host, p) = Make();
        using var _ = host;
        var other = host.Scene.CreateObject("o").AddComponent<Probe>();
        var seen = new List<string>();
        IEnumerator Inner(string who) { seen.Add(who + " inner"); yield return null; seen.Add(who + " inner done"); }
        IEnumerator Outer(string who) { yield return Inner(who); seen.Add(who + " outer done"); yield return null; seen.Add(who + " late"); }
        p.StartRoutine(Outer("p"));
        other.StartRoutine(Outer("o"));
        host.Step();
        // By now both outer routines have passed their inner one and wait at their last yield, so
        // stopping p's routines drops "p late" while "o late" still arrives. An outer routine
        // resumes in the same frame its inner one ends, which is why "inner done" and "outer done"
        // come in pairs.
        p.StopAllRoutines();
        host.Step(3);
        Assert.Equal(new[] { "p inner", "o inner", "p inner done", "p outer done", "o inner done", "o outer done", "o late" }, seen);
    }

    [Fact]
    public void Delayed_tasks_run_on_the_scene_clock_and_can_be_cancelled()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var ran = new List<int>();
        host.Scene.Scheduler.AddDelayed(() => ran.Add(host.Scene.FrameCount), 0.3);
        host.Scene.Scheduler.AddDelayed(() => ran.Add(-1), 0.2).Dispose();
        host.Scene.Scheduler.AddDelayed(() => ran.Add(100 + host.Scene.FrameCount), 0);
        host.Step(5);
        // The first frame has no elapsed time, so the task without delay runs in frame 1 and adds
        // 100 + 1. The clock reaches 0.3 s in frame 4. The task disposed before the first step
        // never adds its -1.
        Assert.Equal(new[] { 101, 4 }, ran);
    }
}
