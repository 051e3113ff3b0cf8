using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Makes a column as tall as its active children, so a menu grows with its entries; put it before the column's layout group.</summary>
public sealed class ColumnFit : Component, ILayoutGroup
{
    public void Arrange()
    {
        var o = SceneObject;
        var column = o.GetComponent<VerticalLayoutGroup>();
        var padding = column?.Padding ?? default;
        var shown = o.Children.Where(c => c.ActiveSelf).ToList();
        float h = padding.Top + padding.Bottom + Math.Max(0, shown.Count - 1) * (column?.Spacing ?? 0);
        foreach (var c in shown)
            h += Math.Max(c.Size.Y, c.GetComponent<LayoutElement>()?.MinHeight ?? -1);
        if (o.UseAnchors) o.SizeDelta = new Vector2(o.SizeDelta.X, h - o.Size.Y + o.SizeDelta.Y);
        o.Size = new Vector2(o.Size.X, h);
    }
}
