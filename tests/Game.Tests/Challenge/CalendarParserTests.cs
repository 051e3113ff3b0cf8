/*
 * Tests the text forms of a deal and its solution. A deal is cards joined by \"*\", each written
 * id:rank:suit:open, and a solution is moves of three numbers joined the same way. DeckParse and
 * SolutionCommandsParse throw FormatException on text they cannot read, while the static TryParse
 * also checks the contents and answers false with a reason. Deal and Entry build a full ordered
 * deck in which a test can replace single cards.
 */
using Game.Tests.Support;
using SolitaireEngine;
using SolitaireEngine.Model;
using SolitaireEngine.Utility;

namespace Game.Tests.Challenge;

/// <summary>Reading deal and solution strings, and refusing stored pairs that are not a valid deal.</summary>
public class CalendarParserTests
{
    private static readonly CalendarParser Parser = new();

    /// <summary>The ordered deck as a deal string, every card face down.</summary>
    private static string Deal(Func<int, string?>? entry = null) =>
        string.Join("*", Enumerable.Range(1, 52).Select(id => entry?.Invoke(id) ?? Entry(id, "0")));

    /// <summary>
    /// Ids 1 to 52 run through the ranks 1 to 13 within suits 0 to 3. Id 40 gives 39 % 13 + 1 = 1
    /// and 39 / 13 = 3, so its text starts 40:1:3.
    /// </summary>
    private static string Entry(int id, string open) => $"{id}:{(id - 1) % 13 + 1}:{(id - 1) / 13}:{open}";

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData("01", false)]
    [InlineData("", false)]
    [InlineData("1:extra", true)]
    public void Only_an_open_field_of_1_lies_face_up(string open, bool faceUp)
    {
        // The open field is compared as text, so \"01\" and \"true\" mean face down. Splitting
        // \"1:extra\" yields a fifth field, which is ignored.
        var card = Assert.Single(Parser.DeckParse("40:1:3:" + open));
        Assert.Equal((40, 1, 3, faceUp), (card.Id, card.Rank, card.Suit, card.IsOpened));
        Assert.False(card.IsPayedForCommunity || card.IsPayedForThron);
    }

    [Fact]
    public void Moves_are_read_in_order_and_extra_fields_ignored()
    {
        // The second move carries a fourth field, 9, which is gone when the command is written
        // back as text.
        var commands = Parser.SolutionCommandsParse("1:40:-102*3:-1:-1:9*6:-1:-1");
        Assert.Equal(new[] { "1:40:-102", "3:-1:-1", "6:-1:-1" }, commands.Select(c => c.ToString()));
        Assert.Equal(ContractCommand.State.Move, commands[0].Action);
    }

    /// <summary>
    /// A trailing \"*\" is an error too, because it leaves an empty last entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1:1:0")]
    [InlineData("x:1:0:1")]
    [InlineData("1:1:0:1*")]
    public void Unreadable_deal_text_is_a_format_error(string deal)
    {
        Assert.Throws<FormatException>(() => Parser.DeckParse(deal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1:40")]
    [InlineData("1:forty:-102")]
    public void Unreadable_solution_text_is_a_format_error(string solution)
    {
        Assert.Throws<FormatException>(() => Parser.SolutionCommandsParse(solution));
    }

    /// <summary>
    /// Starts from a valid deck and spoils one thing per row, so the expected reason points to that
    /// fault. Replacing card 52 with a second card 1 keeps the count at 52 and leaves only the
    /// repetition to find; \"7:5:0:0\" has ranges in order but an id that belongs to rank 7.
    /// </summary>
    public static TheoryData<string, string> BadDeals()
    {
        var deal = Deal();
        return new TheoryData<string, string>
        {
            { "", "empty" },
            { deal[..deal.LastIndexOf('*')], "51 cards" },
            { deal + "*1:1:0:0", "53 cards" },
            { Deal(id => id == 52 ? Entry(1, "0") : null), "dealt twice" },
            { Deal(id => id == 13 ? "13:14:0:0" : null), "rank 14" },
            { Deal(id => id == 1 ? "1:0:0:0" : null), "rank 0" },
            { Deal(id => id == 40 ? "40:1:4:0" : null), "suit 4" },
            { Deal(id => id == 5 ? "7:5:0:0" : null), "id 7" },
            { Deal(id => id == 9 ? "9:9:0" : null), "fields" },
            { Deal(id => id == 9 ? "9:nine:0:0" : null), "not a whole number" },
        };
    }

    [Theory]
    [MemberData(nameof(BadDeals))]
    public void Stored_deals_that_are_not_a_full_valid_deck_are_refused_with_a_reason(string deal, string because)
    {
        // The solution is the same single move in every row, so only the deal varies.
        Assert.False(CalendarParser.TryParse(deal, "3:-1:-1", out _, out _, out var reason));
        Assert.Contains(because, reason);
    }

    /// <summary>
    /// A move needs three whole numbers, a known action and ids that exist. 53 is just past the
    /// last card and 0 just before the first, and \"4O\" ends in a letter.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("1:40:-102*", "fields")]
    [InlineData("1:40", "fields")]
    [InlineData("7:-1:-1", "action 7")]
    [InlineData("-1:-1:-1", "action -1")]
    [InlineData("1:53:-102", "neither a card nor a pile base")]
    [InlineData("1:40:-300", "neither a card nor a pile base")]
    [InlineData("1:40:0", "neither a card nor a pile base")]
    [InlineData("1:4O:-102", "not a whole number")]
    public void Stored_solutions_with_a_bad_move_are_refused_with_a_reason(string? solution, string because)
    {
        Assert.False(CalendarParser.TryParse(Deal(), solution, out _, out _, out var reason));
        Assert.Contains(because, reason);
    }

    [Fact]
    public void A_null_stored_deal_is_refused_not_thrown()
    {
        Assert.False(CalendarParser.TryParse(null, null, out var cards, out var commands, out var reason));
        Assert.Contains("empty", reason);
        // The lists are set even on refusal, so a caller can use them without a null check.
        Assert.NotNull(cards);
        Assert.NotNull(commands);
    }

    [Fact]
    public void A_valid_pair_gives_the_cards_and_moves_in_order()
    {
        var (deal, solution) = Fixtures.FirstPair(Fixtures.DrawOne);
        // The reason doubles as the assertion message, so a failure says why the pair was refused.
        Assert.True(CalendarParser.TryParse(deal, solution, out var cards, out var commands, out var reason), reason);
        Assert.Equal(52, cards.Select(c => c.Id).Distinct().Count());
        Assert.Equal(Parser.DeckParse(deal).Select(c => c.ToString()), cards.Select(c => c.ToString()));
        // Joining the commands again must give the stored text exactly, which proves both the
        // order and the values.
        Assert.Equal(solution, string.Join("*", commands));
        Assert.Equal("", reason);
    }

    [Fact]
    public void A_deal_marked_all_face_down_still_shows_the_seven_column_tops_face_up()
    {
        // Deal writes 0 in the open field of all cards, so a face-up top can only come from
        // setting up the game. It is checked both on the board's piles and in the data behind
        // them, where the last element is the top card.
        var game = new Solitaire(Parser.DeckParse(Deal()), new List<ContractCommand>());
        foreach (var column in game.Board.TableuStacks) Assert.True(game.Board.GetPile(column)[^1].IsOppened);
        for (int c = Data.COMMUNITY_MIN_INDEX; c <= Data.COMMUNITY_MAX_INDEX; c++)
            Assert.True(game.data.holder[c].Element[^1].IsOpened);
    }
}
