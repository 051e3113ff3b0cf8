namespace Ovelle.Platform.Storage;

/// <summary>The preferences as they stood at one flush; <see cref="Generation"/> orders the flushes.</summary>
internal sealed record PreferenceSnapshot(int Generation, KeyValuePair<string, PreferenceValue>[] Entries);

/// <summary>
/// Writes preference snapshots on a thread of its own, so no frame waits on the disk. Only the newest snapshot waits:
/// one handed over while another is being written replaces any older one still waiting. It is given everything it
/// needs when it is made and reads nothing shared of the game.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    readonly Action<PreferenceSnapshot> write;
    readonly object gate = new();
    readonly Thread thread;
    PreferenceSnapshot? waiting;
    bool writing, stopping;

    public PreferenceWriter(Action<PreferenceSnapshot> write, string threadName)
    {
        this.write = write;
        // A background thread, so a run that ends without disposing (a crash) is not kept alive by it.
        thread = new Thread(Run) { IsBackground = true, Name = threadName };
        thread.Start();
    }

    public void Submit(PreferenceSnapshot snapshot)
    {
        lock (gate)
        {
            if (waiting == null || waiting.Generation < snapshot.Generation) waiting = snapshot;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing waits and nothing is being written; false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (waiting != null || writing)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            PreferenceSnapshot next;
            lock (gate)
            {
                while (waiting == null && !stopping) Monitor.Wait(gate);
                if (waiting == null) return;
                next = waiting;
                waiting = null;
                writing = true;
            }
            try { write(next); }
            catch (Exception) { /* the write reports its own failures; nothing may end this thread */ }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>Stops the thread once what waits has been written.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(30));
    }
}
