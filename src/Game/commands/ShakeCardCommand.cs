using Ovelle.Game.Board;

namespace Ovelle.Game.Commands;

/// <summary>Shakes a card that has nowhere to go; never kept for undo.</summary>
public sealed class ShakeCardCommand : ICommand
{
    public IViewBaseCommands viewer;
    public int id;

    public ShakeCardCommand(IViewBaseCommands viewContext, int id)
    {
        viewer = viewContext;
        this.id = id;
    }

    public void execute(bool isMagic) => viewer.ShakeCard(id);

    public void unexecute() => throw new InvalidOperationException("Shake can't be unexecuted!");
}
