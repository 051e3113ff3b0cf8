using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Commands;

/// <summary>
/// One step of a stored solution's playback. Just before it runs, the step is tried on a copy of the game that
/// follows the playback; a step that is not legal there runs nothing and reports why, so a damaged solution stops
/// with the board whole instead of tearing it.
/// </summary>
public sealed class SolutionStepCommand : ICommand
{
    readonly ContractCommand step;
    readonly SolutionShadow shadow;
    readonly Func<ContractCommand, List<ICommand>> build;

    public SolutionStepCommand(ContractCommand step, SolutionShadow shadow, Func<ContractCommand, List<ICommand>> build)
    {
        this.step = step;
        this.shadow = shadow;
        this.build = build;
    }

    public void execute(bool isMagic)
    {
        if (shadow.Stopped) return;
        if (PairReplay.TryPlay(shadow.Game, step, shadow.IsOneCardSet) is { } fault)
        {
            shadow.Stop(step, fault);
            return;
        }
        foreach (var command in build(step)) command.execute(isMagic);
    }

    // The playback is never undone: it runs outside the undo history.
    public void unexecute() { }
}

/// <summary>The copy of the game a solution's playback is checked on, and what happens when a step is refused.</summary>
public sealed class SolutionShadow(Solitaire game, bool isOneCardSet, Action<ContractCommand, string> onRefused)
{
    public Solitaire Game { get; } = game;
    public bool IsOneCardSet { get; } = isOneCardSet;
    public bool Stopped { get; private set; }

    public void Stop(ContractCommand step, string fault)
    {
        Stopped = true;
        onRefused(step, fault);
    }
}
