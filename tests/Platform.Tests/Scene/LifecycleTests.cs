/*
 * Checks when a component's callbacks run as its object is shown, hidden or stepped, how often
 * FixedUpdate runs, and which components hear the scene quit. A HeadlessHost supplies the scene
 * and advances it one frame per step, so a test picks the exact number of frames. LifeLog,
 * FixedCounter and Leaver record the calls they get, and the asserts compare those records with
 * the expected order or count.
 */
using System.Collections;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Inactive_subtrees_neither_update_nor_awake_until_shown()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.CreateObject("root");
        root.SetActive(false);
        var life = root.CreateChild("c").AddComponent<LifeLog>();
        host.Step(3);
        Assert.Empty(life.Calls);

        root.SetActive(true);
        host.Step();
        root.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable" }, life.Calls);
    }

    [Fact]
    public void Fixed_updates_run_at_their_own_rate()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var f = host.Scene.CreateObject("f").AddComponent<FixedCounter>();
        host.Step(11); // first frame has no elapsed time; ten frames of 0.1 s follow
        // Ten frames of 0.1 s make 1.0 s, so 50 calls mean a fixed step of 0.02 s, or five calls
        // per frame.
        Assert.Equal(50, f.Count);
    }

    [Fact]
    public void The_way_out_reaches_every_awake_component_even_past_one_that_fails()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        host.Scene.CreateObject("a").AddComponent(new Leaver("a", heard, fail: true));
        var hidden = host.Scene.CreateObject("b");
        hidden.AddComponent(new Leaver("b", heard, fail: false));
        var asleep = host.Scene.CreateObject("c");
        asleep.SetActive(false);
        asleep.AddComponent(new Leaver("c", heard, fail: false));
        // Hidden after its component woke, so b must still hear the quit; c was inactive before
        // its component arrived and never woke.
        hidden.SetActive(false);

        host.Scene.NotifyQuitting();
        Assert.Equal(["a", "b"], heard);
    }

    sealed class Leaver(string name, List<string> heard, bool fail) : Component
    {
        protected internal override void OnApplicationQuit()
        {
            heard.Add(name);
            if (fail) throw new InvalidOperationException("disk gone");
        }
    }

    sealed class FixedCounter : Component
    {
        public int Count;
        protected internal override void FixedUpdate(float dt) => Count++;
    }
}
