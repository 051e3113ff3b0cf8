using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>The undo history of one game, oldest first.</summary>
public sealed class CommandExecutor
{
    public readonly List<ICommand> executedCommands = new();

    public void Execute(ICommand command, bool canUndo, bool isMagic)
    {
        command.execute(isMagic);
        if (canUndo) executedCommands.Add(command);
    }

    /// <exception cref="InvalidOperationException">"no commands found" when the history is empty.</exception>
    public void Unexecute()
    {
        if (executedCommands.Count == 0) throw new InvalidOperationException("no commands found");
        var last = executedCommands[^1];
        executedCommands.RemoveAt(executedCommands.Count - 1);
        // The saved match forgets the step first: an unanimated undo saves the board at once, and that save must
        // not pair the taken-back board with the step that was taken back.
        ContinueModeGame.instance.UndoCardInMatch();
        last.unexecute();
    }

    public bool HasCommands() => executedCommands.Count > 0;

    /// <summary>Forgets the history without undoing anything, so undo never reaches into an earlier game.</summary>
    public void Reset() => executedCommands.Clear();
}
