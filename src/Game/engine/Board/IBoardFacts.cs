namespace SolitaireEngine;

/// <summary>
/// The board facts the rules read. The engine's own <see cref="PlainBoard"/> answers them in tools and tests;
/// the board view answers them in the game, and both must give the same answers for the same position.
/// </summary>
public interface IBoardFacts
{
    /// <summary>
    /// The waste's base. Only a board has one: the engine keeps stock and waste in one pile (its deck,
    /// <see cref="Model.PileIds.DECK_STACK_HOLDER"/>), and the board view and <see cref="PlainBoard"/> split it in two.
    /// </summary>
    const int WASTE_STACK_HOLDER = -300;

    /// <summary>The card or base with this id, or none when it is not on the board.</summary>
    IBoardCard? FindCardItem(int id);

    /// <summary>The foundation bases in base-id order -101 … -104.</summary>
    IReadOnlyList<IBoardCard> FoundationStacks { get; }

    /// <summary>The tableau bases in column order -105 … -111.</summary>
    IReadOnlyList<IBoardCard> TableuStacks { get; }

    IBoardCard StockStack { get; }

    /// <summary>The waste base (<see cref="WASTE_STACK_HOLDER"/>).</summary>
    IBoardCard ContainerStack { get; }

    /// <summary>A pile's objects from its base up, the base first; the last entry is the pile's top.</summary>
    IReadOnlyList<IBoardCard> GetPile(IBoardCard root);
}
