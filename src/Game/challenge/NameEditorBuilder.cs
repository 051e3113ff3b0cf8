/*
 * Puts together the name-entry window from code and leaves it hidden until something activates its
 * root. Build creates the panel, text field, message line and button row, and wires every input
 * event to the CalendarScreen it is given, so typing, saving and cancelling are all decided there.
 * The NameEditor component on the root only reads back: its Update copies the screen's nameProblem
 * into the message line.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>Builds the small window over the calendar in which the player types a new name.</summary>
public static class NameEditorBuilder
{
    public static readonly Vector2 PanelSize = new(600, 340);
    public const string SaveLabel = "Save";
    public const string CancelLabel = "Cancel";

    public static NameEditor Build(SceneObject parent, string name, CalendarScreen screen)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, PanelSize);
        WindowLook.Title(panel, "YOUR NAME");
        // The component goes on the root before its field and message line exist; both must be
        // assigned below before its Update first runs, as that writes to problem without a null
        // check.
        var editor = root.AddComponent(new NameEditor { screen = screen });
        var box = panel.CreateChild("Field").Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(480, 60), new Vector2(0, 30));
        box.AddComponent(new Image { Color = Rgba.White, CornerRadius = 10, BorderWidth = 2, BorderColor = WindowLook.PanelBorder, RaycastTarget = false });
        var label = box.CreateChild("Text").Anchor(Vector2.Zero, Vector2.One, new Vector2(-30, 0), Vector2.Zero)
            .AddComponent(new Text { FontSize = 30, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleLeft });
        // The length limit is the screen's own constant, so the field and the screen cannot drift
        // apart.
        editor.field = box.AddComponent(new TextField { label = label, MaxLength = CalendarScreen.NAME_MAX_LENGTH });
        editor.problem = panel.CreateChild("Problem").Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(520, 30), new Vector2(0, -18))
            .AddComponent(new Text { FontSize = 20, Color = ButtonSkin.Dialog[2].Fill });
        var row = WindowLook.ButtonRow(panel);
        WindowLook.Button(row, "NameCancel", ButtonSkin.Dialog[2], CancelLabel).GetComponent<Button>()!.OnClick = screen.OnCancelEdit;
        WindowLook.Button(row, "NameSave", ButtonSkin.Dialog[1], SaveLabel).GetComponent<Button>()!.OnClick = screen.OnSave;
        WindowLook.FitRow(row);
        editor.field.OnChanged = screen.OnInputField;
        // Submitting from the field takes the same path as the Save button.
        editor.field.OnSubmit = screen.OnSave;
        root.SetActive(false);
        return editor;
    }
}

/// <summary>The name window: its field and the reason a typed name is refused.</summary>
public sealed class NameEditor : Component
{
    public CalendarScreen screen = null!;
    public TextField field = null!;
    public Text problem = null!;

    /// <summary>
    /// A null nameProblem becomes an empty string, which clears an earlier message.
    /// </summary>
    protected override void Update(float deltaTime) => problem.Value = screen.nameProblem ?? "";
}
