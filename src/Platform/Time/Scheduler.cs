namespace Ovelle.Platform.Time;

/// <summary>Delayed tasks run by the frame loop on the scene clock.</summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public required Action Action;
        public double Due;
        public int NotBeforeFrame;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new();
    readonly Func<double> now;
    readonly Func<int> frame;

    public Scheduler(Func<double> now, Func<int> frame)
    {
        this.now = now;
        this.frame = frame;
    }

    public int Pending => entries.Count(e => !e.Cancelled);

    /// <summary>Runs the action once <paramref name="delay"/> seconds have passed, and never in the frame it was asked in.</summary>
    public IDisposable AddDelayed(Action action, double delay)
    {
        var entry = new Entry { Action = action, Due = now() + Math.Max(0, delay), NotBeforeFrame = frame() + 1 };
        entries.Add(entry);
        return new Cancel(entry);
    }

    internal void Run()
    {
        double t = now();
        int f = frame();
        // A task may schedule another; that one waits for a later frame, so iterate over a snapshot.
        var due = entries.Where(e => !e.Cancelled && e.Due <= t && f >= e.NotBeforeFrame).ToList();
        entries.RemoveAll(e => e.Cancelled || due.Contains(e));
        foreach (var e in due)
            if (!e.Cancelled) e.Action();
    }

    public void Clear() => entries.Clear();

    sealed class Cancel(Entry entry) : IDisposable
    {
        public void Dispose() => entry.Cancelled = true;
    }
}
