/*
 * Asks the manager for one draw on execute and for its separate reverse operation on undo.
 */
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>One draw from the stock in the engine.</summary>
public sealed class ShiftDeckSolitCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;

    public ShiftDeckSolitCommand(IManagerBaseCommands managerContext)
    {
        manager = managerContext;
    }

    public void execute(bool isMagic)
    {
        manager.ShiftDeck();
        executed = true;
    }

    public void unexecute()
    {
        // No card id is kept here, so later draws must be undone before this one.
        manager.UndoShiftDeck();
        executed = false;
    }
}
