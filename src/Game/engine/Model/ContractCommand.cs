using System.Globalization;

namespace SolitaireEngine.Model;

/// <summary>One engine move; hints and stored solutions are lists of these.</summary>
public class ContractCommand
{
    /// <summary>What a move does. The numbers are also the action numbers of stored solution strings, so never renumber them.</summary>
    public enum State
    {
        Nothing = 0,
        Move = 1,
        TurnCard = 2,
        ShiftDeckOnece = 3,
        ShiftDeckTwice = 4,
        ShiftDeckThird = 5,
        ReverseDeck = 6,
    }

    private State action;
    private int idFrom;
    private int idTo;

    public ContractCommand() : this(State.Nothing, PileIds.NULL_CARD, PileIds.NULL_CARD) { }

    public ContractCommand(State state) : this(state, PileIds.NULL_CARD, PileIds.NULL_CARD) { }

    public ContractCommand(State state, int idFrom) : this(state, idFrom, PileIds.NULL_CARD) { }

    public ContractCommand(State state, int idFrom, int idTo)
    {
        action = state;
        this.idFrom = idFrom;
        this.idTo = idTo;
    }

    public State Action => action;
    public int IdFrom => idFrom;
    public int IdTo => idTo;

    public ContractCommand Copy() => new(action, idFrom, idTo);

    /// <summary>Written culture-free so that it reads back as a solution-string entry on any device.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{(int)action}:{idFrom}:{idTo}");
}
