/*
 * Builds the rules text and a close button into a hidden window and returns its root.
 * PopUpManager.ShowRule looks such a window up by resource name and stacks it, which activates it.
 * The close button then takes the top window off that same stack.
 */
using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The rules of Klondike as this game plays them, in a window of the stack.</summary>
public static class RulesWindow
{
    public const string Title = "RULES";
    public static readonly Vector2 PanelSize = new(1000, 620);

    /// <summary>
    /// Line breaks are set by hand to suit the panel width and the font size in Build. By the last
    /// scoring line, a win in 200 seconds adds 10 000 / 200 = 50 points.
    /// </summary>
    public const string Text =
        "Build each of the four foundations by suit, from the ace up to the king.\n" +
        "On the seven columns, lay cards down by one rank in alternating colours;\n" +
        "a run of face-up cards moves together, and only a king fills an empty column.\n" +
        "A face-down card turns up when the last card on it leaves.\n" +
        "The stock deals one or three cards onto the waste; the waste's top card plays.\n" +
        "Standard: 10 points for a card's first foundation, 5 for its first column,\n" +
        "2 points off every 10 seconds, the waste turns over without limit.\n" +
        "Vegas: 5 points per foundation card and two turns of the waste;\n" +
        "cumulative Vegas carries the score from game to game and never turns the waste.\n" +
        "A win adds a time bonus of 10 000 divided by the seconds played.\n" +
        "Hint (H) shows a move, Magic sends the next card home, Undo (Ctrl+Z) takes a move back.";

    public static SceneObject Build(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, PanelSize);
        WindowLook.Title(panel, Title);
        // The bottom margin includes a button height, so the text ends above the row.
        WindowLook.Body(panel, Text, bottom: 26 + WindowLook.ButtonSize.Y + 16).FontSize = 21;
        var row = WindowLook.ButtonRow(panel);
        var close = WindowLook.Button(row, "CloseButton", ButtonSkin.Dialog[1], PlaceholderWindow.CloseLabel);
        close.GetComponent<Button>()!.OnClick = () =>
        {
            Sound.Instance.ButtonClick();
            // The manager is looked up on the click, so it need not exist while the window is
            // being built.
            PopUpManager.Instance.Close();
        };
        // Fitted only after the button has joined the row.
        WindowLook.FitRow(row);
        root.SetActive(false);
        return root;
    }
}
