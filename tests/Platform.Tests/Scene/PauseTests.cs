/*
 * Checks how NotifyPause passes focus changes on to components, using PauseLog to record each
 * value heard by an awake and a sleeping object.
 */
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Tests.Scene;

public class PauseTests
{
    sealed class PauseLog : Component
    {
        public readonly List<bool> Heard = new();
        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Every_awake_component_hears_each_change_of_focus_once_and_sleeping_ones_hear_nothing()
    {
        using var host = new HeadlessHost();
        var awake = host.Scene.CreateObject("a").AddComponent<PauseLog>();
        var hidden = host.Scene.CreateObject("h");
        hidden.SetActive(false);
        var asleep = hidden.AddComponent<PauseLog>();
        host.Step();

        // A host reports its window's state every frame; only the changes reach the game.
        foreach (var away in new[] { true, true, false, false, true })
            host.Scene.NotifyPause(away);

        // Repeats are dropped: true, true, false, false, true is heard as true, false, true. The
        // first true counts as a change because the scene starts unpaused.
        Assert.Equal([true, false, true], awake.Heard);
        Assert.Empty(asleep.Heard);
        Assert.True(host.Scene.IsPaused);
    }
}
