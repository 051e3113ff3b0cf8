/*
 * Checks who can find a shared object and for how long. Probe is marked ISceneShared, which lets
 * SceneInstances find it by type while its scene lives; its Awake looks itself up to show how
 * early that works. The last test turns to Registry and Log, whose current registry and listeners
 * are bound to the thread that opened them. Hosts are disposed inside some tests because the end
 * of a scene is part of what is checked.
 */
using Ovelle.Platform.Core;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Tests.Scene;

/// <summary>Scene-owned shared objects, the run's registry and the log's listeners: one mechanism, nothing leaks.</summary>
public class SharedObjectTests
{
    [Fact]
    public void A_shared_component_is_found_from_its_awake_until_it_is_destroyed_and_a_newer_one_keeps_its_place()
    {
        using var host = new HeadlessHost();
        var first = host.Scene.CreateObject("a").AddComponent<Probe>();
        Assert.Same(first, SceneInstances.Get<Probe>());
        // The probe found itself during its own Awake, so it has to be entered in the table before
        // Awake is called.
        Assert.Same(first, first.SeenAtAwake);

        var second = host.Scene.CreateObject("b").AddComponent<Probe>();
        // The second probe has taken over the entry by now. Destroying the first must clear the
        // entry only if it still points to the first, or the second would be lost.
        host.Scene.Destroy(first.SceneObject);
        Assert.Same(second, SceneInstances.Get<Probe>());

        host.Scene.Destroy(second.SceneObject);
        Assert.Null(SceneInstances.Find<Probe>());
    }

    [Fact]
    public void A_failed_lookup_names_the_missing_type_and_nothing_is_made_quietly()
    {
        using (var host = new HeadlessHost(sceneName: "Menu"))
        {
            var e = Assert.Throws<InvalidOperationException>(() => SceneInstances.Get<Probe>());
            Assert.Equal("The scene \"Menu\" has no Probe", e.Message);
            Assert.Empty(host.Scene.Roots);
        }
        // The host is disposed, so there is no scene left to name, yet the message must still give
        // the missing type.
        Assert.Contains("Probe", Assert.Throws<InvalidOperationException>(() => SceneInstances.Get<Probe>()).Message);
        Assert.Null(SceneInstances.Find<Probe>());
    }

    [Fact]
    public void An_object_found_asleep_in_the_tree_leaves_the_table_when_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        var holder = host.Scene.CreateObject("holder");
        holder.SetActive(false);
        var asleep = holder.CreateChild("p").AddComponent<Probe>();
        Assert.Null(SceneInstances.Find<Probe>());

        // Find saw nothing because the probe never woke. The callback searches the tree, inactive
        // objects included, and its result is entered in the table, so destroying the holder must
        // remove it although its Awake never ran.
        Assert.Same(asleep, SceneInstances.GetOrAdd(s => s.FindComponent<Probe>(includeInactive: true)!));
        host.Scene.Destroy(holder);
        Assert.Null(SceneInstances.Find<Probe>());
    }

    [Fact]
    public void A_new_scene_starts_with_an_empty_table()
    {
        // The probe is not destroyed explicitly; ending its host must be enough to keep it out of
        // the next scene.
        using (var host = new HeadlessHost()) host.Scene.CreateObject("a").AddComponent<Probe>();
        using var next = new HeadlessHost();
        Assert.Null(SceneInstances.Find<Probe>());
    }

    [Fact]
    public void The_run_registry_and_the_log_listeners_belong_to_their_own_thread()
    {
        using var registry = Registry.Open();
        registry.Set(new Marker());
        var heard = new List<string>();
        using var listening = Log.Listen((_, line) => heard.Add(line));

        // Starts as true so that the final assert also proves the other thread ran and wrote its
        // answer.
        bool otherSawRegistry = true;
        var other = new Thread(() =>
        {
            otherSawRegistry = Registry.HasCurrent;
            Log.Info("from another thread");
        });
        other.Start();
        // Waiting here makes the other thread's answer visible and puts its log line before this
        // thread's own.
        other.Join();
        Log.Info("from this thread");

        Assert.False(otherSawRegistry);
        Assert.Same(registry.Get<Marker>(), Registry.Current.Get<Marker>());
        Assert.Equal(["from this thread"], heard);
    }

    sealed class Marker;

    sealed class Probe : Component, ISceneShared
    {
        public Probe? SeenAtAwake;
        protected internal override void Awake() => SeenAtAwake = SceneInstances.Find<Probe>();
    }
}
