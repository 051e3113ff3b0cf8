namespace SolitaireEngine;

/// <summary>One card or pile base on the board, as the rules read it.</summary>
public interface IBoardCard
{
    int Id { get; }

    /// <summary>1 … 13; -1 on a pile base, so no rank test ever matches a base.</summary>
    int Rank { get; }

    /// <summary>0 … 3; -1 on a pile base.</summary>
    int Suit { get; }

    bool IsOppened { get; }

    /// <summary>The object is a pile base.</summary>
    bool IsRoot { get; }

    /// <summary>The object is the stock base or the waste base.</summary>
    bool IsDeck { get; }

    /// <summary>The object is a foundation base.</summary>
    bool IsFoundation { get; }

    /// <summary>What this lies on; none for a base.</summary>
    IBoardCard? ParentCard { get; }

    /// <summary>What lies on this, if anything.</summary>
    IBoardCard? ChildCard { get; }

    /// <summary>The base of this object's pile (a base is its own).</summary>
    IBoardCard RootCard { get; }
}
