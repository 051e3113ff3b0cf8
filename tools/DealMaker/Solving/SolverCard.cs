namespace DealMaker.Solving;

/// <summary>The solver's card code 0 … 51 (engine id − 1), with its suit, rank and colour read from tables.</summary>
public static class SolverCard
{
    private static readonly byte[] suits = new byte[52];
    private static readonly byte[] ranks = new byte[52];

    static SolverCard()
    {
        for (int c = 0; c < 52; c++)
        {
            suits[c] = (byte)(c / 13);
            ranks[c] = (byte)(c % 13 + 1);
        }
    }

    public static int Suit(int c) => suits[c];
    public static int Rank(int c) => ranks[c];

    /// <summary>Suits 0 (diamonds) and 1 (hearts) are red.</summary>
    public static bool IsRed(int c) => suits[c] < 2;

    public static int Id(int c) => c + 1;
    public static int FromId(int id) => id - 1;
    public static int Of(int suit, int rank) => 13 * suit + rank - 1;

    /// <summary>The other card of the same rank and colour.</summary>
    public static int Twin(int c) => Of(suits[c] ^ 1, ranks[c]);

    /// <summary>May <paramref name="c"/> lie on <paramref name="under"/> in a column: one rank lower, other colour.</summary>
    public static bool Builds(int c, int under) => ranks[under] - ranks[c] == 1 && (suits[under] < 2) != (suits[c] < 2);
}
