/*
 * Pins down the small value types and number schemes that the engine is built on. Cards are
 * numbered 1 to 52 by suit and rank, while piles have negative ids, so one int can name either a
 * card or a place. The tests build records directly, without playing a game, and check their
 * flags, copies, texts and ids. Others check that boards do not share mutable id arrays and that
 * the chance helpers keep their lists intact.
 */
using Game.Tests.Support;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Game.Tests.Engine;

/// <summary>The card, pile and command records, the foundation suits and the chance helpers.</summary>
public class CardModelTests
{
    /// <summary>
    /// In these rows the id is suit * 13 + rank: 20 is 1 * 13 + 7 and 52 is 3 * 13 + 13. Suits 0
    /// and 1 are red, 2 and 3 black.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, true, false, false)]
    [InlineData(20, 7, 1, true, false, false)]
    [InlineData(27, 1, 2, false, true, false)]
    [InlineData(40, 1, 3, false, true, false)]
    [InlineData(13, 13, 0, true, false, true)]
    [InlineData(52, 13, 3, false, false, true)]
    public void Colour_and_rank_flags_follow_suit_and_rank(int id, int rank, int suit, bool red, bool ace, bool king)
    {
        var card = new Card(id, rank, suit);
        Assert.Equal((red, ace, king), (card.IsRed, card.IsAce, card.IsKing));
        Assert.False(card.IsOpened);
    }

    [Fact]
    public void Earned_points_flags_survive_copy_and_SetCard()
    {
        // The last two arguments are the earned-points flags. SetCard has no argument for them, so
        // reusing a card for another id must leave them as they were. The copy is taken first, so
        // it is checked apart from SetCard.
        var card = new Card(5, 5, 0, false, true, true);
        var copy = card.Copy();
        card.SetCard(6, 6, 0, true);

        Assert.True(copy.IsPayedForCommunity && copy.IsPayedForThron);
        Assert.True(card.IsPayedForCommunity && card.IsPayedForThron);
        Assert.Equal((6, 6, true), (card.Id, card.Rank, card.IsOpened));
    }

    [Fact]
    public void ToString_names_every_field_with_True_and_False()
    {
        Assert.Equal("[Card: Id=40, Rank=1, Suit=3, IsOpened=True, IsRed=False, IsAce=True, IsKing=False]",
            new Card(40, 1, 3, true).ToString());
    }

    [Fact]
    public void Texts_keep_a_plain_minus_under_any_culture()
    {
        // The texts are built while the other culture is active and compared afterwards, so a
        // minus sign taken from the culture would show up in the ids.
        var (card, command) = Culture.Under(Culture.UnicodeMinus,
            () => (new IdResult().card.ToString(), new ContractCommand(ContractCommand.State.Move, 40, -102).ToString()));
        // The empty card has suit -1 and still reads as red, so IsRed says nothing about whether a
        // card is real.
        Assert.Equal("[Card: Id=-1, Rank=-1, Suit=-1, IsOpened=False, IsRed=True, IsAce=False, IsKing=False]", card);
        // The text is action:from:to, with the action written as its number; Move is 1.
        Assert.Equal("1:40:-102", command);
    }

    [Fact]
    public void Pile_copy_is_deep()
    {
        var pile = new Conteiner(PileIds.TABLEAU_1, new List<Card> { new(5, 5, 0), new(6, 6, 0) });
        var copy = pile.Copy();
        // A copy that shared its Card objects would turn the card in the first pile too.
        copy.Element[0].IsOpened = true;

        Assert.False(pile.Element[0].IsOpened);
        Assert.Equal(PileIds.TABLEAU_1, copy.Id);
        Assert.Equal(new[] { 5, 6 }, copy.Element.Select(c => c.Id));
    }

    [Fact]
    public void New_IdResult_has_found_nothing()
    {
        var result = new IdResult();
        Assert.False(result.isFind);
        Assert.Equal((-1, -1, -1, -1), (result.conteinerIndex, result.elementIndex, result.parentId, result.card.Id));
    }

    /// <summary>
    /// Foundation order is not suit order: -101 takes suit 1 and -102 takes suit 0. The ace is suit
    /// * 13 + 1, so suit 1 gives 14. An id that is no foundation, such as -105 or the deck's -100,
    /// answers -1 to both questions.
    /// </summary>
    [Theory]
    [InlineData(-101, 1, 14)]
    [InlineData(-102, 0, 1)]
    [InlineData(-103, 2, 27)]
    [InlineData(-104, 3, 40)]
    [InlineData(-105, -1, -1)]
    [InlineData(-100, -1, -1)]
    public void Each_foundation_takes_one_suit(int baseId, int suit, int ace)
    {
        Assert.Equal(suit, ThronSuits.SuitOf(baseId));
        Assert.Equal(ace, ThronSuits.AceOf(baseId));
        // The way back from suit to base is checked for real suits, since -1 names no foundation.
        if (suit >= 0) Assert.Equal(baseId, ThronSuits.BaseOf(suit));
    }

    [Fact]
    public void Contract_command_defaults_unused_ids_to_minus_one()
    {
        var command = new ContractCommand(ContractCommand.State.ReverseDeck);
        Assert.Equal((-1, -1), (command.IdFrom, command.IdTo));
        Assert.Equal(ContractCommand.State.Nothing, new ContractCommand().Action);
        // Copy must carry over the action and the given id as well as the -1 left by default.
        Assert.Equal((ContractCommand.State.TurnCard, 7, -1), Fields(new ContractCommand(ContractCommand.State.TurnCard, 7).Copy()));
    }

    [Fact]
    public void Board_identifiers_are_the_fixed_scheme()
    {
        // An empty deck is enough, because the pile ids do not depend on the cards.
        var ids = new Data(new List<Card>()).GetStackHolderId();
        Assert.Equal((-1, -100), (ids.NULL_CARD, ids.DECK_STACK_HOLDER));
        Assert.Equal(new[] { -101, -102, -103, -104 }, ids.FOUNDATION_STACK_HOLDER);
        // Negating 105 to 111 gives -105 to -111, the seven columns from left to right.
        Assert.Equal(Enumerable.Range(105, 7).Select(i => -i), ids.TABLEAU_STACK_HOLDER);
    }

    // Stored solutions, saved matches and log lines hold these numbers, so no name may ever change its number.
    [Fact]
    public void The_named_ids_are_the_numbers_of_the_stored_records()
    {
        int[] foundations = [-101, -102, -103, -104];
        int[] columns = [-105, -106, -107, -108, -109, -110, -111];
        Assert.Equal((1, 52, -1, -1, -100, -300),
            (PileIds.FIRST_CARD, PileIds.LAST_CARD, PileIds.NULL_CARD, Data.NULL_CARD, PileIds.DECK_STACK_HOLDER, IBoardFacts.WASTE_STACK_HOLDER));
        Assert.Equal(foundations, new[] { PileIds.FOUNDATION_1, PileIds.FOUNDATION_2, PileIds.FOUNDATION_3, PileIds.FOUNDATION_4 });
        Assert.Equal(foundations, PileIds.FOUNDATION_STACK_HOLDER);
        // The lookup by slot counts from zero, so Foundation(0) is -101 and Foundation(3) is -104.
        Assert.Equal(foundations, Enumerable.Range(0, Data.THRON_SLOTS_COUNT).Select(PileIds.Foundation));
        Assert.Equal(columns, new[] { PileIds.TABLEAU_1, PileIds.TABLEAU_2, PileIds.TABLEAU_3, PileIds.TABLEAU_4, PileIds.TABLEAU_5, PileIds.TABLEAU_6, PileIds.TABLEAU_7 });
        Assert.Equal(columns, PileIds.TABLEAU_STACK_HOLDER);
        Assert.Equal(columns, Enumerable.Range(0, Data.COMMUNITY_SLOTS_COUNT).Select(PileIds.Tableau));
    }

    [Fact]
    public void Each_board_owns_its_pile_arrays_and_the_shared_ones_cannot_be_changed()
    {
        var first = new Data(new List<Card>());
        // Writes into the first board's arrays; if boards shared them, the second board would
        // start with 7 in place of its base ids.
        first.THRON_PIVOTS[0] = 7;
        first.COMMUNITY_PIVOTS[0] = 7;
        var second = new Data(new List<Card>());
        Assert.Equal((-101, -105), (second.THRON_PIVOTS[0], second.COMMUNITY_PIVOTS[0]));
        Assert.Equal((-101, -105), (new ConstantContainer().FOUNDATION_STACK_HOLDER[0], new ConstantContainer().TABLEAU_STACK_HOLDER[0]));
        // The cast reaches the indexer's setter. A bare array would accept the write, so the
        // exception proves that the shared list is read-only.
        Assert.Throws<NotSupportedException>(() => ((IList<int>)PileIds.FOUNDATION_STACK_HOLDER)[0] = 7);
        Assert.Throws<NotSupportedException>(() => ((IList<int>)PileIds.TABLEAU_STACK_HOLDER)[0] = 7);
    }

    [Theory]
    [InlineData(1, "card")]
    [InlineData(52, "card")]
    [InlineData(0, "")]
    [InlineData(53, "")]
    [InlineData(-1, "")]
    [InlineData(-99, "")]
    [InlineData(-100, "deck")]
    [InlineData(-101, "foundation")]
    [InlineData(-104, "foundation")]
    [InlineData(-105, "tableau")]
    [InlineData(-111, "tableau")]
    [InlineData(-112, "")]
    [InlineData(-300, "")]
    public void Each_id_is_of_at_most_one_kind_and_the_waste_is_none_of_the_engines(int id, string kind)
    {
        // An id of no kind leaves four nulls, which join to an empty text. An id of two kinds
        // would join to something like "deckfoundation" and fail, so one comparison covers both
        // overlaps and gaps.
        var kinds = new[]
        {
            PileIds.IsCard(id) ? "card" : null,
            id == PileIds.DECK_STACK_HOLDER ? "deck" : null,
            PileIds.IsFoundationBase(id) ? "foundation" : null,
            PileIds.IsTableauBase(id) ? "tableau" : null,
        };
        Assert.Equal(kind, string.Concat(kinds));
        // The engine's bases are the deck, the foundations and the columns. The waste id -300 is
        // outside them, so code that asks IsEngineBase must deal with the waste separately.
        Assert.Equal(kind is "deck" or "foundation" or "tableau", PileIds.IsEngineBase(id));
    }

    [Fact]
    public void Utils_shuffles_in_place_and_appends_in_order()
    {
        var utils = new Utils(new Random(3));
        var list = Enumerable.Range(1, 20).ToList();
        Assert.Same(list, utils.ShuffleList(list));
        // Sorting the result shows that no number was lost or repeated. The shuffled order itself
        // is not checked.
        Assert.Equal(Enumerable.Range(1, 20), list.Order());

        var to = new List<int> { 0 };
        Assert.Same(to, utils.AddTo(new List<int> { 1, 2 }, to));
        Assert.Equal(new[] { 0, 1, 2 }, to);
        // A list of one makes the random pick certain.
        Assert.Equal(7, utils.RandomElement(new List<int> { 7 }));
    }

    [Fact]
    public void Each_Utils_has_a_generator_of_its_own()
    {
        var first = new Utils();
        var second = new Utils();
        Assert.NotNull(first.random);
        Assert.NotSame(first.random, second.random);
        // Two instances sharing one generator would affect each other's sequence, so neither the
        // other instance's nor the static one may turn up here.
        Assert.NotSame(Utils.SharedRandom, first.random);
    }

    /// <summary>
    /// Flattens a command into a tuple so that its three values are compared in one assertion.
    /// </summary>
    private static (ContractCommand.State, int, int) Fields(ContractCommand c) => (c.Action, c.IdFrom, c.IdTo);
}
