using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

/// <summary>The view operations that view commands and the controller call on the board.</summary>
public interface IViewBaseCommands
{
    void Init(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder,
        List<Card> startingCards, string[,] contract_to_deal);

    void Restart(List<int> list, Action? callback);

    void MoveCard(int id, int destination_id, bool animation, bool move_back, bool isMagic);

    void TurnCard(int id, bool isOpen);

    void ShakeCard(int id);

    void BlinkCard(int id);

    void UnblinkAll();

    int ShiftDeck(bool forward);

    void TurnDeck(bool forward);
}
