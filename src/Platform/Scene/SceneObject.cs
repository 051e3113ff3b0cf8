using System.Numerics;

namespace Ovelle.Platform.Scene;

/// <summary>A node of the scene tree: a 2D transform, a rectangle, an active flag and a list of components.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    internal bool destroyed;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object lives in, or null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed => destroyed;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active and every ancestor active, and part of a scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf) return false;
            return Scene != null && !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasLive = ActiveInHierarchy;
        activeSelf = value;
        bool isLive = ActiveInHierarchy;
        if (wasLive != isLive) Scene?.OnLiveChanged(this, isLive);
    }

    /// <summary>Adds a child at the end (front of the draw order); the child's local values are kept.</summary>
    public SceneObject AddChild(SceneObject child) { child.SetParent(this, worldPositionStays: false); return child; }

    /// <summary>Makes a new child object.</summary>
    public SceneObject CreateChild(string name) => AddChild(new SceneObject(name));

    /// <summary>Moves this object under <paramref name="newParent"/> (null: scene root). By default the world placement stays.</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == this) throw new InvalidOperationException("An object cannot be its own parent");
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be moved under its own child");

        Matrix3x2 world = WorldMatrix;
        bool wasLive = ActiveInHierarchy;
        var oldScene = Scene;
        Parent?.children.Remove(this);
        if (Parent == null) oldScene?.roots.Remove(this);
        Parent = newParent;
        var newScene = newParent?.Scene ?? (newParent == null ? oldScene : null);
        if (newParent != null) newParent.children.Add(this);
        else newScene?.roots.Add(this);
        if (newScene != oldScene) SetSceneRecursive(newScene);

        if (worldPositionStays)
        {
            var parentWorld = newParent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inv);
            Decompose(world * inv);
        }

        bool isLive = ActiveInHierarchy;
        if (wasLive != isLive) (newScene ?? oldScene)?.OnLiveChanged(this, isLive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    internal void AttachAsRoot(Scene scene)
    {
        if (Parent != null) Parent.children.Remove(this);
        Parent = null;
        scene.roots.Add(this);
        SetSceneRecursive(scene);
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.roots.Remove(this);
        Parent = null;
    }

    // ---- sibling order: later siblings draw on top and take hits first ----

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Scene?.roots.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.roots;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Brings the object in front of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // ---- tree queries ----

    /// <summary>This object and its whole subtree in tree order (parents before children, siblings back to front).</summary>
    public IEnumerable<SceneObject> Walk(bool includeInactive = true)
    {
        if (!includeInactive && !activeSelf) yield break;
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.children.Count - 1; i >= 0; i--)
                if (includeInactive || o.children[i].activeSelf) stack.Push(o.children[i]);
        }
    }

    /// <summary>The first object of the subtree (this one included) with that name, in tree order.</summary>
    public SceneObject? Find(string name) => Walk().FirstOrDefault(o => o.Name == name);

    /// <summary>A child path such as "Panel/Button".</summary>
    public SceneObject? FindPath(string path)
    {
        SceneObject? o = this;
        foreach (var part in path.Split('/'))
        {
            o = o?.children.FirstOrDefault(c => c.Name == part);
            if (o == null) return null;
        }
        return o;
    }

    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    public override string ToString() => Name;
}
