/*
 * Checks that StatsSettings.Instance finds its component in the open scene, already filled from
 * the stored record, and raises a fixed message when the scene has none.
 */
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Time;

namespace Ovelle.Game.Tests.Stats;

public sealed class StatsInstanceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own registry and an empty
    /// store.
    /// </summary>
    readonly SettingsRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_scene_without_the_component_raises_the_fixed_message()
    {
        using var scene = new Scene("Stage", new ManualClock());
        // With another object present, the error must come from the absent component and not from
        // an empty scene.
        scene.CreateObject("Other");

        var e = Assert.Throws<InvalidOperationException>(() => StatsSettings.Instance);
        Assert.Equal("StatsSetting Not In Hierarchy ", e.Message);
    }

    [Fact]
    public void The_component_is_found_and_holds_the_stored_record_even_before_its_start()
    {
        // This object belongs to no scene and only writes the store. It must do so before the
        // component is created, so that the 900 read below can have come only from the stored
        // record.
        var stored = new StatsSettings();
        stored.Load();
        stored.RecordWin(2, 900, 75, 101);

        using var scene = new Scene("Stage", new ManualClock());
        var component = scene.CreateObject("Holder").AddComponent<StatsSettings>();

        Assert.Same(component, StatsSettings.Instance);
        Assert.Same(component, StatsSettings.Instance);
        Assert.Equal(900, StatsSettings.Instance.topScore[2]);
    }
}
