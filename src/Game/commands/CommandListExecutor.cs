namespace Ovelle.Game.Commands;

/// <summary>A queue of commands with a cursor, played one at a time outside the undo history.</summary>
public sealed class CommandListExecutor
{
    public int cursor;
    public readonly List<ICommand> listCommands = new();

    public void Add(ICommand command) => listCommands.Add(command);

    public bool HasNext() => cursor < listCommands.Count;

    /// <exception cref="InvalidOperationException">"no next command" when the queue is exhausted.</exception>
    public void ExecuteNext()
    {
        if (!HasNext()) throw new InvalidOperationException("no next command");
        listCommands[cursor++].execute(false);
    }

    public void Reset()
    {
        listCommands.Clear();
        cursor = 0;
    }
}
