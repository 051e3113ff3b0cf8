using Ovelle.Game.Commands;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace ManagerUtils;

public sealed partial class CommandBuilder
{
    /// <summary>The playback steps of a stored solution, one entry per step; solution steps carry no points.</summary>
    public List<ICommand> ConvertContractCommandToICommand(List<ContractCommand> contractComands, bool isOneCard)
    {
        var steps = new List<ICommand>(contractComands.Count);
        foreach (var c in contractComands)
        {
            switch (c.Action)
            {
                case ContractCommand.State.Move:
                    int parent = solitaire.Board.FindCardItem(c.IdFrom)?.ParentCard?.Id ?? Data.NULL_CARD;
                    steps.Add(CreateUnitarMoveCommand(c.IdFrom, c.IdTo, parent, true));
                    break;
                case ContractCommand.State.TurnCard:
                    steps.Add(CreateUnitarTurnCardCommand(c.IdFrom));
                    break;
                case ContractCommand.State.ShiftDeckOnece:
                    steps.Add(CreateShiftDeckCommand());
                    break;
                case ContractCommand.State.ShiftDeckTwice:
                    AddDraws(steps, 2, isOneCard);
                    break;
                case ContractCommand.State.ShiftDeckThird:
                    AddDraws(steps, 3, isOneCard);
                    break;
                case ContractCommand.State.ReverseDeck:
                    steps.Add(CreateTurnDeckCommand());
                    break;
            }
        }
        return steps;
    }

    // In draw one each card is its own step; in draw three the draws of one press are one step.
    void AddDraws(List<ICommand> steps, int times, bool isOneCard)
    {
        if (!isOneCard) { steps.Add(CreateShiftDeckCommand(times)); return; }
        for (int i = 0; i < times; i++) steps.Add(CreateShiftDeckCommand());
    }

    /// <summary>
    /// The playback steps of a stored solution, each checked on <paramref name="shadow"/> (a copy of the dealt game)
    /// just before it runs; one step per entry of the solution.
    /// </summary>
    public List<ICommand> CheckedSolutionSteps(List<ContractCommand> contractComands, SolutionShadow shadow) =>
        contractComands
            .Select(c => (ICommand)new SolutionStepCommand(c, shadow, step => ConvertContractCommandToICommand([step], shadow.IsOneCardSet)))
            .ToList();
}
