namespace DealMaker.Solving;

/// <summary>The game the solver plays: how many cards a press draws, and whether the waste may be turned over.</summary>
public readonly record struct GameRules(bool DrawOne, bool UnlimitedTurns)
{
    public override string ToString() => (DrawOne ? "draw one" : "draw three") + (UnlimitedTurns ? ", unlimited turns" : ", no turns");
}
