/*
 * Turns calls into lines of text so that a test can compare what ran and in what order. One
 * Recorder plays both the model and the view, so the calls of both sides land interleaved in a
 * single list. A Probe appends to a list handed in from outside, so probes that share a list show
 * their order among each other.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Commands;

/// <summary>Writes down every model and view operation it is asked for, in order.</summary>
public sealed class Recorder : IManagerBaseCommands, IViewBaseCommands
{
    public readonly List<string> Calls = new();

    public void Move(int idFrom, int idTo, bool isMagic) => Calls.Add($"Move({idFrom},{idTo},{isMagic})");
    /// <summary>
    /// The model's overload logs one argument and the view's logs two, so "TurnCard(5)" and
    /// "TurnCard(5,True)" tell a test which side was asked.
    /// </summary>
    public void TurnCard(int id) => Calls.Add($"TurnCard({id})");
    public void ShiftDeck() => Calls.Add("ShiftDeck");
    public void UndoShiftDeck() => Calls.Add("UndoShiftDeck");
    public void ReverseDeck(bool isOpenCard) => Calls.Add($"ReverseDeck({isOpenCard})");
    public void Score(int score) => Calls.Add($"Score({score})");
    public void SetThronCardMove(int id, bool isMoved) => Calls.Add($"SetThron({id},{isMoved})");
    public void SetCommunityCardMove(int id, bool isMoved) => Calls.Add($"SetCommunity({id},{isMoved})");

    public void Init(int null_card, int deck_stack_holder, int[] foundation_stack_holder, int[] tableau_stack_holder, List<Card> startingCards, string[,] contract_to_deal) => Calls.Add("Init");
    public void Restart(List<int> list, Action? callback) => Calls.Add("Restart");
    public void MoveCard(int id, int destination_id, bool animation, bool move_back, bool isMagic) =>
        Calls.Add($"MoveCard({id},{destination_id},{animation},{move_back},{isMagic})");
    public void TurnCard(int id, bool isOpen) => Calls.Add($"TurnCard({id},{isOpen})");
    public void ShakeCard(int id) => Calls.Add($"ShakeCard({id})");
    public void BlinkCard(int id) => Calls.Add($"BlinkCard({id})");
    public void UnblinkAll() => Calls.Add("UnblinkAll");
    /// <summary>
    /// The result is 0 whatever the direction, so only the logged text tells a forward shift from a
    /// backward one.
    /// </summary>
    public int ShiftDeck(bool forward) { Calls.Add($"ShiftDeck({forward})"); return 0; }
    public void TurnDeck(bool forward) => Calls.Add($"TurnDeck({forward})");
}

/// <summary>A command that only says when it runs.</summary>
public sealed class Probe(string name, List<string> log) : ICommand
{
    /// <summary>
    /// A probe named "a" logs "a", or "a!" when run with magic, and "~a" when undone.
    /// </summary>
    public void execute(bool isMagic) => log.Add(name + (isMagic ? "!" : ""));
    public void unexecute() => log.Add("~" + name);
}
