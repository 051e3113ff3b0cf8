using System.Collections;

namespace Ovelle.Platform.Scene;

/// <summary>Owns every running routine of a scene and resumes them in the frame's routine and end-of-frame phases.</summary>
public sealed class RoutineRunner
{
    readonly Scene scene;
    readonly List<Routine> running = new();
    bool inEndOfFrame;

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        running.Add(r);
        if (r.Step(scene.FrameCount, scene.Time) && inEndOfFrame && r.atEndOfFrame)
            r.resumeFrame = scene.FrameCount + 1; // asked during end-of-frame work: the next frame's end
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.owner == obj) r.Stop();
    }

    internal void RunUpdatePhase()
    {
        int frame = scene.FrameCount;
        double now = scene.Time;
        // Routines started during this pass wait for their own next frame, so walk a snapshot.
        foreach (var r in running.ToArray())
            if (r.DueInUpdate(frame, now)) r.Step(frame, now);
        running.RemoveAll(r => !r.IsRunning);
    }

    internal void RunEndOfFramePhase()
    {
        inEndOfFrame = true;
        try
        {
            int frame = scene.FrameCount;
            foreach (var r in running.ToArray())
                if (r.DueAtEndOfFrame(frame))
                {
                    r.Step(frame, scene.Time);
                    if (r.IsRunning && r.atEndOfFrame) r.resumeFrame = frame + 1;
                }
            running.RemoveAll(r => !r.IsRunning);
        }
        finally { inEndOfFrame = false; }
    }

    internal void Clear()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }
}
