using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>Fades a whole subtree and decides whether it takes the pointer and whether its buttons work.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksHits { get; set; } = true;
    public bool Interactable { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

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
