using System.Globalization;

namespace Ovelle.Tests.Shared;

/// <summary>
/// A deal that a few presses win: every column falls from king to seven towards its top, and the stock holds the
/// aces to sixes, lowest first, so each card drawn can go home at once. Once the stock is spent, tapping the column
/// tops sends them home one rank at a time.
/// </summary>
internal static class ShortDeal
{
    static readonly (int rank, int suit)[][] Columns =
    [
        [(7, 2)],
        [(8, 1), (7, 1)],
        [(9, 0), (8, 0), (7, 0)],
        [(13, 0), (12, 0), (11, 0), (10, 0)],
        [(13, 1), (12, 1), (11, 1), (10, 1), (9, 1)],
        [(13, 2), (12, 2), (11, 2), (10, 2), (9, 2), (8, 2)],
        [(13, 3), (12, 3), (11, 3), (10, 3), (9, 3), (8, 3), (7, 3)],
    ];

    /// <summary>The deal string.</summary>
    public static string Deal()
    {
        var cards = new List<string>();
        foreach (var column in Columns)
            foreach (var (rank, suit) in column) cards.Add(Card(rank, suit, open: true));
        for (int rank = 1; rank <= 6; rank++)
            for (int suit = 0; suit < 4; suit++) cards.Add(Card(rank, suit, open: false));
        return string.Join("*", cards);
    }

    /// <summary>A solution string that parses; the tests win the deal with the mouse, not with it.</summary>
    public const string Solution = "1:1:-101";

    public const int StockCards = 24;

    static string Card(int rank, int suit, bool open) =>
        string.Create(CultureInfo.InvariantCulture, $"{13 * suit + rank}:{rank}:{suit}:{(open ? 1 : 0)}");
}
