/*
 * Holds a dialog's head line, text and button data until they are put on screen. Init stores them
 * and clears the last row of buttons; Build then writes the texts and makes a new row. Call Init
 * before each Build, since Build only appends to the list.
 */
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The dialog window: a head line, a text and a row of buttons, all from its caller.</summary>
public sealed class DialogWindowScreen : Component
{
    public Text headText = null!;
    public Text infoText = null!;
    public SceneObject buttonPref = null!;
    public SceneObject buttonsRT = null!;

    public string headData = "";
    public string infoData = "";
    public List<ResultButtonData> buttonData = new();
    public readonly List<ResultButtonIniter> buttons = new();

    public void Init(string head, string info, List<ResultButtonData> buttons)
    {
        headData = head;
        infoData = info;
        buttonData = buttons;
        // The parameter hides the field of the same name, so "this." picks the old made buttons,
        // not the new data.
        foreach (var b in this.buttons) Scene.Destroy(b.SceneObject);
        this.buttons.Clear();
    }

    public void Build()
    {
        headText.Value = headData;
        infoText.Value = infoData;
        buttons.AddRange(ResultButtonRow.Build(Scene, buttonPref, buttonsRT, buttonData));
    }
}
