using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>The fixed binding of each foundation base to the one suit it takes.</summary>
public static class ThronSuits
{
    /// <summary>The suit a foundation base takes, or -1 for any other identifier.</summary>
    public static int SuitOf(int baseId) => baseId switch
    {
        PileIds.FOUNDATION_1 => 1,
        PileIds.FOUNDATION_2 => 0,
        PileIds.FOUNDATION_3 => 2,
        PileIds.FOUNDATION_4 => 3,
        _ => -1,
    };

    /// <summary>The foundation base that takes a suit, or -1 for a value that is not a suit.</summary>
    public static int BaseOf(int suit) => suit switch
    {
        0 => PileIds.FOUNDATION_2,
        1 => PileIds.FOUNDATION_1,
        2 => PileIds.FOUNDATION_3,
        3 => PileIds.FOUNDATION_4,
        _ => PileIds.NULL_CARD,
    };

    /// <summary>The ace a foundation base starts with, or -1 for any other identifier.</summary>
    public static int AceOf(int baseId)
    {
        int suit = SuitOf(baseId);
        return suit < 0 ? PileIds.NULL_CARD : 13 * suit + Card.ACE;
    }
}
