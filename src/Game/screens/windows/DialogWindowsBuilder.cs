/*
 * Turns common questions into button lists for the one message dialog that each scene shares. The
 * first use of instance has MessageDialogView build the dialog and this component together; every
 * method then ends in dialogBase.show, which replaces the message on screen.
 */
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Raises the simple message dialog with the usual sets of buttons.</summary>
public sealed class DialogWindowsBuilder : Component, ISceneShared
{
    public const string OkLabel = "OK";
    public const string CancelLabel = "Cancel";
    public const string LaterLabel = "Later";

    public DialogWindowsBase dialogBase = null!;

    /// <summary>The builder of the current scene, made with its dialog on first use.</summary>
    public static DialogWindowsBuilder instance => SceneInstances.GetOrAdd(MessageDialogView.Build);

    /// <summary>
    /// With an empty list no button is shown, so the message stays until hide is called or another
    /// message replaces it.
    /// </summary>
    public void ShowSimpleMessage(string message) => dialogBase.show(message, new List<ButtonModel>());

    /// <summary>
    /// Passing hide itself, not null, makes the button count as one with an action.
    /// </summary>
    public void ShowSimpleOkMessage(string message) =>
        dialogBase.show(message, new List<ButtonModel> { new ButtonModel().setTitle(OkLabel).setAction(dialogBase.hide) });

    /// <summary>
    /// Either action may be null; that button still appears and only closes the dialog.
    /// </summary>
    public void ShowTwoButtonsWindow(string message, string btn1_name, Action? btn1_action, string btn2_name, Action? btn2_action) =>
        dialogBase.show(message, new List<ButtonModel>
        {
            new ButtonModel().setTitle(btn1_name).setAction(btn1_action),
            new ButtonModel().setTitle(btn2_name).setAction(btn2_action),
        });

    public void ShowOkCancelMessage(string message, Action? on_ok_action, Action? on_cancel_action) =>
        ShowTwoButtonsWindow(message, OkLabel, on_ok_action, CancelLabel, on_cancel_action);

    /// <summary>
    /// Three buttons use up all that MessageDialogView makes; a fourth would make show throw.
    /// </summary>
    public void ShowLaterMessage(string message, Action? on_ok_action, Action? on_cancel_action, Action? on_later_action) =>
        dialogBase.show(message, new List<ButtonModel>
        {
            new ButtonModel().setTitle(OkLabel).setAction(on_ok_action),
            new ButtonModel().setTitle(CancelLabel).setAction(on_cancel_action),
            new ButtonModel().setTitle(LaterLabel).setAction(on_later_action),
        });
}
