using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Desktop.Rendering;

/// <summary>The fade the alpha groups above an object put on everything it draws, its own colour left out.</summary>
public static class GroupAlpha
{
    public static float Of(SceneObject o)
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
}
