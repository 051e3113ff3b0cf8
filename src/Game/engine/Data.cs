using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>The engine's own record of the board: twelve piles, the dealt snapshot, and the moves on them.</summary>
public partial class Data
{
    public const int DECK_INDEX = 0;
    public const int THRON_MIN_INDEX = 1;
    public const int THRON_MAX_INDEX = 4;
    public const int THRON_SLOTS_COUNT = 4;
    public const int COMMUNITY_MIN_INDEX = 5;
    public const int COMMUNITY_MAX_INDEX = 11;
    public const int COMMUNITY_SLOTS_COUNT = 7;
    public const int CONTAINER_COUNT = 12;

    public const int NULL_CARD = PileIds.NULL_CARD;

    public int DECK_PIVOT = PileIds.DECK_STACK_HOLDER;
    public int[] THRON_PIVOTS = [.. PileIds.FOUNDATION_STACK_HOLDER];
    public int[] COMMUNITY_PIVOTS = [.. PileIds.TABLEAU_STACK_HOLDER];

    /// <summary>The board as it stands, indexed by pile.</summary>
    public Conteiner[] holder;

    /// <summary>The board right after the deal; a restart copies it back.</summary>
    public Conteiner[] fixHolder;

    public int DeckIndex => DECK_INDEX;
    public int ThronMin => THRON_MIN_INDEX;
    public int ThronMax => THRON_MAX_INDEX;
    public int CommunityMin => COMMUNITY_MIN_INDEX;
    public int CommunityMax => COMMUNITY_MAX_INDEX;

    /// <summary>Lays the cards out column by column (column k takes the next k), the rest become the deck pile.</summary>
    public Data(List<Card> deck)
    {
        holder = new Conteiner[CONTAINER_COUNT];
        holder[DECK_INDEX] = new Conteiner(DECK_PIVOT, new List<Card>());
        for (int k = 1; k <= THRON_SLOTS_COUNT; k++)
            holder[k] = new Conteiner(THRON_PIVOTS[k - 1], new List<Card>());
        for (int k = 1; k <= COMMUNITY_SLOTS_COUNT; k++)
            holder[THRON_MAX_INDEX + k] = new Conteiner(COMMUNITY_PIVOTS[k - 1], new List<Card>(k + 12));

        int next = 0;
        for (int k = 1; k <= COMMUNITY_SLOTS_COUNT; k++)
        {
            var column = holder[THRON_MAX_INDEX + k].Element;
            for (int i = 0; i < k && next < deck.Count; i++) column.Add(deck[next++].Copy());
        }
        var deckPile = holder[DECK_INDEX].Element;
        while (next < deck.Count) deckPile.Add(deck[next++].Copy());

        for (int c = COMMUNITY_MIN_INDEX; c <= COMMUNITY_MAX_INDEX; c++)
        {
            var column = holder[c].Element;
            if (column.Count > 0) column[^1].IsOpened = true;
        }

        fixHolder = CopyHolder(holder);
    }

    public ConstantContainer GetStackHolderId() => new(NULL_CARD, DECK_PIVOT, THRON_PIVOTS, COMMUNITY_PIVOTS);

    /// <summary>The dealt cards in dealing order: the columns bottom to top, then the deck pile from its next card.</summary>
    public List<int> GetStartingCardsId()
    {
        var ids = new List<int>(52);
        foreach (var card in DealingOrder()) ids.Add(card.Id);
        return ids;
    }

    public List<Card> GetStartingCards()
    {
        var cards = new List<Card>(52);
        foreach (var card in DealingOrder()) cards.Add(card.Copy());
        return cards;
    }

    /// <summary>Cards in pile 0 … 11; any other index answers 0, since engine questions never throw.</summary>
    public int GetCountElementsInHolder(int column) =>
        column >= 0 && column < CONTAINER_COUNT ? holder[column].Element.Count : 0;

    /// <summary>Back to the dealt position; the points earned in the abandoned play are forgotten.</summary>
    public void Restart()
    {
        holder = CopyHolder(fixHolder);
        foreach (var pile in holder)
            foreach (var card in pile.Element)
            {
                card.IsPayedForCommunity = false;
                card.IsPayedForThron = false;
            }
    }

    private IEnumerable<Card> DealingOrder()
    {
        for (int c = COMMUNITY_MIN_INDEX; c <= COMMUNITY_MAX_INDEX; c++)
            foreach (var card in fixHolder[c].Element) yield return card;
        foreach (var card in fixHolder[DECK_INDEX].Element) yield return card;
    }

    private static Conteiner[] CopyHolder(Conteiner[] from)
    {
        var copy = new Conteiner[from.Length];
        for (int i = 0; i < from.Length; i++) copy[i] = from[i].Copy();
        return copy;
    }
}
