namespace Ovelle.Platform.Core;

/// <summary>
/// The run's shared objects (preference store, resources, settings objects), behind a static front
/// that can be swapped, so each test opens a clean one and nothing leaks between tests.
/// </summary>
public sealed class Registry : IDisposable
{
    // One run per thread, as with the live scene: the game has only its main thread, and tests side by side
    // each open their own.
    [ThreadStatic] static Registry? current;
    readonly Dictionary<Type, object> items = new();

    /// <summary>The live registry; reading it when none is open is a programming error and fails loudly.</summary>
    public static Registry Current =>
        current ?? throw new InvalidOperationException("No live registry: the host or the test must open one first");

    public static bool HasCurrent => current != null;

    /// <summary>Opens a new registry and makes it current, replacing (and disposing) any earlier one.</summary>
    public static Registry Open()
    {
        current?.Dispose();
        current = new Registry();
        return current;
    }

    /// <exception cref="InvalidOperationException">Nothing of that type is registered; the message names the type.</exception>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"Nothing of type {typeof(T).Name} is registered");

    public T? Find<T>() where T : class => items.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>For the objects that are loaded on first use and kept for the rest of the run.</summary>
    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (items.TryGetValue(typeof(T), out var o)) return (T)o;
        var made = create();
        items[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T value) where T : class => items[typeof(T)] = value;

    public void Remove<T>() where T : class => items.Remove(typeof(T));

    public void Dispose()
    {
        foreach (var item in items.Values)
            if (item is IDisposable d && !ReferenceEquals(d, this)) d.Dispose();
        items.Clear();
        if (ReferenceEquals(current, this)) current = null;
    }
}
