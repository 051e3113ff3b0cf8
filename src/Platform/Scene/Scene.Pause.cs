namespace Ovelle.Platform.Scene;

public sealed partial class Scene
{
    /// <summary>True between a report of going to the background and the report of coming back.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// The host reports that the application went to the background or came back; every awake component hears it,
    /// once per change.
    /// </summary>
    public void NotifyPause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        foreach (var o in Walk(includeInactive: true).ToList())
            foreach (var c in o.components.ToArray())
                if (c.awoken && !c.destroyedFlag) c.OnApplicationPause(paused);
    }
}
