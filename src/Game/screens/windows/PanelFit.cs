using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// Shrinks a window's panel (and its shadow) to fit the window with a margin, so on a very wide, very tall or
/// small window no control lies off screen; a panel that fits keeps its full size.
/// </summary>
public sealed class PanelFit : Component, ILayoutGroup
{
    public const float Margin = 16;

    public float FitScale { get; private set; } = 1;

    public void Arrange()
    {
        var room = SceneObject.Size - new Vector2(2 * Margin);
        var panel = SceneObject.Find("Panel");
        if (panel == null || room.X <= 0 || room.Y <= 0) return;
        // A centred panel's size is its size delta, already current while its own anchors wait for their turn.
        var size = panel.UseAnchors && panel.AnchorMin == panel.AnchorMax ? panel.SizeDelta : panel.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        FitScale = Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y));
        foreach (var part in SceneObject.Children)
            if (part.Name is "Panel" or "Shadow") part.LocalScale = new Vector2(FitScale);
    }
}
