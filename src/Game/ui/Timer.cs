using System.Collections;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>An interval counter for the time penalty and the idle hint, and the scheduler of short delayed board tasks.</summary>
public class Timer
{
    /// <summary>Work without arguments and without a result.</summary>
    public delegate void Task();

    public float alarmTime;
    public float currentTime;

    public Timer() { }

    public Timer(float time) => alarmTime = time;

    /// <summary>
    /// The component the last task was scheduled on. It lives with the scene, so a new scene (or test) never sees
    /// a component of an old one.
    /// </summary>
    public static Component? behaviour
    {
        get => SceneInstances.Find<LastScheduled>()?.behaviour;
        private set
        {
            if (value?.SceneObject.Scene is { } scene) scene.Instances.GetOrAdd(() => new LastScheduled()).behaviour = value;
        }
    }

    /// <summary>Collects time; true once the collected time exceeds the interval, and then starts again from 0.</summary>
    public bool Tick(float time)
    {
        float t = currentTime + time;
        if (alarmTime < t)
        {
            // What lies beyond the alarm is dropped on purpose: the next interval starts clean.
            currentTime = 0;
            return true;
        }
        currentTime = t;
        return false;
    }

    public void Clear() => currentTime = 0;

    /// <summary>Runs the task after the delay on a routine of the component; dropped when its object is inactive.</summary>
    public static void Schedule(Component component, float delay, Task task)
    {
        behaviour = component;
        if (component.SceneObject.ActiveInHierarchy)
            component.StartRoutine(DoTask(delay, task));
    }

    /// <summary>Stops every routine of the component, scheduled tasks and others alike.</summary>
    public static void StopSchedule(Component component)
    {
        behaviour = component;
        if (component.SceneObject.ActiveInHierarchy)
            component.StopAllRoutines();
    }

    static IEnumerator DoTask(float delay, Task task)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}

/// <summary>The scene's record of the component its last timer task was scheduled on.</summary>
sealed class LastScheduled
{
    public Component? behaviour;
}
