using Ovelle.Game.Board;

namespace Ovelle.Game.Commands;

/// <summary>Turns a card object face up; undo gives it back the face state it had before.</summary>
public sealed class TurnCardCommand : ICommand
{
    public bool executed;
    public IViewBaseCommands viewer;
    public int id;
    public bool open;
    public bool lockOpen;

    public TurnCardCommand(IViewBaseCommands viewContext, int id, bool open)
    {
        viewer = viewContext;
        this.id = id;
        this.open = open;
    }

    public void DisableOpen() => lockOpen = true;

    public void execute(bool isMagic)
    {
        viewer.TurnCard(id, true);
        executed = true;
    }

    public void unexecute()
    {
        viewer.TurnCard(id, open);
        executed = false;
    }
}
