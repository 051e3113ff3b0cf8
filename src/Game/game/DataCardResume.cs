namespace Ovelle.Game.Controller;

/// <summary>One card of a pile snapshot, or one recorded step of the player.</summary>
public sealed class DataCardResume
{
    /// <summary>
    /// The <see cref="id"/> and <see cref="bestPlaceId"/> of a recorded draw from the stock; its <see cref="parentID"/>
    /// holds the number of cards drawn. Neither a card nor a pile base, so no move is ever read as a draw.
    /// </summary>
    public const int SHIFT_DECK_STEP = -99;

    /// <summary>The <see cref="id"/>, <see cref="bestPlaceId"/> and <see cref="parentID"/> of a recorded turn of the waste back into the stock.</summary>
    public const int TURN_DECK_STEP = 0;

    public int id;
    public int bestPlaceId;
    public int parentID;
    public bool isOpen;

    public bool ShiftDeck() => id == SHIFT_DECK_STEP && bestPlaceId == SHIFT_DECK_STEP;

    public bool TurnDeck() => id == TURN_DECK_STEP && bestPlaceId == TURN_DECK_STEP;

    /// <summary>A face-down card's magic move records its destination twice; it has no undo step of its own.</summary>
    public bool IsHiddenMagic() => !ShiftDeck() && !TurnDeck() && bestPlaceId == parentID;
}

/// <summary>The snapshot of one pile (its id is the pile base's), or the list of recorded steps.</summary>
public sealed class DataCardResumeGroup
{
    public int id;
    public List<DataCardResume> dataCardResumes = new();
}
