using BenchmarkDotNet.Attributes;
using Ovelle.Platform.Logging;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Engine.Bench;

/// <summary>
/// The rule questions the game asks every frame or every move, each on the position where it has the most to look
/// at, and a whole stored draw-one solution played through the engine on its plain board.
/// </summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private List<Card> cards = null!;
    private List<ContractCommand> solution = null!;
    private Solitaire noHintGame = null!;
    private Solitaire fullDeckGame = null!;
    private int attachFrom;
    private int attachTo;

    [GlobalSetup]
    public void Setup()
    {
        StdErrSink.Enabled = false;
        var lines = File.ReadAllText(FixturePath("solved_draw_one.txt")).Split("\r\n");
        if (!CalendarParser.TryParse(lines[0], lines[1], out cards, out solution, out var reason))
            throw new InvalidDataException(reason);

        // The hint search scans everything when it finds nothing; the deck test asks about every card when none has a place.
        noHintGame = BestPosition(g => g.GetHints().Count == 0 ? FaceUpTableauCards(g) : -1);
        fullDeckGame = new Solitaire(DeckWithoutPlaces(), new List<ContractCommand>());
        if (fullDeckGame.HasHintInDeck(true)) throw new InvalidOperationException("expected a deck without places");

        // A refused drop that runs through all four placement tests: a column top onto another column's top.
        var tops = noHintGame.Board.TableuStacks.Select(b => noHintGame.Board.GetPile(b)[^1]).Where(c => !c.IsRoot).ToList();
        attachFrom = tops[0].Id;
        attachTo = tops[1].Id;
        if (noHintGame.CanAttach(attachFrom, attachTo)) throw new InvalidOperationException("expected a refused drop");
    }

    /// <summary>
    /// A deal whose 24 stock cards have no place at all, so the deck test asks about every one: the column tops are
    /// four kings and three aces, every queen and the fourth ace lie buried, the stock holds ranks 2 … 11 only.
    /// </summary>
    private static List<Card> DeckWithoutPlaces()
    {
        static Card C(int rank, int suit) => new(13 * suit + rank, rank, suit);
        var tops = new[] { C(13, 0), C(13, 1), C(13, 2), C(13, 3), C(1, 0), C(1, 1), C(1, 2) };
        var middle = Enumerable.Range(0, 4).SelectMany(suit => Enumerable.Range(2, 10).Select(rank => C(rank, suit))).ToList();
        var buried = new[] { C(1, 3), C(12, 0), C(12, 1), C(12, 2), C(12, 3) }.Concat(middle.Take(16)).ToList();
        var deal = new List<Card>(52);
        int nextTop = 0, nextBuried = 0;
        for (int column = 1; column <= 7; column++)
            for (int row = 0; row < column; row++)
                deal.Add(row == column - 1 ? tops[nextTop++] : buried[nextBuried++]);
        deal.AddRange(middle.Skip(16));
        return deal;
    }

    private static int FaceUpTableauCards(Solitaire game) =>
        game.Board.TableuStacks.Sum(b => game.Board.GetPile(b).Count(c => !c.IsRoot && c.IsOppened));

    [Benchmark]
    public int GetHints() => noHintGame.GetHints().Count;

    [Benchmark]
    public bool HasHintInDeck() => fullDeckGame.HasHintInDeck(true);

    [Benchmark]
    public bool CanAttach() => noHintGame.CanAttach(attachFrom, attachTo);

    [Benchmark]
    public bool ReplaySolution()
    {
        var game = new Solitaire(cards, solution);
        foreach (var step in solution) Play(game, step);
        return game.IsComplete();
    }

    /// <summary>The position of the stored solution with the highest score; a negative score means it does not fit.</summary>
    private Solitaire BestPosition(Func<Solitaire, int> score)
    {
        var game = new Solitaire(cards, solution);
        int best = -1, bestStep = -1;
        for (int i = 0; i <= solution.Count; i++)
        {
            int s = score(game);
            if (s > best) (best, bestStep) = (s, i);
            if (i < solution.Count) Play(game, solution[i]);
        }
        if (bestStep < 0) throw new InvalidOperationException("no position of the stored solution fits the benchmark");
        var chosen = new Solitaire(cards, solution);
        for (int i = 0; i < bestStep; i++) Play(chosen, solution[i]);
        return chosen;
    }

    /// <summary>Plays one stored step the way the solution playback does.</summary>
    private static void Play(Solitaire game, ContractCommand step)
    {
        switch (step.Action)
        {
            case ContractCommand.State.Move: game.Move(step.IdFrom, step.IdTo, false); break;
            case ContractCommand.State.TurnCard: game.TurnCard(step.IdFrom); break;
            case ContractCommand.State.ShiftDeckOnece: game.ShiftDeck(); break;
            case ContractCommand.State.ShiftDeckTwice: game.ShiftDeck(); game.ShiftDeck(); break;
            case ContractCommand.State.ShiftDeckThird: game.ShiftDeck(); game.ShiftDeck(); game.ShiftDeck(); break;
            case ContractCommand.State.ReverseDeck: game.ReverseDeck(false); break;
        }
    }

    private static string FixturePath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "bench", "Engine.Bench", "Fixtures", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("bench fixture not found above " + AppContext.BaseDirectory, name);
    }
}
