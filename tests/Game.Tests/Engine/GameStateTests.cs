/*
 * Asks a board three questions that change nothing: whether it is won, whether it can finish by
 * itself, and how much stock is left. Each row describes a board as text, which Boards.Make turns
 * into a game, with # marking a face-down card.
 */
using Game.Tests.Support;

namespace Game.Tests.Engine;

/// <summary>Won, auto-complete and stock questions read from the board.</summary>
public class GameStateTests
{
    private const string AllUp = "F1: Ah; 1: Kd Qs; 2: 9c";

    /// <summary>
    /// A lone king on each foundation already counts as won, so the top card decides and not the
    /// number of cards.
    /// </summary>
    [Theory]
    [InlineData("F1: Kh; F2: Kd; F3: Kc; F4: Ks", true)]
    [InlineData("F1: Kh; F2: Kd; F3: Kc; F4: Qs", false)]
    [InlineData("F1: Kh; F2: Kd; F3: Kc; 1: Ks", false)]
    public void The_game_is_won_with_a_king_on_every_foundation(string layout, bool expected)
    {
        Assert.Equal(expected, Boards.Make(layout).IsComplete());
    }

    [Theory]
    [InlineData(AllUp, true)]
    [InlineData(AllUp + "; W: 5h", false)]
    [InlineData(AllUp + "; S: 5h", false)]
    [InlineData("1: #Kd Qs; 2: 9c", false)]
    public void Auto_complete_needs_every_tableau_card_up_and_no_stock_or_waste(string layout, bool expected)
    {
        Assert.Equal(expected, Boards.Make(layout).IsCommunityHasAllOpenCard());
    }

    /// <summary>
    /// Waste cards do not count: two stock cards with one in the waste give 2, and a waste alone
    /// gives an empty stock.
    /// </summary>
    [Theory]
    [InlineData("W: 5h", true, 0)]
    [InlineData("S: 5h 6h; W: 7h", false, 2)]
    [InlineData("", true, 0)]
    public void The_stock_is_counted_apart_from_the_waste(string layout, bool empty, int count)
    {
        var game = Boards.Make(layout);
        Assert.Equal((empty, count), (game.IsDeckEmpty(), game.DeckRestCardsCount()));
    }
}
