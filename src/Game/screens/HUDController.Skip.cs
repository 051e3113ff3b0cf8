using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

public sealed partial class HUDController
{
    public const string SkipButtonName = "WinAnimSkipButton";

    /// <summary>
    /// The skip of the win celebration: a "Skip" button in the corner, over a clear catcher of the whole window, so a
    /// click anywhere on the dancing board skips too, as desktop players expect.
    /// </summary>
    static SceneObject BuildSkipButton(SceneObject canvas, HUDController hud)
    {
        var holder = canvas.CreateChild(SkipButtonName).Stretch();
        holder.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        holder.AddComponent(new ShieldTap { hud = hud });
        var corner = new Vector2(1, 0);
        var slot = holder.CreateChild("Corner").Anchor(corner, corner, new Vector2(150, 56), new Vector2(-24, 24), corner);
        var button = WindowLook.Button(slot, "SkipButton", ButtonSkin.Dark, "Skip", new Vector2(150, 56)).Stretch();
        button.GetComponent<Button>()!.OnClick = () =>
        {
            UI.Sound.Instance.ButtonClick();
            hud.triggerClick();
        };
        HUDTooltip.Attach(button, "Skip  (Esc)", false);
        holder.SetActive(false);
        return holder;
    }

    public void SetWinAnimSkipButtonOff() => WinAnimSkipButton?.SetActive(false);

    /// <summary>The Back key skips the celebration while its button is up; true when it did.</summary>
    public bool SkipWinAnimation()
    {
        if (WinAnimSkipButton is not { ActiveSelf: true }) return false;
        triggerClick();
        return true;
    }
}
