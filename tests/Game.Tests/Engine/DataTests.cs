/*
 * Exercises Data, the engine's record of which card lies where, by changing a board and reading
 * its piles back. In holder, index 0 is the deck, 1 to 4 the foundations and 5 to 11 the columns.
 * Stock and waste share pile 0: face-down cards are stock, face-up ones waste, and a draw takes
 * the first card, turns it up and puts it at the end. Boards come from an ordered deck or a short
 * layout text, and Snapshot compares whole boards before and after an action.
 */
using Game.Tests.Support;
using Ovelle.Platform.Logging;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Game.Tests.Engine;

/// <summary>The engine record: the deal layout, locating ids, moves, draws and restart.</summary>
public class DataTests
{
    private static Data Dealt() => new(Boards.OrderedDeck());

    private static int[] Ids(Data data, int pile) => data.holder[pile].Element.Select(c => c.Id).ToArray();

    /// <summary>
    /// Writes each pile in order as ids with + for face up and - for face down, so a change of
    /// pile, order or face shows. The earned-points flags are not included.
    /// </summary>
    private static string Snapshot(Data data) =>
        string.Join("|", data.holder.Select(p => string.Join(",", p.Element.Select(c => c.Id + (c.IsOpened ? "+" : "-")))));

    [Fact]
    public void Deal_fills_columns_one_by_one_and_leaves_24_in_the_deck()
    {
        var data = Dealt();

        Assert.Equal(new[] { 1 }, Ids(data, 5));
        Assert.Equal(new[] { 2, 3 }, Ids(data, 6));
        // Columns 1 to 6 use up 1 + 2 + ... + 6 = 21 cards, so column 7 holds 22 to 28 and the
        // deck starts at 29.
        Assert.Equal(Enumerable.Range(22, 7), Ids(data, 11));
        Assert.Equal(new[] { false, false, false, false, false, false, true }, data.holder[11].Element.Select(c => c.IsOpened));
        Assert.Equal(Enumerable.Range(29, 24), Ids(data, Data.DECK_INDEX));
        Assert.All(data.holder[Data.DECK_INDEX].Element, c => Assert.False(c.IsOpened));
        for (int f = 1; f <= 4; f++) Assert.Empty(data.holder[f].Element);
        Assert.Equal(Enumerable.Range(1, 52), data.GetStartingCardsId());
        Assert.Equal(Enumerable.Range(1, 52), data.GetStartingCards().Select(c => c.Id));
    }

    [Fact]
    public void Deal_keeps_other_face_flags_as_given()
    {
        var deck = Boards.OrderedDeck();
        // Index 21 is card 22, the bottom of column 7, which the deal would otherwise leave face
        // down. The deal opens the top card but does not close the others.
        deck[21].IsOpened = true;
        var data = new Data(deck);
        Assert.True(data.holder[11].Element[0].IsOpened);
    }

    [Fact]
    public void Drawing_the_only_card_leaves_it_in_place_face_up_and_undo_turns_it_down()
    {
        var data = Boards.Make("S: 5c").data;
        // 5c is 2 * 13 + 5 = 31. Moving a lone card from front to end changes nothing, so its face
        // is the one trace of the draw, and undo has to turn it back.
        Assert.Equal(31, data.GetNextDeckCard());
        Assert.True(data.holder[0].Element.Single().IsOpened);
        data.UndoShiftDeck();
        Assert.False(data.holder[0].Element.Single().IsOpened);
    }

    [Fact]
    public void Draw_draw_undo_undo_restores_order_and_faces()
    {
        var data = Dealt();
        var before = Snapshot(data);
        Assert.Equal(29, data.GetNextDeckCard());
        Assert.Equal(30, data.GetNextDeckCard());
        // Drawn cards gather at the end of the pile, so the latest draw is its last element.
        Assert.Equal(new[] { 29, 30 }, Ids(data, 0)[^2..]);
        data.UndoShiftDeck();
        data.UndoShiftDeck();
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void Turning_the_waste_over_keeps_its_order()
    {
        var data = Boards.Make("W: 5c 6c 7c").data;
        data.ReverseDeck(false);
        // The waste already lies in drawing order, so turning the cards down is enough and 31,
        // drawn first before, comes first again.
        Assert.Equal(new[] { 31, 32, 33 }, Ids(data, 0));
        Assert.All(data.holder[0].Element, c => Assert.False(c.IsOpened));
        Assert.Equal(31, data.GetNextDeckCard());
    }

    [Fact]
    public void Moving_a_card_with_three_on_it_moves_four_in_order()
    {
        var data = Boards.Make("1: #Kd 9s 8h 7c 6h; 2: Th").data;
        // The target is a card id, here Th as 13 + 10 = 23, and the moved cards go on the end of
        // the pile that holds it.
        Assert.True(data.Move(48, 10 + 13, false));
        Assert.Equal(new[] { 13 }, Ids(data, 5));
        Assert.Equal(new[] { 23, 48, 21, 33, 19 }, Ids(data, 6));
    }

    [Fact]
    public void A_magic_move_takes_the_card_alone_and_the_rest_close_the_gap()
    {
        var data = Boards.Make("1: #Kd #9s 8h 7c 6h; 2: #Ts").data;
        // With true as the last argument, 9s leaves without the three cards on it. It also lands
        // on the empty foundation of another suit, so Move does not test the placement rules; that
        // is up to the caller.
        Assert.True(data.Move(48, PileIds.FOUNDATION_3, true));
        Assert.Equal(new[] { 13, 21, 33, 19 }, Ids(data, 5));
        Assert.Equal(new[] { 48 }, Ids(data, 3));
    }

    [Fact]
    public void Moving_onto_the_deck_id_appends_to_the_deck_pile()
    {
        var data = Boards.Make("1: 5c; S: 8d; W: 9d").data;
        Assert.True(data.Move(31, PileIds.DECK_STACK_HOLDER, false));
        // The card goes behind the waste card 9d, which makes it the top of the waste.
        Assert.Equal(new[] { 8, 9, 31 }, Ids(data, 0));
    }

    /// <summary>
    /// The rows are a card onto itself, an unknown target, an unknown source, a pile base as source
    /// and the null card as source.
    /// </summary>
    [Theory]
    [InlineData(31, 31)]
    [InlineData(31, 99)]
    [InlineData(99, PileIds.TABLEAU_1)]
    [InlineData(PileIds.TABLEAU_1, PileIds.TABLEAU_2)]
    [InlineData(PileIds.NULL_CARD, PileIds.TABLEAU_2)]
    public void Move_refuses_equal_unknown_and_base_sources_and_changes_nothing(int from, int to)
    {
        var data = Boards.Make("1: 5c; 2: 6d").data;
        var before = Snapshot(data);
        Assert.False(data.Move(from, to, false));
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void A_successful_move_writes_its_log_line()
    {
        var data = Boards.Make("1: #Kd 9s 8h; 2: Th").data;
        var lines = new List<string>();
        // The log is shared, so lines may arrive from other threads while this test runs. That is
        // why the list is locked, and why the check looks for one line among others instead of
        // comparing the whole list.
        void Listen(LogLevel level, string line) { lock (lines) lines.Add(line); }
        var listening = Log.Listen(Listen);
        // The listener is removed even if the move throws; otherwise it would stay attached to the
        // shared log.
        try { data.Move(48, 23, false); }
        finally { listening.Dispose(); }
        lock (lines) Assert.Contains("ZeltoLog:Move IDfrom:48&IDto:23&holder_length:3", lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData(Culture.UnicodeMinus)]
    public void The_log_line_writes_base_ids_with_a_plain_minus_in_any_culture(string culture)
    {
        var data = Boards.Make("1: #Kd 9s 8h").data;
        var lines = new List<string>();
        void Listen(LogLevel level, string line) { lock (lines) lines.Add(line); }
        var listening = Log.Listen(Listen);
        try { Culture.Under(culture, () => data.Move(21, PileIds.FOUNDATION_3, true)); }
        finally { listening.Dispose(); }
        // The length is that of the source pile before the move: Kd, 9s and 8h make 3, though one
        // card leaves.
        lock (lines) Assert.Contains("ZeltoLog:Move IDfrom:21&IDto:-103&holder_length:3", lines);
    }

    /// <summary>
    /// Valid indexes run from 0 to 11. Index 1 is an empty foundation and so truly has 0 cards,
    /// while -1 and 12 are no piles and must answer 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(12, 0)]
    public void Pile_counts_answer_zero_for_an_index_that_is_no_pile(int column, int expected)
    {
        Assert.Equal(expected, Boards.Make("1: #Kd 9s 8h; S: 5c").data.GetCountElementsInHolder(column));
    }

    [Fact]
    public void IdAnalizator_tells_bottom_cards_bases_and_strangers_apart()
    {
        var data = Boards.Make("3: 5c 4d; F2: Ad").data;

        var bottom = data.IdAnalizator(31);
        Assert.True(bottom.isFind && bottom.isCard && bottom.isInCommunity && bottom.isFirst && !bottom.isLast);
        // The parent of a bottom card is the base id of its pile, while a higher card has the card
        // beneath it, as 4d has 31 below. Column 3 is holder index 4 + 3 = 7.
        Assert.Equal((PileIds.TABLEAU_3, 7, 0), (bottom.parentId, bottom.conteinerIndex, bottom.elementIndex));
        Assert.Same(data.holder[7].Element[0], bottom.card);

        var top = data.IdAnalizator(4);
        Assert.True(top.isLast);
        Assert.Equal(31, top.parentId);

        var foundationBase = data.IdAnalizator(PileIds.FOUNDATION_2);
        Assert.True(foundationBase.isFind && foundationBase.isBase && foundationBase.isInThronBase && !foundationBase.isCard);
        Assert.Equal(2, foundationBase.conteinerIndex);

        Assert.True(data.IdAnalizator(1).isInThron);
        Assert.Equal(0, data.IdAnalizator(PileIds.DECK_STACK_HOLDER).conteinerIndex);
        Assert.False(data.IdAnalizator(Data.NULL_CARD).isFind);
        Assert.False(data.IdAnalizator(0).isFind);
    }

    [Fact]
    public void Restart_returns_to_the_deal_with_every_flag_clear()
    {
        var data = Dealt();
        var before = Snapshot(data);
        // Card 28, the open top of column 7, goes onto column 1 by its base id, and then 27
        // beneath it is turned up. The flag and the drawn stock add further kinds of change for
        // Restart to reverse.
        data.Move(22 + 6, PileIds.TABLEAU_1, false);
        data.TurnCard(27);
        data.IdAnalizator(1).card.IsPayedForThron = true;
        while (data.GetLastClosedCardInDeck() != PileIds.DECK_STACK_HOLDER) data.GetNextDeckCard();

        data.Restart();
        Assert.Equal(before, Snapshot(data));
        // Snapshot leaves these flags out, so they need a check of their own.
        Assert.All(data.holder.SelectMany(p => p.Element), c => Assert.False(c.IsPayedForThron || c.IsPayedForCommunity));
    }

    [Fact]
    public void Last_closed_card_is_the_stock_card_drawn_last()
    {
        var data = Boards.Make("S: 5c 6c; W: 7c").data;
        // The stock is drawn from the front, so its last face-down card, 6c or 32, comes out last.
        // With no stock left the answer is the deck's base id, not -1.
        Assert.Equal(32, data.GetLastClosedCardInDeck());
        data.GetNextDeckCard();
        data.GetNextDeckCard();
        Assert.Equal(PileIds.DECK_STACK_HOLDER, data.GetLastClosedCardInDeck());
    }

    [Fact]
    public void Moving_to_the_front_replaces_the_pile_list()
    {
        var data = Boards.Make("W: 5c 6c 7c").data;
        // The old list is kept to show that a reference to Element goes stale after the move;
        // callers have to read it from the pile again.
        var old = data.holder[0].Element;
        Assert.True(data.MoveToHomeList(33));
        Assert.NotSame(old, data.holder[0].Element);
        Assert.Equal(new[] { 33, 31, 32 }, Ids(data, 0));
        Assert.True(data.MoveToEndList(33));
        Assert.Equal(new[] { 31, 32, 33 }, Ids(data, 0));
        // A pile base is no card and cannot be moved, so the call answers false.
        Assert.False(data.MoveToEndList(PileIds.DECK_STACK_HOLDER));
    }
}
