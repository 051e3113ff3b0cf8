using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>Fades a whole subtree and decides whether it takes the pointer and whether its buttons work.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksHits { get; set; } = true;
    public bool Interactable { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The fade that the groups on an object and above it put on everything it draws.</summary>
    public static float Multiplier(SceneObject o)
    {
        float a = 1f;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<AlphaGroup>() is { Enabled: true } g)
            {
                a *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
        return a;
    }

    /// <summary>False when this group or any group above disables interaction.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<AlphaGroup>() is { Enabled: true } g)
            {
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) break;
            }
        return true;
    }
}
