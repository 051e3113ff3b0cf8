using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Builds the message dialog as its own canvas at the top of the scene, so it lies over every window.</summary>
public static class MessageDialogView
{
    public const string ObjectName = "DialogWindow";
    public const int ButtonCount = 3;
    public static readonly Vector2 PanelSize = new(640, 300);
    static readonly Vector2 ButtonSize = new(170, 60);

    public static DialogWindowsBuilder Build(Scene scene)
    {
        var root = scene.CreateObject(ObjectName);
        root.AddComponent(new CanvasScaler { ReferenceResolution = WindowLayer.ReferenceResolution, MatchWidthOrHeight = WindowLayer.MatchWidthOrHeight });
        var container = root.CreateChild("Container").Stretch();
        container.AddComponent(new Image { Color = WindowLook.ShieldColor, RaycastTarget = true });
        var panel = WindowLook.Panel(container, PanelSize);
        // Without a title plate the text may use the panel's top as well.
        var message = WindowLook.Body(panel, "", bottom: 26 + ButtonSize.Y + 10, top: 36);
        var row = WindowLook.ButtonRow(panel);
        var dialogBase = root.AddComponent<DialogWindowsBase>();
        dialogBase.container = container;
        dialogBase.message = message;
        for (int i = 0; i < ButtonCount; i++)
        {
            var o = WindowLook.Button(row, "DialogButton " + (i + 1), ButtonSkin.Dark, "", ButtonSize);
            var b = o.AddComponent<DialogButton>();
            b.title = o.GetComponentInChildren<Text>()!;
            dialogBase.dialogButtons.Add(b);
        }
        dialogBase.hide();
        var builder = root.AddComponent(new DialogWindowsBuilder { dialogBase = dialogBase });
        return builder;
    }
}
