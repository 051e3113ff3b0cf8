using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Builds a drop-up menu standing on the bottom edge of its parent, hidden until shown.</summary>
public static class DropUpMenuBuilder
{
    public const string ObjectName = "DropUpMenu";
    public static readonly Vector2 EntrySize = new(320, 58);
    public const float EntrySpacing = 6;

    public static PopUpWindow Build(SceneObject parent, int entries, int portraitYoffset, int lanscapeYoffset, float x = 0)
    {
        var menu = parent.CreateChild(ObjectName).Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(EntrySize.X, 0), new Vector2(x, 0), new Vector2(0.5f, 0));
        // Clear but catching taps, so a tap between two entries does not fall through to the cards.
        menu.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        menu.AddComponent<ColumnFit>();
        menu.AddComponent(new VerticalLayoutGroup { Spacing = EntrySpacing });
        var popUp = menu.AddComponent(new PopUpWindow { portraitYoffset = portraitYoffset, lanscapeYoffset = lanscapeYoffset });
        for (int i = 0; i < entries; i++)
        {
            var entry = WindowLook.Button(menu, "Entry " + (i + 1), ButtonSkin.Dark, "", EntrySize);
            popUp.popUpButtons.Add(entry.AddComponent<PopUpButton>());
            entry.SetActive(false);
        }
        var spacer = menu.CreateChild("Height");
        popUp.height = spacer.AddComponent(new LayoutElement { MinHeight = lanscapeYoffset });
        menu.SetActive(false);
        return popUp;
    }
}
