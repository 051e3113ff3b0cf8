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

    /// <summary>
    /// Forgets the newest command that moved card <paramref name="id"/> and everything before it. A move with no undo
    /// has laid a card on it; taking that command back would carry the card along, and the history cannot reach
    /// past it without doing so.
    /// </summary>
    public void ForgetUpToMoveOf(int id)
    {
        int newest = executedCommands.FindLastIndex(c => MovesCard(c, id));
        if (newest >= 0) executedCommands.RemoveRange(0, newest + 1);
    }

    // The engine's move is the one that says which card a command takes; the board's move mirrors it.
    static bool MovesCard(ICommand command, int id) => command switch
    {
        MoveCardSolitCommand move => move.id == id,
        CommandsPair pair => MovesCard(pair.command1, id) || MovesCard(pair.command2, id),
        _ => false,
    };

    /// <summary>Forgets the history without undoing anything, so undo never reaches into an earlier game.</summary>
    public void Reset() => executedCommands.Clear();
}
