/*
 * Fills a fixed set of menu entries from button models and shows or hides them together with the
 * menu object. Showing starts by hiding, so entries left from a longer menu do not stay on; then
 * one entry per model is set up and activated. The menu follows orientation changes from Start
 * until OnDestroy.
 */
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The drop-up menu of the HUD: one entry per button model, lifted by a height that follows the orientation.</summary>
public sealed class PopUpWindow : Component
{
    public int portraitYoffset;
    public int lanscapeYoffset;
    public LayoutElement height = null!;
    public List<PopUpButton> popUpButtons = new();
    DeviceOrientationHandler? handler;

    public bool isOpened => popUpButtons.Count > 0 && popUpButtons[0].SceneObject.ActiveSelf;

    public void show(ButtonModel button) => show(new List<ButtonModel> { button });

    public void show(List<ButtonModel> buttons)
    {
        if (buttons.Count > popUpButtons.Count)
            throw new ArgumentException($"The menu has {popUpButtons.Count} entries, not {buttons.Count}", nameof(buttons));
        hide();
        for (int i = 0; i < buttons.Count; i++)
        {
            var action = buttons[i].getAction();
            // A null action passes false and puts hide in its place, so SetUp gets a handler
            // either way.
            popUpButtons[i].SetUp(buttons[i].getTitle(), action != null, action ?? hide);
            popUpButtons[i].SetActive(true);
        }
        SceneObject.SetActive(true);
    }

    public void hide()
    {
        SceneObject.SetActive(false);
        foreach (var b in popUpButtons) b.SetActive(false);
    }

    public void ChangeOffsetY(bool isPortrait) => height.MinHeight = isPortrait ? portraitYoffset : lanscapeYoffset;

    protected override void Start()
    {
        handler = DeviceOrientationHandler.instance;
        handler.OnVerticalOrientationChanged += ChangeOffsetY;
        // Sets the first height at once instead of waiting for an orientation change.
        ChangeOffsetY(handler.isVertical);
    }

    protected override void OnDestroy()
    {
        // handler is still null if Start has not run.
        if (handler != null && !DeviceOrientationHandler.destroyed && !handler.IsDestroyed)
            handler.OnVerticalOrientationChanged -= ChangeOffsetY;
    }
}
