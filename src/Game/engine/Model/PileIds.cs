namespace SolitaireEngine.Model;

/// <summary>
/// The identifiers of cards and of the engine's pile bases. The engine, the commands, the board view, the stored
/// solutions and the saved match all use these same numbers, so none of them may ever change.
/// </summary>
public static class PileIds
{
    /// <summary>Cards run from 1 to 52 (13 × suit + rank); 0 is never a card, so it can mean "nothing found".</summary>
    public const int FIRST_CARD = 1;
    public const int LAST_CARD = 52;

    /// <summary>No card: a search that found nothing, or a card that uncovers no card.</summary>
    public const int NULL_CARD = -1;

    /// <summary>The deck pile: stock and waste together in the engine, the stock's base on the board.</summary>
    public const int DECK_STACK_HOLDER = -100;

    // The foundation bases in foundation order; each takes one suit (ThronSuits).
    public const int FOUNDATION_1 = -101;
    public const int FOUNDATION_2 = -102;
    public const int FOUNDATION_3 = -103;
    public const int FOUNDATION_4 = -104;

    // The tableau bases, left to right.
    public const int TABLEAU_1 = -105;
    public const int TABLEAU_2 = -106;
    public const int TABLEAU_3 = -107;
    public const int TABLEAU_4 = -108;
    public const int TABLEAU_5 = -109;
    public const int TABLEAU_6 = -110;
    public const int TABLEAU_7 = -111;

    /// <summary>The foundation bases in foundation order. Read only: each board takes its own copy.</summary>
    public static IReadOnlyList<int> FOUNDATION_STACK_HOLDER { get; } =
        Array.AsReadOnly(new[] { FOUNDATION_1, FOUNDATION_2, FOUNDATION_3, FOUNDATION_4 });

    /// <summary>The tableau bases from left to right. Read only: each board takes its own copy.</summary>
    public static IReadOnlyList<int> TABLEAU_STACK_HOLDER { get; } =
        Array.AsReadOnly(new[] { TABLEAU_1, TABLEAU_2, TABLEAU_3, TABLEAU_4, TABLEAU_5, TABLEAU_6, TABLEAU_7 });

    /// <summary>The base of foundation <paramref name="index"/>, counted from 0.</summary>
    public static int Foundation(int index) => FOUNDATION_1 - index;

    /// <summary>The base of tableau column <paramref name="column"/>, counted from 0 at the left.</summary>
    public static int Tableau(int column) => TABLEAU_1 - column;

    public static bool IsCard(int id) => id >= FIRST_CARD && id <= LAST_CARD;

    public static bool IsFoundationBase(int id) => id <= FOUNDATION_1 && id >= FOUNDATION_4;

    public static bool IsTableauBase(int id) => id <= TABLEAU_1 && id >= TABLEAU_7;

    /// <summary>A base the engine keeps a pile for: the deck, a foundation or a column (not the board's waste).</summary>
    public static bool IsEngineBase(int id) => id == DECK_STACK_HOLDER || IsFoundationBase(id) || IsTableauBase(id);
}
