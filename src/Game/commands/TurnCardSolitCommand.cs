using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Turns a card over in the engine; turning it again undoes it.</summary>
public sealed class TurnCardSolitCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;
    public int id;

    public TurnCardSolitCommand(IManagerBaseCommands managerContext, int id)
    {
        manager = managerContext;
        this.id = id;
    }

    public void execute(bool isMagic)
    {
        manager.TurnCard(id);
        executed = true;
    }

    public void unexecute()
    {
        manager.TurnCard(id);
        executed = false;
    }
}
