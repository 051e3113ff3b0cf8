using System.Numerics;

namespace Ovelle.Game.Board;

/// <summary>What a card's pointer handler tells the board view.</summary>
public interface ICardItemActions
{
    void pressByCard(CardItem targetCard);

    void clickByCard(CardItem clicked);

    void startDragCard(CardItem clicked);

    /// <summary><paramref name="position"/> is the pointer in world space, that is in window pixels.</summary>
    void dragCard(Vector2 position);

    void endDragCard(CardItem clicked);
}
