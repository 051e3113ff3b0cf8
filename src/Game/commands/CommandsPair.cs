namespace Ovelle.Game.Commands;

/// <summary>Two commands done in order and taken back in reverse order, so nested pairs undo as one step.</summary>
public sealed class CommandsPair : ICommand
{
    public bool executed;
    public ICommand command1;
    public ICommand command2;

    public CommandsPair(ICommand command1, ICommand command2)
    {
        this.command1 = command1;
        this.command2 = command2;
    }

    public void execute(bool isMagic)
    {
        command1.execute(isMagic);
        command2.execute(isMagic);
        executed = true;
    }

    public void unexecute()
    {
        command2.unexecute();
        command1.unexecute();
        executed = false;
    }
}
