using Ovelle.Game.Board;

namespace Ovelle.Game.Commands;

/// <summary>Glides a card toward a destination and back, as a hint; the game does not change.</summary>
public sealed class MoveHintCommand : ICommand
{
    public IViewBaseCommands viewer;
    public int id, dest_id;

    public MoveHintCommand(IViewBaseCommands viewContext, int id, int destination_id)
    {
        viewer = viewContext;
        this.id = id;
        dest_id = destination_id;
    }

    public void execute(bool isMagic) => viewer.MoveCard(id, dest_id, true, true, isMagic);

    public void unexecute() { }
}
