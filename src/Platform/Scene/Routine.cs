/*
 * Drives one iterator in steps and keeps what decides its next resumption. RoutineRunner calls
 * Step once at the start, then asks DueInUpdate or DueAtEndOfFrame in the matching phase and steps
 * again on a yes. Each yield sets the fields those checks read.
 */
using System.Collections;

namespace Ovelle.Platform.Scene;

/// <summary>A running frame-stepped routine: an iterator resumed by the scene according to what it yielded.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal int resumeFrame;
    internal double resumeTime;
    internal bool atEndOfFrame;
    internal Func<bool>? until;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Only clears the flag; the runner drops the routine from its list after a later phase.
    /// </summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine until its next yield; false once it has finished.</summary>
    internal bool Step(int frame, double now)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // Runs at once in this same step; when it ends, its parent goes on without
                    // losing a frame.
                    stack.Push(nested);
                    continue;
                case Wait.EndOfFrameWait:
                    atEndOfFrame = true;
                    // This same frame, so a wait yielded during the update phase ends with it.
                    resumeFrame = frame;
                    until = null;
                    return true;
                case Wait.SecondsWait s:
                    atEndOfFrame = false;
                    resumeFrame = frame + 1;
                    // Yielding 0.5 in frame 10 at time 2.0 resumes from time 2.5, never before
                    // frame 11, even for zero seconds.
                    resumeTime = now + s.Duration;
                    until = null;
                    return true;
                case Wait.UntilWait u:
                    atEndOfFrame = false;
                    resumeFrame = frame + 1;
                    resumeTime = double.NegativeInfinity;
                    until = u.Condition;
                    return true;
                default: // null, NextFrame or anything else: one frame
                    atEndOfFrame = false;
                    resumeFrame = frame + 1;
                    resumeTime = double.NegativeInfinity;
                    until = null;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }

    /// <summary>
    /// The condition is tested last, so it is called only once frame and time allow.
    /// </summary>
    internal bool DueInUpdate(int frame, double now) =>
        IsRunning && !atEndOfFrame && frame >= resumeFrame && now >= resumeTime && (until == null || until());

    internal bool DueAtEndOfFrame(int frame) => IsRunning && atEndOfFrame && frame >= resumeFrame;
}
