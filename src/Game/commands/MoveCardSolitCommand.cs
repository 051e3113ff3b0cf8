using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Moves a card in the engine; undo puts it back on what it lay on in the engine's record.</summary>
public sealed class MoveCardSolitCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;
    public int id, dest_id, parent_id;
    public bool isMagic;

    public MoveCardSolitCommand(IManagerBaseCommands managerContext, int id, int destination_id, int parent_id, bool isMagic)
    {
        manager = managerContext;
        this.id = id;
        dest_id = destination_id;
        this.parent_id = parent_id;
        this.isMagic = isMagic;
    }

    public void execute(bool isMagic)
    {
        manager.Move(id, dest_id, isMagic);
        executed = true;
    }

    public void unexecute()
    {
        manager.Move(id, parent_id, false);
        executed = false;
    }
}
