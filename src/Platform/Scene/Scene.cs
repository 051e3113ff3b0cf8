using System.Numerics;
using Ovelle.Platform.Input;
using Ovelle.Platform.Time;

namespace Ovelle.Platform.Scene;

/// <summary>
/// One scene: its object tree, its clock and frame loop, its routines, delayed tasks and input.
/// Frame order: input, start of new components, fixed updates, updates, routines, delayed tasks, end-of-frame routines.
/// The host then lays out and draws.
/// </summary>
public sealed partial class Scene : IDisposable
{
    // One live scene per thread: the game has only its main thread, and tests running side by side each keep their own.
    [ThreadStatic] static Scene? current;
    internal readonly List<SceneObject> roots = new();
    readonly List<Component> pendingStart = new();
    double lastNow = double.NaN;
    double fixedAccumulator;

    public Scene(string name, IClock clock)
    {
        Name = name;
        Clock = clock;
        Instances = new InstanceTable(name);
        Routines = new RoutineRunner(this);
        Scheduler = new Scheduler(() => Time, () => FrameCount);
        Pointer = new PointerDispatcher(this);
        Redraw = new UI.RedrawSignal(this);
        current = this;
    }

    /// <summary>The scene being played; reading it with none built fails loudly.</summary>
    public static Scene Current => current ?? throw new InvalidOperationException("No live scene");
    public static bool HasCurrent => current != null;

    public string Name { get; }
    public IClock Clock { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; }
    public PointerDispatcher Pointer { get; }
    public KeyboardState Keyboard { get; } = new();

    /// <summary>Whether anything drawn changed since the host last drew; a scene at rest asks for no frame.</summary>
    public UI.RedrawSignal Redraw { get; }

    /// <summary>The shared objects of this scene, gone with it.</summary>
    public InstanceTable Instances { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The number of the frame being run (or last run); the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Seconds of scene time since the first frame.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Longest frame time passed to updates, so a stall does not make things leap.</summary>
    public float MaxDeltaTime { get; set; } = 0.25f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The frame rate the host should hold; the board asks for 45.</summary>
    public int TargetFrameRate { get; set; } = 45;

    /// <summary>The window's size in pixels, set by the host before each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The size of the monitor the window is on, set by the host; bounds any resize the game asks for.</summary>
    public Vector2 DisplaySize { get; set; } = new(1920, 1080);

    /// <summary>Asks the host to resize the window (width, height in pixels).</summary>
    public Action<int, int>? ResizeRequest { get; set; }

    /// <summary>Set when the game asks to quit; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Makes a new object at the scene root.</summary>
    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(name);
        o.AttachAsRoot(this);
        return o;
    }

    /// <summary>Adds a detached object (and its subtree) at the root and wakes it.</summary>
    public SceneObject AddRoot(SceneObject o)
    {
        o.AttachAsRoot(this);
        if (o.ActiveInHierarchy) OnLiveChanged(o, true);
        return o;
    }

    /// <summary>The first object with that name anywhere in the scene, active or not.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
            if (r.Find(name) is { } o) return o;
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
            if (r.GetComponentInChildren<T>(includeInactive) is { } c) return c;
        return null;
    }

    /// <summary>Every object of the scene in tree order.</summary>
    public IEnumerable<SceneObject> Walk(bool includeInactive = true) => roots.ToArray().SelectMany(r => r.Walk(includeInactive));

    /// <summary>Copies a template with its components and children under a parent (local values kept).</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        var copy = CloneMap.Copy(template);
        if (parent != null) parent.AddChild(copy);
        else AddRoot(copy);
        return copy;
    }

    /// <summary>Removes an object and its subtree; their components see disable and destroy at once.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.destroyed) return;
        foreach (var d in o.Walk().Reverse().ToList())
        {
            foreach (var c in d.components) DestroyComponent(c);
            d.destroyed = true;
        }
        o.DetachForDestroy();
        o.SetSceneRecursive(null);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyedFlag) return;
        Routines.StopAll(c);
        if (c.liveCalled) { c.liveCalled = false; c.OnDisable(); }
        c.destroyedFlag = true;
        if (c.awoken) c.OnDestroy();
        // Also when it never awoke: a lookup may have found it asleep in the tree and kept it.
        if (c is ISceneShared) Instances.Unregister(c);
        pendingStart.Remove(c);
    }

    /// <summary>
    /// Tells every awake component that the application closes, while the whole scene still stands. Hosts call it on
    /// every way out before they dispose the scene; one component's failure does not keep the others from storing.
    /// </summary>
    public void NotifyQuitting()
    {
        foreach (var o in Walk(includeInactive: true).ToList())
            foreach (var c in o.components.ToArray())
            {
                if (!c.awoken || c.destroyedFlag) continue;
                try { c.OnApplicationQuit(); }
                catch (Exception e) { Logging.Log.Error($"{c.GetType().Name} failed on the way out: {e.Message}"); }
            }
    }

    public void Dispose()
    {
        foreach (var r in roots.ToArray()) Destroy(r);
        Routines.Clear();
        Scheduler.Clear();
        Instances.Clear();
        if (current == this) current = null;
    }
}
