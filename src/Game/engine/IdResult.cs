using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>Where an identifier lies on the engine's board; the answer of <see cref="Data.IdAnalizator"/>.</summary>
public class IdResult
{
    public int id = PileIds.NULL_CARD;
    public bool isFind;
    public bool isBase;
    public bool isInThronBase;
    public bool isInCommunityBase;
    public bool isCard;
    public bool isInDeck;
    public bool isInThron;
    public bool isInCommunity;

    /// <summary>The live record when found, so callers can write its earned-points flags.</summary>
    public Card card = new(PileIds.NULL_CARD, -1, -1);

    public int conteinerIndex = -1;
    public int elementIndex = -1;
    public bool isFirst;
    public bool isLast;
    public int parentId = PileIds.NULL_CARD;

    public IdResult() { }
}
