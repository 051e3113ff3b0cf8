/*
 * Each call looks the id up anew through data.IdAnalizator and answers from, or writes to, the
 * record it gets back.
 */
namespace SolitaireEngine;

public partial class Solitaire
{
    /// <summary>
    /// Either flag is enough, so the answer does not tell a base from a card in its pile.
    /// </summary>
    public bool IsIdInThronOrThronBase(int id)
    {
        var found = data.IdAnalizator(id);
        return found.isInThronBase || found.isInThron;
    }

    public bool IsIdInCommunityOrCommunityBase(int id)
    {
        var found = data.IdAnalizator(id);
        return found.isInCommunityBase || found.isInCommunity;
    }

    /// <summary>What the card lies on in the engine's record (for undo), or NULL_CARD for anything but a card.</summary>
    public int GetParentID(int id)
    {
        var found = data.IdAnalizator(id);
        return found.isCard ? found.parentId : Data.NULL_CARD;
    }

    /// <summary>
    /// False covers both a card whose flag is clear and an id that is no card.
    /// </summary>
    public bool GetThronCardMove(int id)
    {
        var found = data.IdAnalizator(id);
        return found.isCard && found.card.IsPayedForThron;
    }

    public bool GetCommunityCardMove(int id)
    {
        var found = data.IdAnalizator(id);
        return found.isCard && found.card.IsPayedForCommunity;
    }

    /// <summary>
    /// Writes the flag onto the card itself; an id that is no card is silently ignored.
    /// </summary>
    public void SetThronCardMove(int id, bool isMoved)
    {
        var found = data.IdAnalizator(id);
        if (found.isCard) found.card.IsPayedForThron = isMoved;
    }

    public void SetCommunityCardMove(int id, bool isMoved)
    {
        var found = data.IdAnalizator(id);
        if (found.isCard) found.card.IsPayedForCommunity = isMoved;
    }
}
