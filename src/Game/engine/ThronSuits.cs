namespace SolitaireEngine;

/// <summary>The fixed binding of each foundation base to the one suit it takes.</summary>
public static class ThronSuits
{
    /// <summary>The suit a foundation base takes, or -1 for any other identifier.</summary>
    public static int SuitOf(int baseId) => baseId switch
    {
        -101 => 1,
        -102 => 0,
        -103 => 2,
        -104 => 3,
        _ => -1,
    };

    /// <summary>The foundation base that takes a suit, or -1 for a value that is not a suit.</summary>
    public static int BaseOf(int suit) => suit switch
    {
        0 => -102,
        1 => -101,
        2 => -103,
        3 => -104,
        _ => -1,
    };

    /// <summary>The ace a foundation base starts with, or -1 for any other identifier.</summary>
    public static int AceOf(int baseId)
    {
        int suit = SuitOf(baseId);
        return suit < 0 ? -1 : 13 * suit + 1;
    }
}
