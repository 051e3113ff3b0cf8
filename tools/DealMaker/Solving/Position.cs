namespace DealMaker.Solving;

/// <summary>
/// A board the solver changes and changes back in place: seven columns (a face-down prefix, then face-up cards),
/// four foundation heights, and the deck pile as the engine keeps it (the remaining deck cards in dealing order, the
/// first <see cref="Waste"/> of them drawn).
/// </summary>
public sealed partial class Position
{
    public const int COLUMNS = 7;
    public const int COLUMN_CAPACITY = 20;
    public const int DECK_CARDS = 24;

    private readonly byte[] cells = new byte[COLUMNS * COLUMN_CAPACITY];
    private readonly int[] length = new int[COLUMNS];
    private readonly int[] hidden = new int[COLUMNS];
    private readonly int[] foundation = new int[4];
    private readonly byte[] deck = new byte[DECK_CARDS];
    private int deckLength;
    private int waste;

    /// <summary>Each card's place in the dealt deck pile, or -1; removed places are bits of <see cref="deckRemoved"/>.</summary>
    private readonly int[] deckSlot = new int[52];
    private int deckRemoved;

    private readonly ulong[] columnHash = new ulong[COLUMNS];

    /// <summary>Lays out a deal given as 52 card ids in dealing order, as the engine does.</summary>
    public Position(IReadOnlyList<int> dealIds)
    {
        if (dealIds.Count != 52) throw new ArgumentException("a deal has 52 cards", nameof(dealIds));
        Array.Fill(deckSlot, -1);
        int next = 0;
        for (int k = 0; k < COLUMNS; k++)
        {
            for (int i = 0; i <= k; i++) cells[k * COLUMN_CAPACITY + i] = (byte)SolverCard.FromId(dealIds[next++]);
            length[k] = k + 1;
            hidden[k] = k;
            HiddenCount += k;
            RehashColumn(k);
        }
        for (int i = 0; i < DECK_CARDS; i++)
        {
            int c = SolverCard.FromId(dealIds[next++]);
            deck[i] = (byte)c;
            deckSlot[c] = i;
        }
        deckLength = DECK_CARDS;
    }

    public int OnFoundations { get; private set; }
    public int HiddenCount { get; private set; }
    public int DeckLength => deckLength;
    public int Waste => waste;
    public int StockCount => deckLength - waste;
    public bool IsWon => OnFoundations == 52;

    public int ColumnLength(int k) => length[k];
    public int HiddenIn(int k) => hidden[k];
    public int CardAt(int k, int i) => cells[k * COLUMN_CAPACITY + i];
    public int Top(int k) => length[k] == 0 ? -1 : cells[k * COLUMN_CAPACITY + length[k] - 1];
    public int FoundationHeight(int suit) => foundation[suit];
    public int DeckCard(int i) => deck[i];
    public int WasteTop => waste == 0 ? -1 : deck[waste - 1];

    /// <summary>The foundation takes the card next: its suit's pile is one rank lower.</summary>
    public bool Fits(int c) => foundation[SolverCard.Suit(c)] == SolverCard.Rank(c) - 1;

    /// <summary>Putting the card up can never cost the win; see <see cref="SafeUp"/>.</summary>
    public bool IsSafeUp(int c) => SafeUp.IsSafe(c, foundation);
}
