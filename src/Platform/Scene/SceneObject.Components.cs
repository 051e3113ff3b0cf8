namespace Ovelle.Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; it awakes at once when the object is live, otherwise when it first becomes live.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.owner != null) throw new InvalidOperationException("The component already belongs to an object");
        component.owner = this;
        components.Add(component);
        if (ActiveInHierarchy) Scene!.WakeComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The first matching component on this object or below it, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in Walk(includeInactive))
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Walk(includeInactive).SelectMany(o => o.GetComponents<T>());

    /// <summary>The matching component on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>The matching component of the nearest strict ancestor (this object excluded).</summary>
    public T? FindAncestorWith<T>() where T : class => Parent?.GetComponentInParent<T>();

    public void RemoveComponent(Component component)
    {
        if (component.owner != this) return;
        Scene?.DestroyComponent(component);
        components.Remove(component);
    }
}
