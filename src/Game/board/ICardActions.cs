namespace Ovelle.Game.Board;

/// <summary>What the board reports of the player's gestures to the controller.</summary>
public interface ICardActions
{
    void OnClickCard(int id, int parent_id);

    /// <summary><paramref name="nearest_cards_id"/> are the drop candidates, nearest first.</summary>
    void OnDropCard(int id, int parent_id, List<int> nearest_cards_id, CardItem cardItem);

    void OnClickDeck();

    void OnTurnDeck();

    void OnClickAnywhere();
}
