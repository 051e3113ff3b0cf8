namespace SolitaireEngine.Model;

/// <summary>The pile-base identifiers of a board, handed to the board view when a game starts.</summary>
public class ConstantContainer
{
    private int nullCard;
    private int deckStackHolder;
    private int[] foundationStackHolder;
    private int[] tableauStackHolder;

    public ConstantContainer()
        : this(PileIds.NULL_CARD, PileIds.DECK_STACK_HOLDER, [.. PileIds.FOUNDATION_STACK_HOLDER], [.. PileIds.TABLEAU_STACK_HOLDER]) { }

    /// <summary>Keeps the arrays themselves: they are the board's own, not copies.</summary>
    public ConstantContainer(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder)
    {
        nullCard = null_card;
        deckStackHolder = deck_stack_holder;
        foundationStackHolder = foundation_stack_holder;
        tableauStackHolder = tableau_stack_holder;
    }

    public int NULL_CARD => nullCard;
    public int DECK_STACK_HOLDER => deckStackHolder;
    public int[] FOUNDATION_STACK_HOLDER => foundationStackHolder;
    public int[] TABLEAU_STACK_HOLDER => tableauStackHolder;
}
