/*
 * Makes and drives a single picture tile for choosers such as the backgrounds. Create builds the
 * tile without a parent, so the caller has to attach it, then give it a picture and action through
 * InitButton. The chosen marks and the advert badge are separate child objects that the chooser
 * switches on and off; the tile itself does not know which one is chosen or locked.
 */
using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>One tile of a theme chooser: its picture as a button, the two marks of the chosen tile and the advert badge.</summary>
public sealed class PanelControl : Component
{
    /// <summary>The name the tiles are made under.</summary>
    public const string ResourceName = "PanelContent";
    public const string BadgeText = "AD";

    public SceneObject IsADObj = null!;
    public SceneObject checkMarkPanelObj = null!;
    public SceneObject checkMarkObj = null!;
    public Image buttonImage = null!;
    public float buttonAspectRatio = 1;
    public Button button = null!;

    /// <summary>A tile of the given size, its picture filling it with a small margin.</summary>
    public static PanelControl Create(Vector2 size)
    {
        var o = new SceneObject(ResourceName) { Size = size };
        // The tile's own image catches the taps; the picture, marks and badge images let them
        // through, so they cannot block the button.
        o.AddComponent(new Image { Color = new Rgba(0.09f, 0.29f, 0.18f), CornerRadius = 12, BorderWidth = 2, BorderColor = WindowLook.PanelBorder, RaycastTarget = true });
        var button = o.AddComponent(new Button { PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f), OnClick = () => UIAnimation.Pop(o) });
        // Stretched over the tile less 14 in each direction, a margin of 7 per side: a 240 x 135
        // tile has a 226 x 121 picture area.
        var picture = o.CreateChild("Picture").Anchor(Vector2.Zero, Vector2.One, new Vector2(-14, -14), Vector2.Zero)
            .AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // The frame is 10 larger than the tile, so it stands 5 outside each edge.
        var frame = o.CreateChild("CheckMarkPanel").Anchor(Vector2.Zero, Vector2.One, new Vector2(10, 10), Vector2.Zero);
        frame.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 16, BorderWidth = 6, BorderColor = SettingsLook.MarkColor, RaycastTarget = false });
        // A 30-unit square with radius 15 is a disc; its centre lies 6 inside the top right
        // corner, so it juts out 9 beyond both edges.
        var mark = o.CreateChild("CheckMark").Anchor(new Vector2(1, 1), new Vector2(1, 1), new Vector2(30, 30), new Vector2(-6, -6));
        mark.AddComponent(new Image { Color = SettingsLook.MarkColor, CornerRadius = 15, BorderWidth = 3, BorderColor = Rgba.White, RaycastTarget = false });
        var badge = o.CreateChild("IsAD").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(64, 34), new Vector2(40, -24));
        badge.AddComponent(new Image { Color = new Rgba(0.69f, 0.19f, 0.17f), CornerRadius = 10, BorderWidth = 2, BorderColor = Rgba.White, RaycastTarget = false });
        badge.CreateChild("Caption").Stretch().AddComponent(new Text { Value = BadgeText, Font = WindowLook.BoldFont, FontSize = 20, Color = Rgba.White });
        return o.AddComponent(new PanelControl
        {
            IsADObj = badge, checkMarkPanelObj = frame, checkMarkObj = mark, buttonImage = picture, button = button,
            buttonAspectRatio = size.X / size.Y,
        });
    }

    public void InitButton(string sprite, Action action)
    {
        buttonImage.Sprite = sprite;
        // Added to the handler, not put in its place, so the pop animation from Create runs first.
        // A second call would add its action too, and a tap would run both.
        var previous = button.OnClick;
        button.OnClick = previous + action;
    }

    /// <summary>
    /// Both marks change together, which is why IsMarked needs to read only one.
    /// </summary>
    public void SetActive(bool isActive)
    {
        checkMarkPanelObj.SetActive(isActive);
        checkMarkObj.SetActive(isActive);
    }

    public void SetADActive(bool isActive) => IsADObj.SetActive(isActive);

    /// <summary>
    /// Reads the mark's own switch, so the answer holds even while the window around it is hidden.
    /// </summary>
    public bool IsMarked => checkMarkObj.ActiveSelf;
}
