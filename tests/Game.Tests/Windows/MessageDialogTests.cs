/*
 * Checks the small message dialog that DialogWindowsBuilder raises: its captions, its taps, the
 * grey look of buttons without an action, and its place above the windows and the table. Raise
 * turns a method name from the Operations table into the call itself, so one theory covers all
 * five kinds of message. The actions made by Note add their name to ran when tapped. Whether the
 * dialog is open is read from dialogBase.container, not from the window stack.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

public sealed class MessageDialogTests : IDisposable
{
    readonly WindowRig rig = new();
    readonly List<string> ran = new();

    public void Dispose() => rig.Dispose();

    DialogWindowsBuilder Builder => DialogWindowsBuilder.instance;
    DialogWindowsBase Base => Builder.dialogBase;

    Action Note(string name) => () => ran.Add(name);

    /// <summary>
    /// Buttons a message does not need stay in dialogButtons and are only switched off, so the
    /// inactive ones are left out here.
    /// </summary>
    IReadOnlyList<string> Shown => Base.dialogButtons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.title.Value).ToList();

    /// <summary>
    /// Pairs each operation with the captions it must show, in order. A new row also needs a case
    /// in Raise.
    /// </summary>
    public static TheoryData<string, string[]> Operations => new()
    {
        { nameof(DialogWindowsBuilder.ShowSimpleMessage), [] },
        { nameof(DialogWindowsBuilder.ShowSimpleOkMessage), ["OK"] },
        { nameof(DialogWindowsBuilder.ShowTwoButtonsWindow), ["Yes", "No"] },
        { nameof(DialogWindowsBuilder.ShowOkCancelMessage), ["OK", "Cancel"] },
        { nameof(DialogWindowsBuilder.ShowLaterMessage), ["OK", "Cancel", "Later"] },
    };

    /// <summary>
    /// The action names match the captions, so ran can be compared with the labels directly. A name
    /// without a case raises nothing, and the theory then fails because the earlier "before"
    /// message is still showing.
    /// </summary>
    void Raise(string operation)
    {
        switch (operation)
        {
            case nameof(DialogWindowsBuilder.ShowSimpleMessage): Builder.ShowSimpleMessage("hello"); break;
            case nameof(DialogWindowsBuilder.ShowSimpleOkMessage): Builder.ShowSimpleOkMessage("hello"); break;
            case nameof(DialogWindowsBuilder.ShowTwoButtonsWindow): Builder.ShowTwoButtonsWindow("hello", "Yes", Note("Yes"), "No", Note("No")); break;
            case nameof(DialogWindowsBuilder.ShowOkCancelMessage): Builder.ShowOkCancelMessage("hello", Note("OK"), Note("Cancel")); break;
            case nameof(DialogWindowsBuilder.ShowLaterMessage): Builder.ShowLaterMessage("hello", Note("OK"), Note("Cancel"), Note("Later")); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_shows_its_buttons_in_order_and_each_tap_runs_its_own_action_then_closes(string operation, string[] labels)
    {
        // A longer dialog first, so the test also sees the spare buttons put away.
        Builder.ShowLaterMessage("before", null, null, null);
        Raise(operation);
        rig.Host.Step();
        Assert.True(Base.container.ActiveSelf);
        Assert.Equal("hello", Base.message.Value);
        Assert.Equal(labels, Shown);

        // A tap closes the dialog, so it is raised again for each button. With three buttons, ran
        // grows to OK, Cancel, Later; with none, the loop is skipped.
        for (int i = 0; i < labels.Length; i++)
        {
            Raise(operation);
            rig.Host.Step();
            rig.Tap(Base.dialogButtons[i].SceneObject);
            Assert.False(Base.container.ActiveSelf);
        }
        // ShowSimpleOkMessage is given no action, so its OK button closes the dialog but leaves
        // nothing in ran.
        var expected = operation == nameof(DialogWindowsBuilder.ShowSimpleOkMessage) ? [] : labels;
        Assert.Equal(expected, ran);
    }

    [Fact]
    public void A_button_without_an_action_is_grey_and_only_closes_the_dialog()
    {
        Builder.ShowOkCancelMessage("sure?", Note("OK"), null);
        rig.Host.Step();
        Assert.Equal(Rgba.White, Base.dialogButtons[0].title.Color);
        // The null action is what turns Cancel grey; OK, which has one, stays white in the same
        // dialog.
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1f), Base.dialogButtons[1].title.Color);

        rig.Tap(Base.dialogButtons[1].SceneObject);
        Assert.False(Base.container.ActiveSelf);
        Assert.Empty(ran);
    }

    [Fact]
    public void The_dialog_lies_over_the_windows_and_the_table()
    {
        rig.Manager.ShowSettings();
        rig.Settle();
        Builder.ShowSimpleOkMessage("hello");
        rig.Host.Step();
        var underneath = PlaceholderWindow.CloseButton(rig.Manager.settingScreen).SceneObject.WorldPosition;
        // The settings window's Close button lies outside the small dialog panel, under the dialog's own shield.
        var hit = rig.Scene.Pointer.HitTest(underneath)!;
        // The hit may be the container itself or something inside it; both mean that the dialog
        // caught the pointer before the settings window could.
        Assert.True(hit == Base.container || hit.IsChildOf(Base.container));
        rig.Tap(rig.BoardButton);
        Assert.Equal(0, rig.BoardTaps);
        // A tap beside the panel is swallowed: it neither reaches the table nor closes the dialog.
        Assert.True(Base.container.ActiveSelf);
    }

    [Fact]
    public void More_entries_than_buttons_are_refused()
    {
        // One more than the three buttons of the longest message above.
        var four = Enumerable.Range(0, 4).Select(i => new ButtonModel().setTitle("b" + i)).ToList();
        Assert.Throws<ArgumentException>(() => Base.show("too many", four));
    }

    [Fact]
    public void Button_models_chain_their_setters()
    {
        Action a = () => { };
        var model = new ButtonModel().setTitle("Stats").setAction(a);
        Assert.Equal("Stats", model.getTitle());
        Assert.Same(a, model.getAction());
        // Calls the setters in the other order from the model above, since each must hand back a
        // model that can be chained further.
        var dialogModel = new DialogButtonModel().setAction(a).setTitle("OK");
        Assert.Equal("OK", dialogModel.getTitle());
        Assert.Same(a, dialogModel.getAction());
    }
}
