using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The shared look of the windows: ivory panels edged in gold over a dimmed table, with a dark green title plate.</summary>
public static class WindowLook
{
    public const string BoldFont = "fonts/DejaVuSans-Bold";

    public static readonly Rgba ShieldColor = new(0.02f, 0.06f, 0.04f, 0.62f);
    public static readonly Rgba PanelFill = new(0.97f, 0.95f, 0.89f);
    public static readonly Rgba PanelBorder = new(0.78f, 0.64f, 0.34f);
    public static readonly Rgba PlateFill = new(0.09f, 0.29f, 0.18f);
    public static readonly Rgba TitleColor = new(0.98f, 0.93f, 0.78f);
    public static readonly Rgba BodyColor = new(0.15f, 0.19f, 0.17f);
    public static readonly Vector2 ButtonSize = new(190, 62);

    public const float PanelRadius = 24;
    public const float PlateHeight = 70;
    public const float ButtonSpacing = 24;

    /// <summary>A window's root: fills the holder and swallows taps, so nothing beneath it can be touched.</summary>
    public static SceneObject WindowRoot(SceneObject parent, string name)
    {
        var root = parent.CreateChild(name).Stretch();
        root.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        return root;
    }

    /// <summary>A centred panel of the given size.</summary>
    public static SceneObject Panel(SceneObject parent, Vector2 size)
    {
        // A soft shadow lifts the panel off the dimmed table.
        var shadow = parent.CreateChild("Shadow").Anchor(new Vector2(0.5f), new Vector2(0.5f), size + new Vector2(10, 10), new Vector2(0, -7));
        shadow.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.28f), CornerRadius = PanelRadius + 5, RaycastTarget = false });
        var panel = parent.CreateChild("Panel").Anchor(new Vector2(0.5f), new Vector2(0.5f), size, Vector2.Zero);
        panel.AddComponent(new Image { Color = PanelFill, CornerRadius = PanelRadius, BorderWidth = 4, BorderColor = PanelBorder, RaycastTarget = true });
        // A window shrinks as a whole where the game's window is narrower or smaller than the panel.
        if (parent.GetComponent<PanelFit>() == null) parent.AddComponent<PanelFit>();
        return panel;
    }

    /// <summary>The title plate across the top of a panel.</summary>
    public static Text Title(SceneObject panel, string value)
    {
        var plate = panel.CreateChild("TitlePlate").Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(-24, PlateHeight), new Vector2(0, -12 - PlateHeight / 2));
        plate.AddComponent(new Image { Color = PlateFill, CornerRadius = 16, RaycastTarget = false });
        var label = plate.CreateChild("Title").Stretch();
        return label.AddComponent(new Text { Value = value, Font = BoldFont, FontSize = 32, Color = TitleColor });
    }

    /// <summary>The text area between the title plate (or the given top margin) and the button row.</summary>
    public static Text Body(SceneObject panel, string value, float bottom, float top = 12 + PlateHeight + 14)
    {
        var area = panel.CreateChild("Body").Anchor(Vector2.Zero, Vector2.One, new Vector2(-56, -(top + bottom)), new Vector2(0, (bottom - top) / 2));
        return area.AddComponent(new Text { Value = value, FontSize = 26, Color = BodyColor });
    }

    /// <summary>The row along the bottom of a panel that holds its buttons, centred by its width.</summary>
    public static SceneObject ButtonRow(SceneObject panel)
    {
        var row = panel.CreateChild("Buttons").Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, ButtonSize.Y), new Vector2(0, 26 + ButtonSize.Y / 2));
        row.AddComponent(new HorizontalLayoutGroup { Spacing = ButtonSpacing, ExpandCrossAxis = true });
        return row;
    }

    /// <summary>Sizes a button row to its active buttons, so they stand centred in the panel.</summary>
    public static void FitRow(SceneObject row)
    {
        var shown = row.Children.Where(c => c.ActiveSelf).ToList();
        float width = shown.Sum(c => c.Size.X) + Math.Max(0, shown.Count - 1) * ButtonSpacing;
        row.SizeDelta = new Vector2(width, row.SizeDelta.Y);
    }

    /// <summary>A rounded button with a caption, pressed and hover tints.</summary>
    public static SceneObject Button(SceneObject? parent, string name, ButtonSkin skin, string caption, Vector2? size = null)
    {
        var o = new SceneObject(name) { Size = size ?? ButtonSize };
        o.AddComponent(new Image { Color = skin.Fill, CornerRadius = 14, BorderWidth = 2, BorderColor = skin.Border, RaycastTarget = true });
        o.AddComponent(new Button { PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f) });
        o.CreateChild("Caption").Stretch().AddComponent(new Text { Value = caption, Font = BoldFont, FontSize = 26, Color = skin.Caption });
        // Built detached and added whole, so a live parent wakes the finished button at once.
        parent?.AddChild(o);
        return o;
    }

    /// <summary>The same button, kept out of the scene as a template to copy from.</summary>
    public static SceneObject ButtonTemplate(string name, ButtonSkin skin) => Button(null, name, skin, "");
}
