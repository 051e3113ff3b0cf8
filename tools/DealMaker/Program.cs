using System.Text;
using Ovelle.Platform.Logging;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace DealMaker;

/// <summary>Finds solvable deals by search and writes them as a deal list: a deal line, then its solution line, CR LF ended.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 3)
        {
            Console.Error.WriteLine("usage: DealMaker one|three <pairs> <output file> [seed] [node limit]");
            return 2;
        }
        bool isOneCardSet = args[0] == "one";
        int pairs = int.Parse(args[1]);
        string output = args[2];
        int seed = args.Length > 3 ? int.Parse(args[3]) : 1;
        int nodeLimit = args.Length > 4 ? int.Parse(args[4]) : 200_000;
        StdErrSink.Enabled = false;

        var random = new Random(seed);
        var list = new StringBuilder();
        int found = 0, tried = 0;
        while (found < pairs)
        {
            tried++;
            var deck = Shuffled(random);
            var solver = new Solver(deck, isOneCardSet, nodeLimit);
            var solution = solver.Solve();
            Console.WriteLine($"deal {tried}: {(solution == null ? "gave up" : solution.Count + " moves")} after {solver.Nodes} positions");
            if (solution == null) continue;
            list.Append(DealString(deck)).Append("\r\n").Append(string.Join("*", solution)).Append("\r\n");
            found++;
        }
        File.WriteAllText(output, list.ToString());
        return 0;
    }

    private static List<Card> Shuffled(Random random)
    {
        var deck = new List<Card>(52);
        for (int suit = 0; suit < 4; suit++)
            for (int rank = 1; rank <= 13; rank++) deck.Add(new Card(13 * suit + rank, rank, suit));
        new Utils(random).ShuffleList(deck);
        return deck;
    }

    /// <summary>Column tops are written face up (dealing positions 0, 2, 5, 9, 14, 20, 27), every other card face down.</summary>
    private static string DealString(List<Card> deck)
    {
        var tops = new HashSet<int> { 0, 2, 5, 9, 14, 20, 27 };
        return string.Join("*", deck.Select((c, i) => $"{c.Id}:{c.Rank}:{c.Suit}:{(tops.Contains(i) ? 1 : 0)}"));
    }
}
