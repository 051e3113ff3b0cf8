/*
 * Carries one score change as a step that can be undone, handing the manager the amount on execute
 * and its negative on undo.
 */
using Ovelle.Game.Controller;

namespace Ovelle.Game.Commands;

/// <summary>Pays points; undo takes the same points off again.</summary>
public sealed class ScoringCommand : ICommand
{
    public bool executed;
    public IManagerBaseCommands manager;
    public int score;

    public ScoringCommand(IManagerBaseCommands managerContext, int score)
    {
        manager = managerContext;
        this.score = score;
    }

    public void execute(bool isMagic)
    {
        manager.Score(score);
        executed = true;
    }

    public void unexecute()
    {
        // A score of 10 goes out here as -10, and a negative one goes out as a gain.
        manager.Score(-score);
        executed = false;
    }
}
