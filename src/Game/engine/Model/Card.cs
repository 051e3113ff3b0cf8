using System.Globalization;

namespace SolitaireEngine.Model;

/// <summary>One playing card as the engine records it: identity, face state and the points it has already earned.</summary>
public class Card
{
    public const int RED_SUIT_RANGE = 1;
    public const int ACE = 1;
    public const int KING = 13;

    private int id;
    private int rank;
    private int suit;
    private bool isOpened;
    private bool isMovedToCommunity;
    private bool isMovedToThron;

    public Card() { }

    public Card(int id, int rank, int suit) : this(id, rank, suit, false) { }

    public Card(int id, int rank, int suit, bool isOpened) : this(id, rank, suit, isOpened, false, false) { }

    public Card(int id, int rank, int suit, bool isOpened, bool isMovedToCommunity, bool isMovedToThron)
    {
        this.id = id;
        this.rank = rank;
        this.suit = suit;
        this.isOpened = isOpened;
        this.isMovedToCommunity = isMovedToCommunity;
        this.isMovedToThron = isMovedToThron;
    }

    public int Id { get => id; set => id = value; }
    public int Rank { get => rank; set => rank = value; }
    public int Suit { get => suit; set => suit = value; }
    public bool IsOpened { get => isOpened; set => isOpened = value; }

    /// <summary>Set once the card has been paid for its first placement on a tableau pile.</summary>
    public bool IsPayedForCommunity { get => isMovedToCommunity; set => isMovedToCommunity = value; }

    /// <summary>Set once the card has been paid for its first placement on a foundation.</summary>
    public bool IsPayedForThron { get => isMovedToThron; set => isMovedToThron = value; }

    public bool IsRed => suit <= RED_SUIT_RANGE;
    public bool IsAce => rank == ACE;
    public bool IsKing => rank == KING;

    public Card Copy() => new(id, rank, suit, isOpened, isMovedToCommunity, isMovedToThron);

    /// <summary>Overwrites identity and face state; the earned-points flags belong to the deal in progress and stay.</summary>
    public void SetCard(int id, int rank, int suit, bool isOpened)
    {
        this.id = id;
        this.rank = rank;
        this.suit = suit;
        this.isOpened = isOpened;
    }

    /// <summary>Written culture-free: a blank card's -1 fields must not take a device's own minus sign.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[Card: Id={id}, Rank={rank}, Suit={suit}, IsOpened={isOpened}, IsRed={IsRed}, IsAce={IsAce}, IsKing={IsKing}]");
}
