using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>Deals lost for reasons one can check by hand are given up at once; near misses are not.</summary>
public class DeadEndTests
{
    private const int DIAMONDS = 0, HEARTS = 1, CLUBS = 2, SPADES = 3;

    /// <summary>
    /// Cards laid from the bottom of a column (0 … 6) upwards, the rest of the pack filling the deal in order; whether
    /// the deal is lost at once, under every rule set.
    /// </summary>
    public static TheoryData<string, (int column, int suit, int rank)[], bool> Deals => new()
    {
        {
            // The five of hearts lies on the four of hearts and on both black sixes: it can never move.
            "one column buries a card's every way out", [(6, SPADES, 6), (6, CLUBS, 6), (6, HEARTS, 4), (6, HEARTS, 5)], true
        },
        {
            "the same with a black six face up elsewhere", [(6, SPADES, 6), (6, HEARTS, 4), (6, HEARTS, 5), (0, CLUBS, 6)], false
        },
        {
            // The three of hearts waits for its two, under it, or a black four, under the three of diamonds; that
            // waits for its two, under the three of hearts, or the same black fours.
            "two threes each wait for the other",
            [(6, DIAMONDS, 2), (6, HEARTS, 2), (6, HEARTS, 3), (5, SPADES, 4), (5, CLUBS, 4), (5, DIAMONDS, 3)], true
        },
        {
            "the same with a black four face up elsewhere",
            [(6, DIAMONDS, 2), (6, HEARTS, 2), (6, HEARTS, 3), (5, SPADES, 4), (5, DIAMONDS, 3), (0, CLUBS, 4)], false
        },
        {
            // The four of hearts can move, but only up, after the two of hearts under it, or onto a black five, both
            // under it too: that the three of hearts can move elsewhere does not help it up.
            "a card covers the lower card of its suit and both its places", [(6, SPADES, 5), (6, CLUBS, 5), (6, HEARTS, 2), (6, HEARTS, 4), (0, SPADES, 4)], true
        },
        {
            "the same with a black five face up elsewhere", [(6, SPADES, 5), (6, HEARTS, 2), (6, HEARTS, 4), (0, SPADES, 4), (1, CLUBS, 5)], false
        },
        {
            // The five of hearts waits for the four of hearts, under it, or a black six; both black sixes are in the
            // deck pile and could lie in a column only on a red seven, both under the five.
            "a card's holders could come to a column only onto cards it covers", [(3, HEARTS, 7), (3, DIAMONDS, 7), (3, HEARTS, 4), (3, HEARTS, 5)], true
        },
        {
            "the same with a red seven face up elsewhere", [(3, HEARTS, 7), (3, HEARTS, 4), (3, HEARTS, 5), (0, DIAMONDS, 7)], false
        },
        {
            // Both black sevens need the eight of diamonds: the eight of hearts lies under the seven of spades, and
            // both black sixes too, so neither seven can go up. The seven of clubs, on top, takes the eight first and
            // can never leave it again.
            "two cards of one rank and colour, one above the other, have only one place between them",
            [(0, DIAMONDS, 8), (4, HEARTS, 8), (4, CLUBS, 6), (4, SPADES, 6), (4, SPADES, 7), (4, CLUBS, 7)], true
        },
        {
            "the same with both red eights face up elsewhere",
            [(0, HEARTS, 8), (1, HEARTS, 13), (1, DIAMONDS, 8), (4, DIAMONDS, 13), (4, CLUBS, 6), (4, SPADES, 6), (4, SPADES, 7), (4, CLUBS, 7)], false
        },
        {
            // The six of hearts, on top, can leave only onto the seven of clubs, from the deck pile onto the eight of
            // diamonds, since the seven of spades it lies on is face down and the five of hearts is under it. Then the
            // seven of spades needs that eight too, and neither the six nor the seven of clubs can ever go up.
            "a card above needs the twin of the card under it, which takes that card's only place",
            [(0, DIAMONDS, 8), (5, HEARTS, 8), (5, HEARTS, 5), (5, CLUBS, 6), (5, SPADES, 6), (5, SPADES, 7), (5, HEARTS, 6)], true
        },
        {
            "the same with the seven of clubs alone in a column",
            [(0, CLUBS, 7), (1, HEARTS, 13), (1, DIAMONDS, 8), (5, HEARTS, 8), (5, HEARTS, 5), (5, CLUBS, 6), (5, SPADES, 6), (5, SPADES, 7), (5, HEARTS, 6)], false
        },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void A_card_that_can_never_move_loses_the_deal_at_once(string why, (int column, int suit, int rank)[] laid, bool lost)
    {
        var deal = Deal(laid);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false), new GameRules(false, false) })
        {
            Assert.True(lost == new Position(deal).IsDeadEnd(rules), $"{why}, {rules}");
            if (!lost) continue;
            var result = new Solver(rules, new SolverLimits(1_000_000)).Solve(deal);
            Assert.Equal(Outcome.Lost, result.Outcome);
            Assert.Equal(1, result.Nodes);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_turns_a_place_kept_covered_by_what_waits_for_the_card_counts_as_taken(bool covered)
    {
        // Both black sevens need the eight of diamonds, as above, but the eight of hearts lies in another column, under
        // the five of hearts, which waits for a black six or the four of hearts, all three under the seven of spades:
        // that eight too is uncovered only once the seven of spades has left. With the eight on top of the five, the
        // deal is not lost. Without turns the test leaves this question out, as it costs more time than it saves there.
        (int, int, int)[] column1 = covered ? [(1, HEARTS, 8), (1, HEARTS, 5)] : [(1, HEARTS, 5), (1, HEARTS, 8)];
        var deal = Deal([(0, DIAMONDS, 8), .. column1, (4, CLUBS, 6), (4, SPADES, 6), (4, HEARTS, 4), (4, SPADES, 7), (4, CLUBS, 7)]);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true) })
        {
            Assert.True(covered == new Position(deal).IsDeadEnd(rules), rules.ToString());
            if (covered) Assert.Equal(1, new Solver(rules, new SolverLimits(1_000_000)).Solve(deal).Nodes);
        }
    }

    [Fact]
    public void Without_turns_the_waste_buries_what_lies_under_its_top()
    {
        // The deck pile starts with the four of hearts, both black sixes and the five of hearts; a six can go onto the
        // seven of diamonds before the five is pressed. Taking the card after them to a column leaves the five on top
        // of the waste, over all three.
        var position = new Position(Deal([(0, DIAMONDS, 7)], [Id(HEARTS, 4), Id(SPADES, 6), Id(CLUBS, 6), Id(HEARTS, 5)]));
        var noTurns = new GameRules(true, UnlimitedTurns: false);
        var turns = new GameRules(true, UnlimitedTurns: true);
        Assert.False(position.IsDeadEnd(noTurns));

        position.Apply(new Move { Kind = MoveKind.DeckToColumn, Target = 5, To = 1 });

        Assert.Equal(4, position.Waste);
        Assert.True(position.IsDeadEnd(noTurns));
        Assert.False(position.IsDeadEnd(turns));
    }

    [Fact]
    public void Without_turns_a_card_pressed_waits_for_every_card_pressed_onto_it()
    {
        // The deck pile starts with the five of hearts, the four of clubs and the six of spades. The five can leave
        // only onto a black six (the six of clubs is buried, the six of spades not yet drawn) and the four only onto
        // a red five (the five of diamonds is buried, the five of hearts under it): column 6 opens only for the four
        // of spades going onto the five of hearts. So once the six of spades is pressed onto them, neither can ever
        // leave, though the six can go onto the seven of diamonds. Every deck card at once could go there in turn.
        var deal = Deal([(0, DIAMONDS, 7), (6, SPADES, 3), (6, DIAMONDS, 5), (6, CLUBS, 3), (6, HEARTS, 4), (6, CLUBS, 6), (6, CLUBS, 2), (6, SPADES, 4)],
            [Id(HEARTS, 5), Id(CLUBS, 4), Id(SPADES, 6)]);
        var noTurns = new GameRules(true, UnlimitedTurns: false);

        Assert.True(new Position(deal).IsDeadEnd(noTurns));
        Assert.False(new Position(deal).IsDeadEnd(noTurns with { UnlimitedTurns = true }));
        var result = new Solver(noTurns, new SolverLimits(1_000_000)).Solve(deal);
        Assert.Equal((Outcome.Lost, 1L), (result.Outcome, result.Nodes));
    }

    [Fact]
    public void A_card_holds_another_only_once_what_lies_on_it_can_leave()
    {
        // The five of diamonds covers the four of diamonds, the four of hearts and the six of clubs; its other place,
        // the six of spades, takes the five of hearts, whose own ways out (the four of hearts, the six of clubs) lie
        // under the five of diamonds. Before that move the six of spades is free and the deal is not lost, but at
        // draw three without turns, where the order of this deck pile loses it from the start (a full search agrees).
        var deal = Deal([(0, SPADES, 6), (2, SPADES, 13), (2, CLUBS, 13), (2, HEARTS, 5), (3, DIAMONDS, 4), (3, HEARTS, 4), (3, CLUBS, 6), (3, DIAMONDS, 5)]);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false) })
        {
            var position = new Position(deal);
            Assert.False(position.IsDeadEnd(rules), rules.ToString());

            position.Apply(new Move { Kind = MoveKind.ColumnToColumn, From = 2, Index = 2, To = 0 });

            Assert.True(position.IsDeadEnd(rules), rules.ToString());
        }
    }

    [Fact]
    public void A_card_in_the_middle_of_a_run_goes_up_only_once_what_lies_on_it_can_leave()
    {
        // The seven of spades covers the four of clubs, the six of diamonds and both red eights; the six of hearts and
        // the five of clubs go onto it. The five waits for the four of clubs or the six of diamonds, both under it, so
        // it can never leave; nor can the six under it, nor the seven under that, so the four of clubs never goes up,
        // though the five of hearts and the six of spades could. At draw one without turns the order of this deck pile
        // loses the deal from the start (a full search agrees).
        var deal = Deal([(0, HEARTS, 6), (1, DIAMONDS, 13), (1, CLUBS, 5), (6, CLUBS, 7), (6, HEARTS, 8), (6, DIAMONDS, 8), (6, DIAMONDS, 6), (6, DIAMONDS, 9), (6, CLUBS, 4), (6, SPADES, 7)]);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(false, false) })
        {
            var position = new Position(deal);
            position.Apply(new Move { Kind = MoveKind.ColumnToColumn, From = 0, Index = 0, To = 6 });
            Assert.False(position.IsDeadEnd(rules), rules.ToString());

            position.Apply(new Move { Kind = MoveKind.ColumnToColumn, From = 1, Index = 1, To = 6 });

            Assert.True(position.IsDeadEnd(rules), rules.ToString());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_foundation_card_comes_down_only_after_the_cards_above_it(bool sevensBuried)
    {
        // The four of spades covers the two and three of spades and the five of hearts, so it can leave only onto the
        // five of diamonds, up under the six. That six must come down first, onto a black seven: both lie under the
        // four too, so the deal is lost, though the six of clubs would take the five. With the seven of clubs on
        // top of column 1 instead, the six comes down onto it and the five onto the six of clubs.
        (int, int, int)[] sevens = sevensBuried
            ? [(1, SPADES, 13), (1, SPADES, 12), (5, SPADES, 7), (5, CLUBS, 7)]
            : [(1, SPADES, 13), (1, CLUBS, 7), (5, SPADES, 7), (5, SPADES, 12)];
        var deal = Deal([(0, CLUBS, 6), .. sevens, (5, HEARTS, 5), (5, SPADES, 3), (5, SPADES, 2), (5, SPADES, 4),
            (6, HEARTS, 13), (6, DIAMONDS, 6), (6, DIAMONDS, 5), (6, DIAMONDS, 4), (6, DIAMONDS, 3), (6, DIAMONDS, 2), (6, DIAMONDS, 1)]);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false), new GameRules(false, false) })
        {
            var position = new Position(deal);
            for (int rank = 1; rank <= 6; rank++) position.Apply(new Move { Kind = MoveKind.ColumnToFoundation, From = 6 });

            Assert.Equal(6, position.FoundationHeight(DIAMONDS));
            Assert.True(sevensBuried == position.IsDeadEnd(rules), rules.ToString());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_turns_a_card_whose_twin_must_take_its_one_place_waits_for_the_twin_to_go_up(bool oneLeft)
    {
        // The ten of clubs, face down, lies on the jack of diamonds and under the eight of clubs, whose only way off is
        // onto the nine of hearts, from the deck pile onto the ten of spades, from there onto the jack of hearts: so
        // the ten of clubs is uncovered only once the ten of spades lies on its one other place, and that ten can
        // leave it only up, after the nine of spades, under the ten of clubs too. Nor can the ten of clubs go up, nor
        // the eight, over the seven of clubs, so the seven never does. With the jack of diamonds in the deck pile, the
        // ten of clubs can go there. Columns 1 to 5 clear by going up; the other cards are in the deck pile.
        var deal = Deal([(0, HEARTS, 11), (1, DIAMONDS, 2), (1, DIAMONDS, 1), (2, DIAMONDS, 5), (2, DIAMONDS, 4), (2, DIAMONDS, 3),
            (3, DIAMONDS, 8), (3, DIAMONDS, 7), (3, DIAMONDS, 6), (3, HEARTS, 1), (4, HEARTS, 6), (4, HEARTS, 5), (4, HEARTS, 4), (4, HEARTS, 3), (4, HEARTS, 2),
            (5, CLUBS, 6), (5, CLUBS, 5), (5, CLUBS, 4), (5, CLUBS, 3), (5, CLUBS, 2), (5, CLUBS, 1),
            oneLeft ? (6, DIAMONDS, 11) : (6, HEARTS, 13), (6, CLUBS, 7), (6, DIAMONDS, 9), (6, SPADES, 9), (6, SPADES, 5), (6, CLUBS, 10), (6, CLUBS, 8)],
            [Id(CLUBS, 12), Id(SPADES, 12), Id(SPADES, 10), Id(CLUBS, 13), Id(SPADES, 13), Id(HEARTS, 9)]);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true) })
        {
            Assert.True(oneLeft == new Position(deal).IsDeadEnd(rules), rules.ToString());
            if (oneLeft) Assert.Equal(1, new Solver(rules, new SolverLimits(1_000_000)).Solve(deal).Nodes);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_draw_three_the_first_card_of_the_deck_pile_waits_for_the_one_after_it(bool aceFirst)
    {
        // The three of hearts covers both black threes and both black fours, so it can leave only up, after the two
        // of hearts; the two can only go up too, after the ace. With the ace first in the deck pile and the two after
        // it, the presses of three never reach the ace until the two has gone. With the two first, the presses reach
        // the ace once the card after it has gone.
        int[] first = aceFirst ? [Id(HEARTS, 1), Id(HEARTS, 2)] : [Id(HEARTS, 2), Id(HEARTS, 1)];
        var deal = Deal([(4, SPADES, 4), (4, CLUBS, 4), (4, SPADES, 3), (4, CLUBS, 3), (4, HEARTS, 3)], first);
        foreach (var rules in new[] { new GameRules(true, true), new GameRules(false, true), new GameRules(true, false), new GameRules(false, false) })
        {
            bool lost = aceFirst && !rules.DrawOne;
            Assert.True(lost == new Position(deal).IsDeadEnd(rules), rules.ToString());
            if (lost) Assert.Equal(1, new Solver(rules, new SolverLimits(1_000_000)).Solve(deal).Nodes);
        }
    }

    [Theory]
    [MemberData(nameof(SolverTests.AllRules), MemberType = typeof(SolverTests))]
    public void No_position_on_a_winning_line_is_a_dead_end(bool drawOne, bool unlimitedTurns)
    {
        // A search that never asks the test finds these wins, so the test cannot have steered them; every position
        // they pass through can still be won, so none may be given up.
        var rules = new GameRules(drawOne, unlimitedTurns);
        var bare = new SolverLimits(150_000, TableBits: 19, DeadEnds: false);
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        int won = 0;
        // Hardly one deal in thirty is won at draw three without turns.
        Parallel.For(0, drawOne || unlimitedTurns ? 240 : 900, i =>
        {
            var deal = DealMaker.Dealing.DealSource.Deal(11, i);
            var solver = new Solver(rules, bare);
            if (solver.Solve(deal).Outcome != Outcome.Won) return;
            Interlocked.Increment(ref won);
            int step = FirstDeadEndOn(solver.LastWin, deal, rules);
            if (step >= 0) wrong.Add($"deal {i}, after {step} of {solver.LastWin.Count} moves");
        });

        Assert.Empty(wrong);
        Assert.True(won >= 8, $"only {won} deals won");
    }

    [Theory]
    [MemberData(nameof(SolverTests.AllRules), MemberType = typeof(SolverTests))]
    public void A_card_brought_down_from_the_foundations_never_makes_a_dead_end(bool drawOne, bool unlimitedTurns)
    {
        // The search does not ask the test again after such a move, so it must only ever let more in. Walks that
        // mostly take the best-scored move build the foundations up, and at each step every card that can come down
        // but a king (which takes an empty column) is tried.
        var rules = new GameRules(drawOne, unlimitedTurns);
        var moves = new Move[Position.MAX_MOVES];
        var random = new Random(5);
        int tried = 0;
        // Without turns most walks soon reach a dead end.
        for (int d = 0; d < (unlimitedTurns ? 400 : 4000); d++)
        {
            var position = new Position(DealMaker.Dealing.DealSource.Deal(3, d));
            for (int step = 0; step < 200 && !position.IsDeadEnd(rules); step++)
            {
                int n = position.Generate(moves, rules, prune: true, dominance: true);
                if (n == 0) break;
                for (int i = 0; i < n; i++)
                {
                    if (moves[i].Kind != MoveKind.FoundationToColumn) continue;
                    var change = position.Apply(in moves[i]);
                    if (SolverCard.Rank(change.Card) != 13)
                    {
                        tried++;
                        Assert.False(position.IsDeadEnd(rules), $"deal {d}, step {step}");
                    }
                    position.Revert(in change);
                }
                int pick = 0;
                for (int i = 1; i < n; i++)
                    if (moves[i].Score > moves[pick].Score) pick = i;
                position.Apply(in moves[random.Next(10) < 4 ? random.Next(n) : pick]);
            }
        }
        Assert.True(tried >= 100, $"only {tried} cards brought down");
    }

    [Theory]
    [InlineData(4948)]
    [InlineData(11909)]
    public void A_king_going_up_from_the_bottom_of_its_column_empties_it(int dealId)
    {
        // On these wins a king goes up from the bottom of its column and the column so emptied takes another king,
        // where no other column can ever be emptied: the test once took a king at the bottom to leave only for an
        // empty column already there, and gave positions on these lines up as lost.
        var rules = new GameRules(DrawOne: true, UnlimitedTurns: true);
        var deal = DealMaker.Dealing.DealSource.Deal(20190628, dealId);
        var solver = new Solver(rules, new SolverLimits(200_000, TableBits: 20, DeadEnds: false));
        Assert.Equal(Outcome.Won, solver.Solve(deal).Outcome);
        Assert.Equal(-1, FirstDeadEndOn(solver.LastWin, deal, rules));
    }

    /// <summary>How many moves of a win come before the first position on it the test gives up as lost, or -1.</summary>
    private static int FirstDeadEndOn(IReadOnlyList<Move> win, int[] deal, GameRules rules)
    {
        var position = new Position(deal);
        for (int step = 0; step <= win.Count; step++)
        {
            if (position.IsDeadEnd(rules)) return step;
            if (step < win.Count) position.Apply(win[step]);
        }
        return -1;
    }

    private static int Id(int suit, int rank) => SolverCard.Id(SolverCard.Of(suit, rank));

    /// <param name="deckFirst">Card ids to lie first in the deck pile, in drawing order.</param>
    private static int[] Deal((int column, int suit, int rank)[] laid, int[]? deckFirst = null)
    {
        deckFirst ??= [];
        var columns = Enumerable.Range(0, 7).Select(_ => new List<int>()).ToArray();
        foreach (var (column, suit, rank) in laid) columns[column].Add(Id(suit, rank));
        var rest = new Queue<int>(Enumerable.Range(1, 52).Except(laid.Select(l => Id(l.suit, l.rank))).Except(deckFirst));
        var deal = new List<int>();
        for (int k = 0; k < 7; k++)
        {
            Assert.True(columns[k].Count <= k + 1);
            while (columns[k].Count < k + 1) columns[k].Add(rest.Dequeue());
            deal.AddRange(columns[k]);
        }
        deal.AddRange(deckFirst);
        deal.AddRange(rest);
        return [.. deal];
    }
}
