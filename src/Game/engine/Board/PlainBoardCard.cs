namespace SolitaireEngine;

/// <summary>A card or base of the <see cref="PlainBoard"/>; its links follow from where it stands in its pile.</summary>
public sealed class PlainBoardCard : IBoardCard
{
    internal PlainBoardCard(int id, int rank, int suit, bool isRoot, bool isDeck, bool isFoundation)
    {
        Id = id;
        Rank = rank;
        Suit = suit;
        IsRoot = isRoot;
        IsDeck = isDeck;
        IsFoundation = isFoundation;
    }

    public int Id { get; }
    public int Rank { get; }
    public int Suit { get; }
    public bool IsOppened { get; internal set; }
    public bool IsRoot { get; }
    public bool IsDeck { get; }
    public bool IsFoundation { get; }

    /// <summary>The pile this stands in, base first, and its place there; kept up to date by the board's moves.</summary>
    internal List<PlainBoardCard> Pile { get; set; } = null!;
    internal int Index { get; set; }

    public IBoardCard? ParentCard => Index > 0 ? Pile[Index - 1] : null;
    public IBoardCard? ChildCard => Index + 1 < Pile.Count ? Pile[Index + 1] : null;
    public IBoardCard RootCard => Pile[0];

    public override string ToString() => IsRoot ? $"base {Id}" : $"{Id}{(IsOppened ? "+" : "-")}";
}
