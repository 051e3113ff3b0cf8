using SolitaireEngine.Model;

namespace SolitaireEngine;

/// <summary>The one engine object of a game: its board record, its rules and the deal's stored solution.</summary>
public partial class Solitaire
{
    public Data data;
    public Logic logic;

    /// <summary>The deal's stored solution as it was handed over; play, undo and restart never change it.</summary>
    public List<ContractCommand> solutionCommands;

    /// <summary>A game on the engine's own plain board, which follows every change made through this object.</summary>
    public Solitaire(List<Card> deck, List<ContractCommand> solutionCommands) : this(deck, solutionCommands, null) { }

    /// <summary>A game whose rules read the given board; whoever keeps that board moves its cards.</summary>
    public Solitaire(List<Card> deck, List<ContractCommand> solutionCommands, IBoardFacts? board)
    {
        data = new Data(deck);
        logic = new Logic(data, board);
        this.solutionCommands = solutionCommands;
    }

    /// <summary>The board the rules read.</summary>
    public IBoardFacts Board => logic.Board;

    public ConstantContainer GetStackHolderId() => data.GetStackHolderId();
    public List<Card> GetStartingCards() => data.GetStartingCards();
    public List<int> GetStartingCardsId() => data.GetStartingCardsId();

    public void Restart()
    {
        data.Restart();
        logic.OnRestart();
    }

    public bool CanAttach(int idFrom, int idTo) => logic.CanAttach(idFrom, idTo);
    public int ShouldOpenDownCard(int id) => logic.ShouldOpenDownCard(id);
    public bool HasBetterPlace(int id) => logic.HasBetterPlace(id);
    public int GetBetterPlace(int id) => logic.GetBetterPlace(id);
    public List<ContractCommand> GetHints() => logic.GetHints();
    public bool HasHintInDeck(bool isOneCardSet) => logic.HasHintInDeck(isOneCardSet);
    public bool IsComplete() => logic.IsComplete();
    public bool IsCommunityHasAllOpenCard() => logic.IsCommunityHasAllOpenCard();
    public bool IsDeckEmpty() => logic.IsDeckEmpty();
    public int DeckRestCardsCount() => logic.DeckRestCardsCount();
    public int GetLastClosedCardInDeck() => logic.GetLastClosedCardInDeck();

    public void Move(int idFrom, int idTo, bool isMagic) => logic.Move(idFrom, idTo, isMagic);
    public void TurnCard(int id) => logic.TurnCard(id);

    /// <summary>One draw; answers the drawn card's id, or NULL_CARD when the deck pile is empty.</summary>
    public int ShiftDeck() => logic.GetNextDeckCard();
    public void UndoShiftDeck() => logic.UndoShiftDeck();

    /// <summary>False turns the waste over into the stock; true undoes that.</summary>
    public void ReverseDeck(bool isOpenCard) => logic.ReverseDeck(isOpenCard);
}
