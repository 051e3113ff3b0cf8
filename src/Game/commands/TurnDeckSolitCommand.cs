/*
 * Flips the deck through one manager call, whose flag tells the turn from its undo.
 */
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Turns the waste over into the stock in the engine.</summary>
public sealed class TurnDeckSolitCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;

    public TurnDeckSolitCommand(IManagerBaseCommands managerContext)
    {
        manager = managerContext;
    }

    public void execute(bool isMagic)
    {
        // In Data.ReverseDeck the flag is the face each deck card receives, so false leaves them
        // all as stock.
        manager.ReverseDeck(false);
        executed = true;
    }

    public void unexecute()
    {
        manager.ReverseDeck(true);
        executed = false;
    }
}
