namespace DealMaker.Solving;

/// <summary>What a solver move takes where.</summary>
public enum MoveKind : byte
{
    ColumnToFoundation,
    ColumnToColumn,
    DeckToFoundation,
    DeckToColumn,
    FoundationToColumn,
}

/// <summary>
/// One solver move. Deck moves are whole: the presses (and, where allowed, the turn of the waste) that bring the card
/// to the top of the waste, then its move, so the search never branches on a bare draw.
/// </summary>
public struct Move
{
    public MoveKind Kind;

    /// <summary>The source column, or the suit of a foundation card.</summary>
    public byte From;

    /// <summary>Where the moved run starts in the source column.</summary>
    public byte Index;

    /// <summary>The destination column.</summary>
    public byte To;

    /// <summary>For deck moves: the waste's length once the card to play lies on top of it.</summary>
    public byte Target;

    /// <summary>The waste is turned over on the way to <see cref="Target"/>.</summary>
    public bool Redeal;

    /// <summary>Solution entries this move costs: presses, turns of the waste and cards, and the move itself.</summary>
    public byte Cost;

    /// <summary>Order of trial; higher first.</summary>
    public short Score;

    public readonly bool ToFoundation => Kind is MoveKind.ColumnToFoundation or MoveKind.DeckToFoundation;
    public readonly bool FromDeck => Kind is MoveKind.DeckToFoundation or MoveKind.DeckToColumn;
}
