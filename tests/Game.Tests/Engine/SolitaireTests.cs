/*
 * Checks what the Solitaire facade answers about parents, per-card flags and pile kinds, and how
 * drawing and restarting affect its state. Tests start either from an ordered deck, where ids
 * follow the deal and can be worked out by hand, or from a small position written as text for
 * Boards.Make. Where the board and the engine record must agree afterwards,
 * BoardConsistency.Compare has to return null.
 */
using Game.Tests.Support;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Game.Tests.Engine;

/// <summary>The facade's questions on the engine record and its lifecycle.</summary>
public class SolitaireTests
{
    private static Solitaire Dealt() => new(Boards.OrderedDeck(), new List<ContractCommand>());

    [Fact]
    public void Parents_come_from_the_engine_record()
    {
        // Columns are filled in id order: card 1, then 2 and 3, then 4 to 6. So 4 rests on the
        // base of column three, 5 rests on 4, and a base has no parent.
        var game = Dealt();
        Assert.Equal(PileIds.TABLEAU_3, game.GetParentID(4));
        Assert.Equal(3 + 1, game.GetParentID(5));
        Assert.Equal(PileIds.NULL_CARD, game.GetParentID(PileIds.TABLEAU_1));

        // The deal uses 28 cards, leaving 29 to 52 in the stock, so two draws turn 29 and then 30.
        // Card 29 answers 52, a card still in the stock; with the stock empty, the lone waste card
        // below answers the holder id instead.
        game.ShiftDeck();
        game.ShiftDeck();
        Assert.Equal(29, game.GetParentID(30));
        Assert.Equal(52, game.GetParentID(29));

        var single = Boards.Make("W: 5c");
        Assert.Equal(PileIds.DECK_STACK_HOLDER, single.GetParentID(31));
    }

    [Fact]
    public void Earned_points_flags_last_until_restart()
    {
        var game = Dealt();
        game.SetThronCardMove(1, true);
        game.SetCommunityCardMove(2, true);
        // The two flags are set on different cards and then read crosswise, so storage shared
        // between them or between ids would fail here.
        Assert.True(game.GetThronCardMove(1) && game.GetCommunityCardMove(2));
        Assert.False(game.GetThronCardMove(2) || game.GetCommunityCardMove(1));

        game.Restart();
        Assert.False(game.GetThronCardMove(1) || game.GetCommunityCardMove(2));
    }

    [Fact]
    public void Flags_of_ids_that_are_not_cards_read_false_and_cannot_be_set()
    {
        var game = Dealt();
        game.SetThronCardMove(PileIds.FOUNDATION_1, true);
        game.SetCommunityCardMove(99, true);
        Assert.False(game.GetThronCardMove(PileIds.FOUNDATION_1) || game.GetCommunityCardMove(99));
    }

    [Theory]
    [InlineData(PileIds.FOUNDATION_3, true, false)]
    [InlineData(PileIds.FOUNDATION_1, true, false)]
    [InlineData(1, true, false)]
    [InlineData(PileIds.DECK_STACK_HOLDER, false, false)]
    [InlineData(PileIds.TABLEAU_1, false, true)]
    [InlineData(PileIds.TABLEAU_7, false, true)]
    [InlineData(28, false, true)]
    [InlineData(18, false, false)]
    [InlineData(PileIds.NULL_CARD, false, false)]
    public void Pile_kind_questions_cover_bases_and_cards(int id, bool inThron, bool inCommunity)
    {
        // Ids run by suit in blocks of 13, which makes Ad 1, 5h 18 and 2c 28. Empty bases count as
        // their own pile kind, while the stock card 18 belongs to neither.
        var game = Boards.Make("F2: Ad; 1: 2c; S: 5h");
        Assert.Equal((inThron, inCommunity), (game.IsIdInThronOrThronBase(id), game.IsIdInCommunityOrCommunityBase(id)));
    }

    [Fact]
    public void Drawing_from_an_empty_deck_answers_minus_one_and_changes_nothing()
    {
        var game = Boards.Make("1: 5c");
        Assert.Equal(PileIds.NULL_CARD, game.ShiftDeck());
        Assert.Empty(game.data.holder[0].Element);
        Assert.Null(BoardConsistency.Compare(game.Board, game.data));
    }

    [Fact]
    public void The_solution_list_is_kept_as_given_through_play_and_restart()
    {
        var solution = new List<ContractCommand> { new(ContractCommand.State.ShiftDeckOnece) };
        var game = new Solitaire(Boards.OrderedDeck(), solution);
        game.ShiftDeck();
        game.Restart();
        Assert.Same(solution, game.solutionCommands);
        Assert.Single(solution);
    }

    [Fact]
    public void Every_column_top_is_dealt_face_up_on_both_records()
    {
        var game = Dealt();
        foreach (var column in game.Board.TableuStacks)
        {
            // Index 0 is the column's base and the last entry its top card, so Skip and SkipLast
            // leave the covered cards. In column one nothing is left and the check passes
            // trivially.
            var pile = game.Board.GetPile(column);
            Assert.True(pile[^1].IsOppened);
            Assert.All(pile.Skip(1).SkipLast(1), c => Assert.False(c.IsOppened));
        }
        Assert.Equal(24, game.DeckRestCardsCount());
        Assert.Null(BoardConsistency.Compare(game.Board, game.data));
    }
}
