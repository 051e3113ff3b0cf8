namespace Ovelle.Game.Screens.Windows;

/// <summary>A title and an optional action, set in a chain; shared by the button models of the HUD widgets.</summary>
public abstract class TitledActionModel<TSelf> where TSelf : TitledActionModel<TSelf>
{
    string title = "";
    Action? action;

    public TSelf setTitle(string value)
    {
        title = value;
        return (TSelf)this;
    }

    public TSelf setAction(Action? value)
    {
        action = value;
        return (TSelf)this;
    }

    public string getTitle() => title;

    public Action? getAction() => action;
}

/// <summary>One entry of the drop-up menu or of the message dialog.</summary>
public sealed class ButtonModel : TitledActionModel<ButtonModel>;

/// <summary>One button of a message dialog, built the same way as a menu entry.</summary>
public sealed class DialogButtonModel : TitledActionModel<DialogButtonModel>;
