/*
 * Builds a hidden panel with a title, a text body and a button row, then refills it for each
 * result. The static Build makes the objects once; after that each showing needs Init, which
 * stores the data and clears the old buttons, followed by the instance Build, which writes the
 * texts and adds new buttons.
 */
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// Stands in for the result windows until they are made: shows the lines as plain text and the caller's buttons,
/// so the end of a game can already be played through.
/// </summary>
public sealed class ResultPlaceholderScreen : Component
{
    public static readonly Vector2 PanelSize = new(620, 440);

    public Text headText = null!;
    public Text linesText = null!;
    public SceneObject buttonPref = null!;
    public SceneObject buttonsRT = null!;
    public string defaultTitle = "";

    public ResultTextLineData? titleData;
    public List<ResultTextLineData> listData = new();
    public bool isAwarded;
    public List<ResultButtonData> buttonData = new();
    public readonly List<ResultButtonIniter> buttons = new();

    public static ResultPlaceholderScreen Build(SceneObject parent, string name, string title)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, PanelSize);
        var screen = root.AddComponent<ResultPlaceholderScreen>();
        screen.defaultTitle = title;
        screen.headText = WindowLook.Title(panel, title);
        // The body's bottom margin includes one button height, which keeps the text above the
        // button row.
        screen.linesText = WindowLook.Body(panel, "", bottom: 26 + WindowLook.ButtonSize.Y + 10);
        screen.buttonsRT = WindowLook.ButtonRow(panel);
        screen.buttonPref = ResultButtonIniter.Template("ResultButton");
        root.SetActive(false);
        return screen;
    }

    public void Init(ResultTextLineData? title, List<ResultTextLineData> lines, bool awarded, List<ResultButtonData> buttons)
    {
        titleData = title;
        listData = lines;
        isAwarded = awarded;
        buttonData = buttons;
        // The old buttons go here because the instance Build only appends; calling it twice
        // without Init would double the row.
        foreach (var b in this.buttons) Scene.Destroy(b.SceneObject);
        this.buttons.Clear();
    }

    public void Build()
    {
        // A null title falls back to the one given when the window was made.
        headText.Value = titleData is { } t ? Line(t) : defaultTitle;
        linesText.Value = string.Join("\n", listData.Select(Line));
        buttons.AddRange(ResultButtonRow.Build(Scene, buttonPref, buttonsRT, buttonData));
    }

    /// <summary>
    /// Two texts are joined by three spaces, so "Time" and "1:20" become "Time   1:20".
    /// </summary>
    static string Line(ResultTextLineData line) => line.isOneString ? line.text1 : line.text1 + "   " + line.text2;
}
