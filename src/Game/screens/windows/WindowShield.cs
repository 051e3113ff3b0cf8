using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Dims the table and takes its taps while any window is on the stack, fading with the first window's slide.</summary>
public sealed class WindowShield : Component
{
    public PopUpAnimator animator = null!;
    public Image shield = null!;
    public float fullAlpha = WindowLook.ShieldColor.A;

    protected override void Update(float deltaTime) => Refresh();

    public void Refresh()
    {
        bool any = animator.windowsCount > 0;
        shield.SceneObject.SetActive(any);
        if (!any) return;
        float t = animator.isAnimating && animator.windowsCount == 1
            ? animator.isForvard ? animator.animationTime : 1 - animator.animationTime
            : 1;
        shield.Color = shield.Color.WithAlpha(fullAlpha * t);
    }
}
