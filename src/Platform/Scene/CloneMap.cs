using System.Reflection;

namespace Ovelle.Platform.Scene;

/// <summary>The pairing of a template's objects and components with their copies, used to point copied references at the copy.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of a template object or component, or the original when it lies outside the template.</summary>
    public T Remap<T>(T original) where T : class => map.TryGetValue(original, out var o) ? (T)o : original;

    internal static SceneObject Copy(SceneObject template)
    {
        var clones = new CloneMap();
        var root = CopyTree(template, clones);
        foreach (var (orig, copy) in clones.map.ToArray())
            if (copy is Component c)
            {
                RemapFields(c, clones);
                c.OnCloned(clones);
            }
        return root;
    }

    static SceneObject CopyTree(SceneObject source, CloneMap clones)
    {
        var copy = new SceneObject(source.Name)
        {
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
            Size = source.Size,
            Pivot = source.Pivot,
            UseAnchors = source.UseAnchors,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            SizeDelta = source.SizeDelta,
            AnchoredPosition = source.AnchoredPosition,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        clones.map[source] = copy;
        foreach (var comp in source.components)
        {
            var c = comp.ShallowCopy();
            c.owner = copy;
            copy.components.Add(c);
            clones.map[comp] = c;
        }
        foreach (var child in source.Children)
            copy.AddChild(CopyTree(child, clones));
        return copy;
    }

    // Only single references are remapped; components that own lists of objects copy them in OnCloned.
    static void RemapFields(Component c, CloneMap clones)
    {
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(SceneObject).IsAssignableFrom(f.FieldType) && !typeof(Component).IsAssignableFrom(f.FieldType)) continue;
                if (f.GetValue(c) is { } value && clones.map.TryGetValue(value, out var mapped))
                    f.SetValue(c, mapped);
            }
    }
}
