/*
 * Turns one button object into a dialog choice: SetUp fills in the caption and both callbacks, and
 * OnClick runs them in order, skipping a null one. An exception in the first keeps the second from
 * running.
 */
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>A button of the message dialog: runs its action, then its reserve action.</summary>
public sealed class DialogButton : Component
{
    public static readonly Rgba DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Text title = null!;
    public Action? action;
    public Action? second_action;

    public void SetUp(string title_name, bool enabled, Action? action, Action? reserve_action)
    {
        title.Value = title_name;
        title.Color = enabled ? Rgba.White : DisabledColor;
        this.action = action;
        second_action = reserve_action;
        // Assigned rather than added, so calling SetUp again leaves a single handler.
        if (SceneObject.GetComponent<Button>() is { } button) button.OnClick = OnClick;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void OnClick()
    {
        action?.Invoke();
        second_action?.Invoke();
    }
}
