using SolitaireEngine.Model;

namespace SolitaireEngine;

public partial class Logic
{
    /// <summary>May card <paramref name="idFrom"/>, with whatever lies on it, be put on <paramref name="idTo"/>?</summary>
    public bool CanAttach(int idFrom, int idTo)
    {
        var s = board.FindCardItem(idFrom);
        var d = board.FindCardItem(idTo);
        if (s == null || d == null) return false;
        bool nothingOnD = d.ChildCard == null;

        if (PileIds.IsTableauBase(d.Id) && nothingOnD && s.Rank == Card.KING) return true;
        if (nothingOnD && s.Rank == Card.ACE && ThronSuits.SuitOf(d.Id) == s.Suit) return true;
        if (!d.RootCard.IsFoundation && d.Rank - s.Rank == 1 && OtherColour(s, d)) return true;
        return d.RootCard.IsFoundation && s.ChildCard == null && s.Suit == d.Suit && s.Rank - d.Rank == 1;
    }

    /// <summary>The card a move of <paramref name="id"/> would uncover, or NULL_CARD when it lies on a base.</summary>
    public int ShouldOpenDownCard(int id)
    {
        var parent = board.FindCardItem(id)?.ParentCard;
        return parent == null || parent.IsRoot ? Data.NULL_CARD : parent.Id;
    }

    public bool HasBetterPlace(int id)
    {
        var card = board.FindCardItem(id);
        if (card == null) return false;
        FindPlaces(card, places);
        return places.Count > 0;
    }

    /// <summary>One of the card's places, chosen at random among them, or NULL_CARD when it has none.</summary>
    public int GetBetterPlace(int id)
    {
        var card = board.FindCardItem(id);
        if (card == null) return Data.NULL_CARD;
        FindPlaces(card, places);
        if (places.Count == 0) return Data.NULL_CARD;
        var ids = new List<int>(places.Count);
        foreach (var place in places) ids.Add(place.Id);
        return utils.RandomElement(utils.ShuffleList(ids));
    }

    /// <summary>Every place the search finds for a card, in the order found.</summary>
    internal List<int> FindPlaceIds(int id)
    {
        var ids = new List<int>();
        var card = board.FindCardItem(id);
        if (card == null) return ids;
        FindPlaces(card, places);
        foreach (var place in places) ids.Add(place.Id);
        return ids;
    }

    /// <summary>
    /// Where a card may usefully go, the first kind that has any: an ace's own foundation; the foundation tops it
    /// follows; for a king the leftmost empty column, for others every column top it can build on.
    /// </summary>
    private void FindPlaces(IBoardCard card, List<IBoardCard> into)
    {
        into.Clear();
        if (card.IsRoot || card.IsDeck) return;

        if (card.Rank == Card.ACE)
        {
            if (card.RootCard.IsFoundation) return;
            var home = board.FindCardItem(ThronSuits.BaseOf(card.Suit));
            if (home != null) into.Add(home);
            return;
        }

        var foundations = board.FoundationStacks;
        var columns = board.TableuStacks;
        if (card.ChildCard == null)
            for (int f = 0; f < foundations.Count; f++)
            {
                var top = Top(foundations[f]);
                if (!top.IsRoot && top.Suit == card.Suit && card.Rank - top.Rank == 1) into.Add(top);
            }
        if (into.Count > 0) return;

        if (card.Rank == Card.KING)
        {
            // A king that already heads a column gains nothing from another empty one; without this, auto-complete
            // and taps would shuttle it between empty columns, each trip a counted move.
            if (card.ParentCard is { IsRoot: true } under && !under.IsDeck && !under.IsFoundation) return;
            for (int k = 0; k < columns.Count; k++)
                if (columns[k].ChildCard == null)
                {
                    into.Add(columns[k]);
                    return;
                }
            return;
        }

        for (int k = 0; k < columns.Count; k++)
        {
            var top = Top(columns[k]);
            if (!top.IsRoot && top.Rank - card.Rank == 1 && OtherColour(top, card)) into.Add(top);
        }
    }
}
