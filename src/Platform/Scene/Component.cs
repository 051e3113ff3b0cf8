using System.Collections;

namespace Ovelle.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The scene calls awake once, on-enable each time it becomes live,
/// start before its first update, update every frame and fixed-update at the fixed rate.
/// </summary>
public abstract class Component
{
    internal SceneObject? owner;
    internal bool awoken, started, liveCalled, destroyedFlag;
    bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    /// <summary>The scene of the object; fails when the object is not in one.</summary>
    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner?.ActiveInHierarchy == true) owner.Scene!.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>The component is enabled and its object is live in a scene.</summary>
    public bool IsActiveAndEnabled => enabled && owner?.ActiveInHierarchy == true && !destroyedFlag;

    public bool IsDestroyed => destroyedFlag;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update(float deltaTime) { }
    protected internal virtual void FixedUpdate(float fixedDeltaTime) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application is about to close; the scene is still whole, so this is the moment to store what is held.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The application went to the background (true: the window lost focus or was minimised) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Starts a frame-stepped routine owned by this component. It runs at once up to its first yield.
    /// Nothing starts (and null is returned) while the object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (!IsActiveAndEnabled) return null;
        return Scene.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => owner?.Scene?.Routines.StopAll(this);

    /// <summary>Called on each component of a fresh copy, so it can copy the lists it owns instead of sharing them.</summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component ShallowCopy()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null;
        c.awoken = c.started = c.liveCalled = c.destroyedFlag = false;
        return c;
    }
}
