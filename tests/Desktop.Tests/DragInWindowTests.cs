using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ovelle.Desktop.Hosting;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Desktop.Tests;

/// <summary>A card dragged with the real mouse in the real window moves, as the game's own move log shows.</summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class DragInWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-drag-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    sealed record Spot(int Id, int Rank, int Suit, bool Open, int Pile, bool Top, int X, int Y);

    [GeneratedRegex(@"ZeltoDevLog:card (-?\d+) rank (-?\d+) suit (-?\d+) open (\d) pile (-?\d+) top (\d) at (-?\d+),(-?\d+)")]
    private static partial Regex CardLine();

    [GeneratedRegex(@"ZeltoDevLog:pile (-?\d+) at (-?\d+),(-?\d+)")]
    private static partial Regex PileLine();

    const string Settled = "ZeltoDevLog:board settled";

    [Fact]
    public void Dragging_a_card_onto_a_legal_place_with_the_mouse_moves_it()
    {
        Display.Require();
        using var game = GameProcess.Start(new[] { "--seed", "11", "--log-board", "--data-dir", Path.Combine(dir, "data") });
        game.WaitForStderr(Settled, GameProcess.DefaultTimeout);

        for (int press = 0; press < 30; press++)
        {
            var (cards, piles) = LastBoard(game.Stderr);
            if (FindMove(cards, piles) is { } move)
            {
                WindowMouse.Drag(game, move.From, move.To);
                string expected = $"ZeltoLog:Move IDfrom:{move.Card}&IDto:{move.Target}&";
                game.WaitForStderr(expected, TimeSpan.FromSeconds(15));
                game.Terminate();
                Assert.Equal(ExitCodes.Ok, game.WaitForExit(TimeSpan.FromSeconds(20)));
                return;
            }
            // Nothing to move yet: draw from the stock and look again once the board has come to rest.
            int before = Count(game.Stderr, Settled);
            var stock = piles[PileIds.DECK_STACK_HOLDER];
            WindowMouse.Click(game, stock);
            WaitUntil(() => Count(game.Stderr, Settled) > before, game);
        }
        Assert.Fail("no legal move appeared within 30 draws");
    }

    static (List<Spot> Cards, Dictionary<int, (int X, int Y)> Piles) LastBoard(string log)
    {
        int end = log.LastIndexOf(Settled, StringComparison.Ordinal);
        int start = log.LastIndexOf(Settled, end - 1, StringComparison.Ordinal);
        var block = log[(start < 0 ? 0 : start)..end];
        var cards = CardLine().Matches(block).Select(m => new Spot(
            I(m, 1), I(m, 2), I(m, 3), m.Groups[4].Value == "1", I(m, 5), m.Groups[6].Value == "1", I(m, 7), I(m, 8))).ToList();
        var piles = PileLine().Matches(block).ToDictionary(m => I(m, 1), m => (I(m, 2), I(m, 3)));
        return (cards, piles);
    }

    static int I(Match m, int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);

    /// <summary>An ace onto its empty foundation, a card onto a column top of the other colour one rank up, or a king onto an empty column.</summary>
    static ((int X, int Y) From, (int X, int Y) To, int Card, int Target)? FindMove(List<Spot> cards, Dictionary<int, (int X, int Y)> piles)
    {
        var tops = cards.Where(c => c.Top && c.Open).ToList();
        var sources = tops.Where(c => PileIds.IsTableauBase(c.Pile) || c.Pile == IBoardFacts.WASTE_STACK_HOLDER).ToList();
        bool Empty(int pile) => cards.All(c => c.Pile != pile);
        foreach (var s in sources)
        {
            int f = ThronSuits.BaseOf(s.Suit);
            if (s.Rank == 1 && Empty(f)) return ((s.X, s.Y), piles[f], s.Id, f);
            foreach (var t in tops.Where(t => PileIds.IsTableauBase(t.Pile) && t.Pile != s.Pile))
                if (t.Rank == s.Rank + 1 && (t.Suit <= 1) != (s.Suit <= 1)) return ((s.X, s.Y), (t.X, t.Y + 30), s.Id, t.Id);
            if (s.Rank == 13)
                foreach (int column in PileIds.TABLEAU_STACK_HOLDER)
                    if (column != s.Pile && Empty(column)) return ((s.X, s.Y), piles[column], s.Id, column);
        }
        return null;
    }

    static int Count(string text, string what)
    {
        int n = 0;
        for (int i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    static void WaitUntil(Func<bool> condition, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(15)) Assert.Fail($"the board did not come to rest again\n{game.Stderr}");
            Thread.Sleep(20);
        }
    }
}
