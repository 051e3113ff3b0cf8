/*
 * Assembles the dialog's root, panel, texts and button row, and hands those parts to the
 * DialogWindowScreen it returns. The row gets a button template here, not finished buttons, and
 * both texts start empty.
 */
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Builds the dialog window object of the window stack, inactive until the pop-up manager shows it.</summary>
public static class DialogScreenBuilder
{
    public const string ObjectName = "DialogScreen";
    public static readonly Vector2 PanelSize = new(660, 400);

    public static DialogWindowScreen Build(SceneObject parent)
    {
        var root = WindowLook.WindowRoot(parent, ObjectName);
        var panel = WindowLook.Panel(root, PanelSize);
        var screen = root.AddComponent<DialogWindowScreen>();
        screen.headText = WindowLook.Title(panel, "");
        // The bottom value follows the button height, so a height of 50 gives 86; change it
        // together with the button row.
        screen.infoText = WindowLook.Body(panel, "", bottom: 26 + WindowLook.ButtonSize.Y + 10);
        screen.buttonsRT = WindowLook.ButtonRow(panel);
        screen.buttonPref = ResultButtonIniter.Template("DialogButton");
        root.SetActive(false);
        return screen;
    }
}
