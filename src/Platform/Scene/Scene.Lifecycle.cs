namespace Ovelle.Platform.Scene;

public sealed partial class Scene
{
    // A shared object is in the table before its own awake runs, so awake may already hand it out.
    void Awaken(Component c)
    {
        c.awoken = true;
        if (c is ISceneShared) Instances.Register(c);
        c.Awake();
    }

    internal void WakeComponent(Component c)
    {
        if (c.destroyedFlag) return;
        if (!c.awoken) Awaken(c);
        if (c.Enabled && !c.liveCalled && c.owner?.ActiveInHierarchy == true && !c.destroyedFlag)
        {
            c.liveCalled = true;
            c.OnEnable();
            if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
        }
    }

    internal void OnLiveChanged(SceneObject o, bool live)
    {
        // The object itself may just have been switched off; below it only active objects change state.
        var objects = o.Children.SelectMany(c => c.Walk(includeInactive: false)).Prepend(o).ToList();
        if (live)
        {
            // Everyone awakes before anyone is enabled, so awake may look up its neighbours.
            foreach (var d in objects)
                foreach (var c in d.components.ToArray())
                    if (!c.awoken && !c.destroyedFlag) Awaken(c);
            foreach (var d in objects)
                foreach (var c in d.components.ToArray())
                    WakeComponent(c);
        }
        else
        {
            foreach (var d in objects)
            {
                // A routine dies with its object's activity, as it would on the device.
                Routines.StopAllOn(d);
                foreach (var c in d.components.ToArray())
                    if (c.liveCalled) { c.liveCalled = false; c.OnDisable(); }
            }
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.Enabled) WakeComponent(c);
        else if (c.liveCalled)
        {
            c.liveCalled = false;
            Routines.StopAll(c);
            c.OnDisable();
        }
    }

    /// <summary>Runs one frame with the time the clock shows now.</summary>
    public void RunFrame()
    {
        // Counted at the start, so work asked for between frames belongs to the last frame and waits for the next.
        FrameCount++;
        double now = Clock.Now;
        double dt = double.IsNaN(lastNow) ? 0 : now - lastNow;
        lastNow = now;
        DeltaTime = (float)Math.Clamp(dt, 0, MaxDeltaTime);
        Time += DeltaTime;

        ApplyLayout();
        Pointer.Dispatch();

        foreach (var c in pendingStart.ToArray())
        {
            pendingStart.Remove(c);
            if (c.IsActiveAndEnabled && !c.started) { c.started = true; c.Start(); }
            else if (!c.started && !c.destroyedFlag) pendingStart.Add(c);
        }

        fixedAccumulator += DeltaTime;
        while (fixedAccumulator >= FixedDeltaTime)
        {
            fixedAccumulator -= FixedDeltaTime;
            foreach (var c in LiveComponents()) c.FixedUpdate(FixedDeltaTime);
        }

        foreach (var c in LiveComponents()) c.Update(DeltaTime);

        Routines.RunUpdatePhase();
        Scheduler.Run();
        Routines.RunEndOfFramePhase();
    }

    // Snapshot first: an update may add, move or destroy objects. The walk passes only objects whose whole line of
    // ancestors is active, so no component needs its ancestors checked again.
    List<Component> LiveComponents()
    {
        var list = new List<Component>();
        foreach (var o in Walk(includeInactive: false))
            foreach (var c in o.components)
                if (c.started && c.Enabled && !c.destroyedFlag) list.Add(c);
        return list;
    }

    /// <summary>Places anchored objects and arranges layout groups, parents before children.</summary>
    public void ApplyLayout()
    {
        foreach (var o in Walk(includeInactive: false))
        {
            o.ApplyAnchors();
            foreach (var c in o.components)
                if (c is UI.ILayoutGroup g && c.Enabled) g.Arrange();
        }
    }
}
