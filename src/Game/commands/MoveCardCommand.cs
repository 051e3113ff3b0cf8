using Ovelle.Game.Board;
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Moves a card object, with everything on it, on the board; undo puts it back on what it lay on there.</summary>
public sealed class MoveCardCommand : ICommand
{
    public bool executed;
    public IViewBaseCommands viewer;
    public int id, dest_id, parent_id;
    public bool animation;

    public MoveCardCommand(IViewBaseCommands viewContext, int id, int destination_id, int parent_id, bool animation)
    {
        viewer = viewContext;
        this.id = id;
        dest_id = destination_id;
        this.parent_id = parent_id;
        this.animation = animation;
    }

    public void execute(bool isMagic)
    {
        if (executed) throw new InvalidOperationException("Cant execute command already executed");
        // While a saved match is replayed the restored board must stay as it is; the step still counts for undo.
        if (ContinueModeGame.instance.Phase == MatchPhase.Live) viewer.MoveCard(id, dest_id, animation, false, isMagic);
        executed = true;
    }

    public void unexecute()
    {
        if (!executed) throw new InvalidOperationException("Cant undo command not executed yet");
        viewer.MoveCard(id, parent_id, animation, false, false);
        executed = false;
    }
}
