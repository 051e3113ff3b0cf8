/*
 * Sets a card's mark through the manager on execute and clears it on undo, using one call with
 * opposite flags.
 */
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Marks a card as paid for its first tableau placement.</summary>
public sealed class SetCommunityCardCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;
    public int id;

    public SetCommunityCardCommand(IManagerBaseCommands managerContext, int id)
    {
        manager = managerContext;
        this.id = id;
    }

    public void execute(bool isMagic)
    {
        manager.SetCommunityCardMove(id, true);
        executed = true;
    }

    public void unexecute()
    {
        // Writes false without recalling the earlier value, so the command fits only a card not
        // yet marked.
        manager.SetCommunityCardMove(id, false);
        executed = false;
    }
}
