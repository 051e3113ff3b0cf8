using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>A stand-in window for screens not made yet: a titled panel whose Close button closes the top window.</summary>
public static class PlaceholderWindow
{
    public const string CloseLabel = "Close";
    public const string ComingText = "Coming in a later version.";
    public static readonly Vector2 PanelSize = new(600, 300);

    public static SceneObject Build(SceneObject parent, string name, string title, string body = ComingText)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, PanelSize);
        WindowLook.Title(panel, title);
        WindowLook.Body(panel, body, bottom: 26 + WindowLook.ButtonSize.Y + 10);
        var row = WindowLook.ButtonRow(panel);
        var close = WindowLook.Button(row, "CloseButton", ButtonSkin.Dialog[1], CloseLabel);
        close.GetComponent<Button>()!.OnClick = () =>
        {
            Sound.Instance.ButtonClick();
            PopUpManager.Instance.Close();
        };
        WindowLook.FitRow(row);
        root.SetActive(false);
        return root;
    }

    /// <summary>The close button of a window built here.</summary>
    public static Button CloseButton(SceneObject window) =>
        window.Find("CloseButton")!.GetComponent<Button>()!;
}
