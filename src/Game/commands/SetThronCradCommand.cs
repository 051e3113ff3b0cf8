/*
 * Switches a card's foundation mark on through the manager and off again on undo; the magic flag
 * plays no part.
 */
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Marks a card as paid for its first foundation placement.</summary>
public sealed class SetThronCradCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;
    public int id;

    public SetThronCradCommand(IManagerBaseCommands managerContext, int id)
    {
        manager = managerContext;
        this.id = id;
    }

    public void execute(bool isMagic)
    {
        manager.SetThronCardMove(id, true);
        executed = true;
    }

    public void unexecute()
    {
        // The earlier mark is not stored, so undo is exact only if the card was unmarked before
        // execute.
        manager.SetThronCardMove(id, false);
        executed = false;
    }
}
