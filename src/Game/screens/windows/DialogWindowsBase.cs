/*
 * Shows one message at a time over a fixed set of buttons that are reused, not made anew. A call
 * to show refills the first buttons from the models and reveals the container; hide switches all
 * of it off and also serves as the buttons' closing action.
 */
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The simple message dialog: a text and up to as many buttons as it was built with; every tap closes it.</summary>
public sealed class DialogWindowsBase : Component
{
    public SceneObject container = null!;
    public Text message = null!;
    public List<DialogButton> dialogButtons = new();

    public void show(string message_text, List<ButtonModel> buttons)
    {
        if (buttons.Count > dialogButtons.Count)
            throw new ArgumentException($"The dialog has {dialogButtons.Count} buttons, not {buttons.Count}", nameof(buttons));
        // Every button goes off first, so one button after a three-button message leaves the other
        // two hidden.
        hide();
        message.Value = message_text;
        for (int i = 0; i < buttons.Count; i++)
        {
            // A button without an action is still shown: it is set up with false and with hide as
            // its action.
            var action = buttons[i].getAction();
            dialogButtons[i].SetUp(buttons[i].getTitle(), action != null, action ?? hide, hide);
            dialogButtons[i].SetActive(true);
        }
        if (dialogButtons.Count > 0 && dialogButtons[0].SceneObject.Parent is { } row) WindowLook.FitRow(row);
        container.SetActive(true);
    }

    public void hide()
    {
        container.SetActive(false);
        foreach (var b in dialogButtons) b.SetActive(false);
    }
}
