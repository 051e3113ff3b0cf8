using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>
/// An in-memory board shaped like the board view: thirteen piles (stock and waste apart), each card lying on the one
/// below it. The engine keeps it in step with its own moves when no board view is attached.
/// </summary>
public sealed partial class PlainBoard : IBoardFacts
{
    private readonly PlainBoardCard[] foundations = new PlainBoardCard[4];
    private readonly PlainBoardCard[] tableaus = new PlainBoardCard[7];
    private readonly PlainBoardCard stock;
    private readonly PlainBoardCard waste;
    private readonly Dictionary<int, PlainBoardCard> cardsOnStage = new(65);

    /// <summary>Sets out the bases and deals the cards as the board view does.</summary>
    public PlainBoard(ConstantContainer ids, IReadOnlyList<Card> startingCards)
    {
        for (int k = 0; k < foundations.Length; k++)
            foundations[k] = NewBase(ids.FOUNDATION_STACK_HOLDER[k], isDeck: false, isFoundation: true);
        for (int k = 0; k < tableaus.Length; k++)
            tableaus[k] = NewBase(ids.TABLEAU_STACK_HOLDER[k], isDeck: false, isFoundation: false);
        stock = NewBase(ids.DECK_STACK_HOLDER, isDeck: true, isFoundation: false);
        waste = NewBase(IBoardFacts.WASTE_STACK_HOLDER, isDeck: true, isFoundation: false);
        Deal(startingCards);
    }

    public IReadOnlyList<IBoardCard> FoundationStacks => foundations;
    public IReadOnlyList<IBoardCard> TableuStacks => tableaus;
    public IBoardCard StockStack => stock;
    public IBoardCard ContainerStack => waste;

    public IBoardCard? FindCardItem(int id) => cardsOnStage.GetValueOrDefault(id);

    public IReadOnlyList<IBoardCard> GetPile(IBoardCard root) => ((PlainBoardCard)root.RootCard).Pile;

    /// <summary>
    /// Gathers every card into the stock, the first entry on top, and deals the standard grid from it: column c gets
    /// c face-down cards and one face-up card, whatever face the entries carry.
    /// </summary>
    public void Deal(IReadOnlyList<Card> startingCards)
    {
        foreach (var root in AllBases()) root.Pile.RemoveRange(1, root.Pile.Count - 1);
        foreach (var key in cardsOnStage.Keys.Where(k => k > 0).ToList()) cardsOnStage.Remove(key);

        for (int i = startingCards.Count - 1; i >= 0; i--)
        {
            var c = startingCards[i];
            var card = new PlainBoardCard(c.Id, c.Rank, c.Suit, isRoot: false, isDeck: false, isFoundation: false);
            cardsOnStage[c.Id] = card;
            Append(stock.Pile, card);
        }
        for (int column = 0; column < tableaus.Length; column++)
            for (int row = 0; row <= column && stock.Pile.Count > 1; row++)
            {
                var card = stock.Pile[^1];
                Detach(card, withCardsOnIt: true);
                card.IsOppened = row == column;
                Append(tableaus[column].Pile, card);
            }
    }

    private PlainBoardCard NewBase(int id, bool isDeck, bool isFoundation)
    {
        var root = new PlainBoardCard(id, -1, -1, isRoot: true, isDeck: isDeck, isFoundation: isFoundation)
        {
            Pile = new List<PlainBoardCard>(25),
            Index = 0,
        };
        root.Pile.Add(root);
        cardsOnStage[id] = root;
        return root;
    }

    private IEnumerable<PlainBoardCard> AllBases()
    {
        foreach (var b in tableaus) yield return b;
        foreach (var b in foundations) yield return b;
        yield return stock;
        yield return waste;
    }
}
