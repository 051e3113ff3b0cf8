namespace Ovelle.Game.Board;

/// <summary>What a card face needs to know of the card it belongs to: suit 0..3 and rank 1..13 (-1 on pile bases).</summary>
public interface ICardFaceOwner
{
    int Suit { get; }
    int Rank { get; }
}
