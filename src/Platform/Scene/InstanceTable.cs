namespace Ovelle.Platform.Scene;

/// <summary>
/// The shared objects of one scene, one per type, gone with the scene. Components that implement
/// <see cref="ISceneShared"/> enter when they awake and leave when they are destroyed.
/// </summary>
public sealed class InstanceTable
{
    readonly Dictionary<Type, object> items = new();
    readonly string sceneName;

    internal InstanceTable(string sceneName) => this.sceneName = sceneName;

    /// <exception cref="InvalidOperationException">The scene holds nothing of that type.</exception>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The scene \"{sceneName}\" has no {typeof(T).Name}");

    public T? Find<T>() where T : class => items.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public bool Contains<T>() where T : class => items.ContainsKey(typeof(T));

    /// <summary>
    /// The registered object, or the one <paramref name="make"/> finds or builds, kept from then on.
    /// Only for objects that are meant to come into being on first use.
    /// </summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Find<T>() is { } found) return found;
        var made = make();
        items[typeof(T)] = made;
        return made;
    }

    /// <summary>Puts an object in the table under the type it is asked for by, replacing any earlier one.</summary>
    public void Set<T>(T value) where T : class => items[typeof(T)] = value;

    internal void Register(Component c) => items[c.GetType()] = c;

    // Only the registered object itself may leave: a newer one of the same type keeps its place.
    internal void Unregister(Component c)
    {
        if (items.TryGetValue(c.GetType(), out var o) && ReferenceEquals(o, c)) items.Remove(c.GetType());
    }

    internal void Clear() => items.Clear();
}

/// <summary>Marks a component that is its scene's one shared object of its type, found by <see cref="SceneInstances"/>.</summary>
public interface ISceneShared;

/// <summary>The current scene's shared objects; every static accessor of the game goes through here.</summary>
public static class SceneInstances
{
    /// <exception cref="InvalidOperationException">No live scene, or the scene has no such object; the message names the type.</exception>
    public static T Get<T>() where T : class =>
        Scene.HasCurrent
            ? Scene.Current.Instances.Get<T>()
            : throw new InvalidOperationException($"No live scene to hold a {typeof(T).Name}");

    /// <summary>The object, or null when there is no live scene or it holds none.</summary>
    public static T? Find<T>() where T : class => Scene.HasCurrent ? Scene.Current.Instances.Find<T>() : null;

    /// <summary>For the objects that come into being on first use: the registered one, else what <paramref name="make"/> gives.</summary>
    public static T GetOrAdd<T>(Func<Scene, T> make) where T : class
    {
        var scene = Scene.Current;
        return scene.Instances.GetOrAdd(() => make(scene));
    }
}
