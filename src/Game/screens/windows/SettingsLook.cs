using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The parts the settings window is made of: labelled switch rows, choice buttons with their cover and mark, thumbnails.</summary>
public static class SettingsLook
{
    public const float ColumnWidth = 540;
    public const float RowHeight = 50;
    public const float RowSpacing = 4;
    public static readonly Vector2 SwitchSize = new(92, 44);
    public static readonly Vector2 KnobSize = new(38, 38);
    public static readonly Rgba CoverColor = new(0.97f, 0.95f, 0.89f, 0.62f);
    public static readonly Rgba MarkColor = new(0.85f, 0.66f, 0.22f);

    /// <summary>An object placed by its top-centre at a distance below its parent's top edge.</summary>
    public static SceneObject Below(SceneObject parent, string name, Vector2 size, float top, float x = 0) =>
        parent.CreateChild(name).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), size, new Vector2(x, -top - size.Y / 2));

    public static Text Label(SceneObject parent, string name, string value, Vector2 size, float top, float x = 0, float fontSize = 24, bool bold = false)
    {
        var o = Below(parent, name, size, top, x);
        return o.AddComponent(new Text
        {
            Value = value, FontSize = fontSize, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleLeft,
            Font = bold ? WindowLook.BoldFont : "fonts/DejaVuSans",
        });
    }

    /// <summary>A row with the option's name on the left and its switch on the right; the whole switch is the button.</summary>
    public static SwitchScript SwitchRow(SceneObject column, string name, string caption, float top, Action onClick)
    {
        var row = Below(column, name, new Vector2(ColumnWidth, RowHeight), top);
        row.CreateChild("Caption").Anchor(Vector2.Zero, Vector2.One, new Vector2(-SwitchSize.X - 30, 0), new Vector2(-(SwitchSize.X + 30) / 2, 0))
            .AddComponent(new Text { Value = caption, FontSize = 24, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleLeft });
        var sw = row.CreateChild("Switch").Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f), SwitchSize, new Vector2(-SwitchSize.X / 2 - 6, 0));
        var back = sw.AddComponent(new Image { CornerRadius = SwitchSize.Y / 2, BorderWidth = 2, BorderColor = new Rgba(0.09f, 0.29f, 0.18f, 0.6f), RaycastTarget = true });
        sw.AddComponent(new Button { OnClick = onClick, PressedTint = new Rgba(0.8f, 0.8f, 0.8f, 1f) });
        var knob = new SceneObject("Knob") { Size = KnobSize, LocalPosition = new Vector2((SwitchSize.X - KnobSize.X) / 2 - 3, 0) };
        knob.AddComponent(new Image { Color = Rgba.White, CornerRadius = KnobSize.X / 2, BorderWidth = 1, BorderColor = new Rgba(0, 0, 0, 0.25f), RaycastTarget = false });
        sw.AddChild(knob);
        var script = new SwitchScript { buttonBackImage = back, switcherRT = knob };
        // The knob is placed before the script wakes, as it reads its travel from the knob's place.
        sw.AddComponent(script);
        return script;
    }

    /// <summary>A choice button with a cover shown over it while it is not the current choice, and a mark for the chosen one.</summary>
    public static (Button button, SceneObject cover, SceneObject mark) Choice(SceneObject parent, string name, string caption, Vector2 size, float top, float x, Action onClick)
    {
        var o = Below(parent, name, size, top, x);
        o.AddComponent(new Image { Color = ButtonSkin.Dialog[1].Fill, CornerRadius = 12, BorderWidth = 2, BorderColor = ButtonSkin.Dialog[1].Border, RaycastTarget = true });
        var button = o.AddComponent(new Button { OnClick = () => { UIAnimation.Pop(o); onClick(); }, PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f) });
        o.CreateChild("Caption").Stretch().AddComponent(new Text { Value = caption, Font = WindowLook.BoldFont, FontSize = 21, Color = Rgba.White });
        var cover = o.CreateChild("Cover").Stretch();
        cover.AddComponent(new Image { Color = CoverColor, CornerRadius = 12, RaycastTarget = false });
        var mark = o.CreateChild("Mark").Anchor(new Vector2(1, 1), new Vector2(1, 1), new Vector2(20, 20), new Vector2(-13, -13));
        mark.AddComponent(new Image { Color = MarkColor, CornerRadius = 10, BorderWidth = 2, BorderColor = Rgba.White, RaycastTarget = false });
        return (button, cover, mark);
    }

    /// <summary>A picture button that opens a chooser, with its name underneath.</summary>
    public static Image Thumbnail(SceneObject parent, string name, string caption, Vector2 size, float top, float x, Action onClick)
    {
        var o = Below(parent, name, size, top, x);
        o.AddComponent(new Image { Color = new Rgba(0.09f, 0.29f, 0.18f), CornerRadius = 10, BorderWidth = 3, BorderColor = WindowLook.PanelBorder, RaycastTarget = true });
        o.AddComponent(new Button { OnClick = onClick, PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f) });
        var picture = o.CreateChild("Picture").Anchor(Vector2.Zero, Vector2.One, new Vector2(-12, -12), Vector2.Zero)
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        Below(parent, name + "Caption", new Vector2(size.X + 40, 28), top + size.Y + 4, x)
            .AddComponent(new Text { Value = caption, FontSize = 20, Color = WindowLook.BodyColor });
        return picture;
    }
}
