using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>Shows a button's name and key above it while the pointer rests on it.</summary>
public sealed class HUDTooltip : Component
{
    public Button button = null!;
    public SceneObject tip = null!;

    /// <summary>Adds the tip above the button, or below it for buttons along the top edge of the window.</summary>
    public static HUDTooltip Attach(SceneObject buttonObject, string label, bool below = false)
    {
        float edge = below ? 0 : 1;
        var tip = buttonObject.CreateChild("Tooltip")
            .Anchor(new Vector2(0.5f, edge), new Vector2(0.5f, edge), new Vector2(Math.Max(120, label.Length * 11 + 24), 34),
                new Vector2(0, below ? -10 : 10), new Vector2(0.5f, 1 - edge));
        tip.AddComponent(new Image { Color = new Rgba(0.03f, 0.03f, 0.05f, 0.9f), CornerRadius = 8 });
        tip.CreateChild("Text").Stretch().AddComponent(new Text { Value = label, FontSize = 17, Color = Rgba.White });
        tip.SetActive(false);
        return buttonObject.AddComponent(new HUDTooltip { button = buttonObject.GetComponent<Button>()!, tip = tip });
    }

    protected override void Update(float deltaTime)
    {
        // An open new-game menu stands where the tooltips would show.
        bool menuOpen = SceneInstances.Find<HUDController>() is { popUpWindow.isOpened: true };
        bool show = button.IsHovered && button.IsInteractable && !menuOpen;
        if (tip.ActiveSelf != show) tip.SetActive(show);
        if (show) KeepOnScreen();
    }

    /// <summary>A tip of a button at the window's edge slides inwards rather than running off it.</summary>
    void KeepOnScreen()
    {
        var (min, size) = tip.LocalRect;
        float left = tip.LocalToWorld(min).X, right = tip.LocalToWorld(min + size).X;
        float perUnit = (right - left) / Math.Max(1, size.X);
        float width = Scene.ScreenSize.X, margin = 4;
        float shift = right > width - margin ? width - margin - right : left < margin ? margin - left : 0;
        if (Math.Abs(shift) > 0.5f && perUnit > 0)
            tip.AnchoredPosition = tip.AnchoredPosition with { X = tip.AnchoredPosition.X + shift / perUnit };
    }
}
