using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace SolitaireEngine;

/// <summary>
/// The rules of a game. Rule questions are answered from the board (what the player sees), the deck test and the
/// changes go to <see cref="Data"/>.
/// </summary>
public partial class Logic
{
    public Data data;
    public Utils utils;

    private readonly IBoardFacts board;

    /// <summary>Set when the rules keep a board of their own; it then follows every change made through them.</summary>
    private readonly PlainBoard? ownBoard;

    /// <summary>Reused by the searches so that asking about a card does not allocate.</summary>
    private readonly List<IBoardCard> places = new(7);

    /// <summary>Rules on a board of their own, dealt from the data and kept in step with every change made through them.</summary>
    public Logic(Data data) : this(data, null) { }

    /// <summary>
    /// Rules that read the given board. Its keeper moves its cards; the rules only read it. Without one, the rules
    /// deal and keep a <see cref="PlainBoard"/> of their own.
    /// </summary>
    public Logic(Data data, IBoardFacts? board)
    {
        this.data = data;
        utils = new Utils();
        if (board == null)
        {
            ownBoard = new PlainBoard(data.GetStackHolderId(), data.GetStartingCards());
            board = ownBoard;
        }
        this.board = board;
    }

    /// <summary>The board the rules read.</summary>
    public IBoardFacts Board => board;

    public void Move(int idFrom, int idTo, bool isMagic)
    {
        // Read before the move: the board's destination for a card sent back into the deck pile is the waste's top.
        int boardTo = ownBoard == null ? idTo : BoardDestination(idTo);
        if (data.Move(idFrom, idTo, isMagic)) ownBoard?.MoveCard(idFrom, boardTo, isMagic);
    }

    public void TurnCard(int id)
    {
        data.TurnCard(id);
        if (ownBoard == null) return;
        var found = data.IdAnalizator(id);
        if (found.isCard) ownBoard.TurnCard(id, found.card.IsOpened);
    }

    public int GetNextDeckCard()
    {
        int id = data.GetNextDeckCard();
        if (id != Data.NULL_CARD) ownBoard?.ShiftDeck(true);
        return id;
    }

    public void UndoShiftDeck()
    {
        if (data.GetCountElementsInHolder(Data.DECK_INDEX) == 0) return;
        data.UndoShiftDeck();
        ownBoard?.ShiftDeck(false);
    }

    public void ReverseDeck(bool isOpenCard)
    {
        data.ReverseDeck(isOpenCard);
        ownBoard?.TurnDeck(!isOpenCard);
    }

    public int GetLastClosedCardInDeck() => data.GetLastClosedCardInDeck();

    /// <summary>After the data went back to its deal, the own board is dealt again to match.</summary>
    internal void OnRestart() => ownBoard?.Deal(data.GetStartingCards());

    /// <summary>For positions set straight into the data (tests, tools): the own board takes them over as they are.</summary>
    internal void LayOwnBoard() => ownBoard?.LayOut(data);

    /// <summary>
    /// The engine keeps stock and waste in one pile and appends a card sent to it at the waste's end; on the board
    /// that is the waste's top, wherever in the deck pile the engine's destination lies.
    /// </summary>
    private int BoardDestination(int idTo)
    {
        var target = board.FindCardItem(idTo);
        if (target == null || !target.RootCard.IsDeck) return idTo;
        return Top(board.ContainerStack).Id;
    }

    private IBoardCard Top(IBoardCard root)
    {
        var pile = board.GetPile(root);
        return pile[pile.Count - 1];
    }

    private static bool IsRed(IBoardCard card) => card.Suit == 0 || card.Suit == 1;

    private static bool OtherColour(IBoardCard a, IBoardCard b) => IsRed(a) != IsRed(b);
}
