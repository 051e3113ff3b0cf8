using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>Scene singletons live in the scene's own table, so a new scene (or a test) never meets an old one.</summary>
public static class SceneInstances
{
    /// <exception cref="InvalidOperationException">No live scene, or the scene has no such object.</exception>
    public static T Get<T>() where T : class =>
        Scene.Current.Instances.TryGetValue(typeof(T), out var o)
            ? (T)o
            : throw new InvalidOperationException("The scene has no " + typeof(T).Name);

    public static T? Find<T>() where T : class =>
        Scene.HasCurrent && Scene.Current.Instances.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public static void Register<T>(T component) where T : Component => component.Scene.Instances[typeof(T)] = component;

    public static void Unregister<T>(T component) where T : Component
    {
        var instances = component.SceneObject.Scene?.Instances;
        if (instances != null && instances.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, component))
            instances.Remove(typeof(T));
    }
}
