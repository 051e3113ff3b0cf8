using Ovelle.Platform.Time;

namespace Ovelle.Platform.Scene;

/// <summary>
/// Holds the scene being played and swaps it for another by name. A load asked during a frame
/// takes effect before the next one, so the old scene finishes its frame undisturbed.
/// </summary>
public sealed class SceneDirector : IDisposable
{
    readonly Dictionary<string, Action<Scene>> builders = new();
    readonly IClock clock;
    string? pending;

    public SceneDirector(IClock clock) => this.clock = clock;

    public Scene? Current { get; private set; }

    /// <summary>Raised after a new scene has been built, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Asks for a scene; it replaces the current one before the next frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new InvalidOperationException($"No scene named {name}");
        pending = name;
    }

    /// <summary>Builds the asked-for scene if there is one; the host calls this before each frame.</summary>
    public Scene? SwapIfPending()
    {
        if (pending == null) return Current;
        var name = pending;
        pending = null;
        var old = Current;
        var screen = old?.ScreenSize;
        var resize = old?.ResizeRequest;
        var display = old?.DisplaySize;
        old?.Dispose();
        var scene = new Scene(name, clock);
        if (screen is { } s) scene.ScreenSize = s;
        scene.ResizeRequest = resize;
        if (display is { } d) scene.DisplaySize = d;
        scene.Instances.Set(this);
        Current = scene;
        builders[name](scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    public void Dispose()
    {
        Current?.Dispose();
        Current = null;
    }
}
