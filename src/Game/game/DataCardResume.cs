namespace Ovelle.Game.Controller;

/// <summary>One card of a pile snapshot, or one recorded step of the player.</summary>
public sealed class DataCardResume
{
    public int id;
    public int bestPlaceId;
    public int parentID;
    public bool isOpen;

    public bool ShiftDeck() => id == -99 && bestPlaceId == -99;

    public bool TurnDeck() => id == 0 && bestPlaceId == 0;

    /// <summary>A face-down card's magic move records its destination twice; it has no undo step of its own.</summary>
    public bool IsHiddenMagic() => !ShiftDeck() && !TurnDeck() && bestPlaceId == parentID;
}

/// <summary>The snapshot of one pile (its id is the pile base's), or the list of recorded steps.</summary>
public sealed class DataCardResumeGroup
{
    public int id;
    public List<DataCardResume> dataCardResumes = new();
}
