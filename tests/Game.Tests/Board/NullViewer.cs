using Ovelle.Game.Board;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Board;

/// <summary>A board that ignores every view operation, for driving an engine through commands alone.</summary>
internal sealed class NullViewer : IViewBaseCommands
{
    public void Init(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder, List<Card> startingCards, string[,] contract_to_deal) { }
    public void Restart(List<int> list, Action? callback) { }
    public void MoveCard(int id, int destination_id, bool animation, bool move_back, bool isMagic) { }
    public void TurnCard(int id, bool isOpen) { }
    public void ShakeCard(int id) { }
    public void BlinkCard(int id) { }
    public void UnblinkAll() { }
    public int ShiftDeck(bool forward) => 0;
    public void TurnDeck(bool forward) { }
}

/// <summary>The model operations straight on an engine, as the controller does them while the board is live.</summary>
internal sealed class EngineManager(SolitaireEngine.Solitaire game) : Ovelle.Game.Controller.IManagerBaseCommands
{
    public int score;
    public void Move(int idFrom, int idTo, bool isMagic) => game.Move(idFrom, idTo, isMagic);
    public void TurnCard(int id) => game.TurnCard(id);
    public void ShiftDeck() => game.ShiftDeck();
    public void UndoShiftDeck() => game.UndoShiftDeck();
    public void ReverseDeck(bool isOpenCard) => game.ReverseDeck(isOpenCard);
    public void Score(int value) => score += value;
    public void SetThronCardMove(int id, bool isMoved) => game.SetThronCardMove(id, isMoved);
    public void SetCommunityCardMove(int id, bool isMoved) => game.SetCommunityCardMove(id, isMoved);
}
