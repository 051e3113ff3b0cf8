/*
 * Turns an identifier into a pile position by testing the pile bases first, then scanning the
 * cards in each pile of the live holder. Move, TurnCard and the two reorder methods call it before
 * touching a pile, and use its indexes straight away, since any later change to the piles makes
 * them stale.
 */
namespace SolitaireEngine;

public partial class Data
{
    /// <summary>Tells where an identifier lies: a pile base, a card (with its pile, index and what it lies on), or nowhere.</summary>
    public IdResult IdAnalizator(int id)
    {
        var result = new IdResult();
        for (int k = 0; k < THRON_SLOTS_COUNT; k++)
            if (THRON_PIVOTS[k] == id)
            {
                result.isFind = result.isBase = result.isInThronBase = true;
                // Slot 2 gives pile 1 + 2 = 3; elementIndex stays -1, as a base is not an element
                // of its pile.
                result.conteinerIndex = THRON_MIN_INDEX + k;
                result.id = id;
                return result;
            }
        for (int k = 0; k < COMMUNITY_SLOTS_COUNT; k++)
            if (COMMUNITY_PIVOTS[k] == id)
            {
                result.isFind = result.isBase = result.isInCommunityBase = true;
                result.conteinerIndex = COMMUNITY_MIN_INDEX + k;
                result.id = id;
                return result;
            }
        if (id == DECK_PIVOT)
        {
            result.isFind = result.isBase = true;
            result.conteinerIndex = DECK_INDEX;
            result.id = id;
            return result;
        }

        for (int c = 0; c < CONTAINER_COUNT; c++)
        {
            var cards = holder[c].Element;
            for (int i = 0; i < cards.Count; i++)
            {
                if (cards[i].Id != id) continue;
                result.isFind = result.isCard = true;
                result.id = id;
                result.card = cards[i];
                result.conteinerIndex = c;
                result.elementIndex = i;
                result.isInDeck = c == DECK_INDEX;
                result.isInThron = c >= THRON_MIN_INDEX && c <= THRON_MAX_INDEX;
                // No upper bound is needed because the columns, 5 to 11, are the last piles.
                result.isInCommunity = c >= COMMUNITY_MIN_INDEX;
                result.isFirst = i == 0;
                result.isLast = i == cards.Count - 1;
                // The bottom card of pile 5 gets that pile's base, -105.
                result.parentId = i == 0 ? holder[c].Id : cards[i - 1].Id;
                return result;
            }
        }
        // Both indexes are still -1 here, so check isFind or isCard before indexing.
        return result;
    }
}
