using Ovelle.Game.Board;

namespace Ovelle.Game.Commands;

/// <summary>Turns the whole waste over into the stock (or back) on the board.</summary>
public sealed class TurnDeckCommand : ICommand
{
    public bool executed;
    public IViewBaseCommands viewer;
    public bool forward;

    public TurnDeckCommand(IViewBaseCommands viewContext, bool forward)
    {
        viewer = viewContext;
        this.forward = forward;
    }

    public void execute(bool isMagic)
    {
        viewer.TurnDeck(forward);
        executed = true;
    }

    public void unexecute()
    {
        viewer.TurnDeck(!forward);
        executed = false;
    }
}
