using Game.Tests.Support;

namespace Game.Tests.Engine;

/// <summary>Whether anything in the deck is worth drawing for, in draw one and draw three.</summary>
public class DeckTestTests
{
    private static readonly string[] Fillers = { "2c", "3c", "4c", "5c", "6c", "9c", "Tc" };

    /// <summary>A stock of <paramref name="count"/> cards in which only index <paramref name="playable"/> (7h, onto 8s) has a place.</summary>
    private static string StockWithPlayableAt(int count, int playable)
    {
        var cards = Enumerable.Range(0, count).Select(i => i == playable ? "7h" : Fillers[i < playable ? i : i - 1]);
        return "1: 8s; 2: Qd; 3: Qh; 4: Qc; 5: Qs; 6: Jd; 7: Jh; S: " + string.Join(" ", cards);
    }

    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(7, 5, true)]
    [InlineData(7, 6, true)]
    [InlineData(7, 0, false)]
    [InlineData(7, 1, false)]
    [InlineData(7, 3, false)]
    [InlineData(7, 4, false)]
    [InlineData(6, 5, true)]
    [InlineData(6, 4, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(1, 0, true)]
    public void Draw_three_asks_every_third_card_and_the_last(int count, int playable, bool expected)
    {
        var game = Boards.Make(StockWithPlayableAt(count, playable));
        Assert.Equal(expected, game.HasHintInDeck(false));
        Assert.True(game.HasHintInDeck(true));
    }

    [Theory]
    // A foundation place needs nothing lying on the card: only the stock's top card (the next to draw) has one.
    [InlineData("F1: Ah 2h; 1: Kd; 2: Kc; 3: Ks; 4: Kh; 5: Qd; 6: Qh; 7: Qc; S: 3h 9c", true)]
    [InlineData("F1: Ah 2h; 1: Kd; 2: Kc; 3: Ks; 4: Kh; 5: Qd; 6: Qh; 7: Qc; S: 9c 3h", false)]
    [InlineData("F1: Ah 2h; 1: Kd; 2: Kc; 3: Ks; 4: Kh; 5: Qd; 6: Qh; 7: Qc; S: 9c; W: 3h", true)]
    [InlineData("F1: Ah 2h; 1: Kd; 2: Kc; 3: Ks; 4: Kh; 5: Qd; 6: Qh; 7: Qc; S: 9c; W: 3h 5c", false)]
    // A king counts only when an empty column waits and it is not the next card to draw.
    [InlineData("1: Qd; S: Kc 9c", false)]
    [InlineData("1: Qd; S: 9c Kc", true)]
    [InlineData("1: Qd; 2: 5c; 3: 5h; 4: 5s; 5: 5d; 6: 6c; 7: 6h; S: 9c Kc", false)]
    // An ace always has its foundation.
    [InlineData("1: Qd; 2: 5c; 3: 5h; 4: 5s; 5: 5d; 6: 6c; 7: 6h; S: 9c 8c Ac", true)]
    [InlineData("1: Qd", false)]
    public void A_deck_card_counts_only_for_the_places_worth_drawing_for(string layout, bool expected)
    {
        Assert.Equal(expected, Boards.Make(layout).HasHintInDeck(true));
    }
}
