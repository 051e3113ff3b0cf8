using Ovelle.Game.Board;

namespace Ovelle.Game.Commands;

/// <summary>Moves the stock's top card to the waste (or back) on the board.</summary>
public sealed class ShiftDeckCommand : ICommand
{
    public bool executed;
    public IViewBaseCommands viewer;
    public bool forward;

    public ShiftDeckCommand(IViewBaseCommands viewContext, bool forward)
    {
        viewer = viewContext;
        this.forward = forward;
    }

    public void execute(bool isMagic)
    {
        viewer.ShiftDeck(forward);
        executed = true;
    }

    public void unexecute()
    {
        viewer.ShiftDeck(!forward);
        executed = false;
    }
}
