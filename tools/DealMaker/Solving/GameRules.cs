namespace DealMaker.Solving;

/// <summary>
/// The game the solver plays: how many cards a press draws, whether the waste may be turned over, and whether a
/// foundation card may come back down (the game allows it; published winnability figures mostly do not).
/// </summary>
public readonly record struct GameRules(bool DrawOne, bool UnlimitedTurns, bool FoundationBack = true)
{
    /// <summary>Draw one with unlimited turns: every deck card is within reach whenever it is wanted, whatever is drawn or played.</summary>
    public bool DeckAlwaysInReach => DrawOne && UnlimitedTurns;

    public override string ToString() =>
        (DrawOne ? "draw one" : "draw three") + (UnlimitedTurns ? ", unlimited turns" : ", no turns") + (FoundationBack ? "" : ", foundation cards stay up");
}
