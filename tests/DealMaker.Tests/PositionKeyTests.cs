using DealMaker.Dealing;
using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>The keys a position gives for the positions it stands for or that stand for it.</summary>
public class PositionKeyTests
{
    public static TheoryData<bool, bool> AllRules => SolverTests.AllRules;

    /// <summary>
    /// Along random lines of play, a position names the key of the one it came from by one move it can be told from:
    /// a run moved off a face-up card, and a play of a deck card onto a column, from the waste top under every rule
    /// set, from anywhere at draw one with unlimited turns, and at draw three with unlimited turns from a waste of 0,
    /// 3, 6, … once the presses reach this waste after it. A wrong key would let the search take a live position for
    /// lost, or miss the lost one.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRules))]
    public void A_position_names_the_one_it_came_from_by_a_run_moved_or_a_card_played_from_the_deck(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        var moves = new Move[Position.MAX_MOVES];
        Span<ulong> keys = stackalloc ulong[2];
        Span<ulong> predecessors = stackalloc ulong[Position.MOST_PREDECESSORS];
        int checkedPlays = 0, fromTop = 0, shifts = 0;
        for (int deal = 0; deal < 40; deal++)
        {
            var position = new Position(DealSource.Deal(3, deal));
            var random = new Random(deal);
            for (int step = 0; step < 200 && !position.IsWon; step++)
            {
                int n = position.Generate(moves, rules, prune: false);
                if (n == 0) break;
                var move = moves[random.Next(n)];
                ulong before = position.Key(rules);
                bool onTop = move.FromDeck && move.Target == position.Waste;
                bool anyWaste = drawOne && unlimitedTurns;
                bool inStep = !drawOne && unlimitedTurns && position.Waste % 3 == 0 && !move.Redeal;
                bool shift = move.Kind == MoveKind.ColumnToColumn && move.Index > position.HiddenIn(move.From);
                position.Apply(in move);
                if (shift)
                {
                    int count = position.LostPredecessors(rules, predecessors);
                    Assert.True(predecessors[..count].Contains(before), $"deal {deal}, step {step}: the position the run was moved from is not named");
                    shifts++;
                }
                if (move.Kind != MoveKind.DeckToColumn) continue;
                int found = position.KeysWithTopBack(move.To, rules, keys);
                bool named = keys[..found].Contains(before);
                if (onTop || anyWaste || inStep)
                {
                    Assert.True(named, $"deal {deal}, step {step}: the position the card was played from is not named");
                    checkedPlays++;
                    if (onTop) fromTop++;
                }
            }
        }

        Assert.True(checkedPlays >= 20 && fromTop >= 5 && shifts >= 20, $"only {checkedPlays} plays checked, {fromTop} from the waste top, {shifts} runs moved");
    }

    /// <summary>
    /// Column hashes are kept up card by card, a card laid on or taken off, and only a turned card folds a column
    /// again. Unwinding a long random line of play must then give back every key it passed, and the same move made
    /// again the same key.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRules))]
    public void Unwinding_a_line_of_play_gives_back_every_key_it_passed(bool drawOne, bool unlimitedTurns)
    {
        var rules = new GameRules(drawOne, unlimitedTurns);
        var moves = new Move[Position.MAX_MOVES];
        int turned = 0;
        for (int deal = 0; deal < 30; deal++)
        {
            var position = new Position(DealSource.Deal(5, deal));
            var random = new Random(deal);
            var line = new Stack<(Change Change, ulong Before)>();
            for (int step = 0; step < 150 && !position.IsWon; step++)
            {
                int n = position.Generate(moves, rules, prune: false);
                if (n == 0) break;
                var move = moves[random.Next(n)];
                ulong before = position.Key(rules);
                var change = position.Apply(in move);
                ulong after = position.Key(rules);
                position.Revert(in change);
                Assert.Equal(before, position.Key(rules));
                change = position.Apply(in move);
                Assert.Equal(after, position.Key(rules));
                if (change.Turned) turned++;
                line.Push((change, before));
            }
            while (line.Count > 0)
            {
                var (change, before) = line.Pop();
                position.Revert(in change);
                Assert.Equal(before, position.Key(rules));
            }
            Assert.Equal(new Position(DealSource.Deal(5, deal)).Key(rules), position.Key(rules));
        }
        Assert.True(turned >= 30, $"only {turned} cards turned");
    }

    /// <summary>A column top that was dealt to a column never came from the deck pile.</summary>
    [Fact]
    public void A_card_dealt_to_a_column_names_no_position()
    {
        var position = new Position(DealSource.Deal(3, 0));
        Span<ulong> keys = stackalloc ulong[2];
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false), new GameRules(false, false) })
            for (int k = 0; k < Position.COLUMNS; k++)
                Assert.Equal(0, position.KeysWithTopBack(k, rules, keys));
    }
}
