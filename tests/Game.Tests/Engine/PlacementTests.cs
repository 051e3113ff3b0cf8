/*
 * Tests the rules for where a card may go, from the check of a single drop to the search for a
 * good place. CanAttach judges one given target, while FindPlaceIds lists the targets that
 * GetBetterPlace draws from and HasBetterPlace asks about. ShouldOpenDownCard looks the other way,
 * at the card a move would uncover. In the layouts F, T, S and W stand for foundation, column,
 * stock and waste, and Boards.Id turns such names into engine ids.
 */
using Game.Tests.Support;
using SolitaireEngine.Utility;

namespace Game.Tests.Engine;

/// <summary>Drops, the place search and the card a move uncovers, on small hand-made boards.</summary>
public class PlacementTests
{
    /// <summary>
    /// Where a target lies matters as much as its rank. 7h fits on 8s in a column but not on a
    /// foundation, and 6s goes onto the foundation's 5s only while nothing lies on it. An ace needs
    /// the empty foundation of its own suit, and a king needs an empty column but may bring its run
    /// along.
    /// </summary>
    [Theory]
    [InlineData("1: 8s; 2: 7h", "7h", "8s", true)]
    [InlineData("1: 8s; 2: 7c", "7c", "8s", false)]
    [InlineData("1: 8s; 2: 6h", "6h", "8s", false)]
    [InlineData("1: 7h; 2: 8s", "8s", "7h", false)]
    [InlineData("F4: As 2s 3s 4s 5s 6s 7s 8s; 2: 7h", "7h", "8s", false)]
    [InlineData("F4: As 2s 3s 4s 5s; 2: 4s", "4s", "5s", false)]
    [InlineData("F4: As 2s 3s 4s 5s; 2: 6s", "6s", "5s", true)]
    [InlineData("F4: As 2s 3s 4s 5s; 2: 6s 5h", "6s", "5s", false)]
    [InlineData("F4: As 2s 3s 4s 5s; 2: 6c", "6c", "5s", false)]
    [InlineData("1: Ac", "Ac", "F3", true)]
    [InlineData("1: Ac", "Ac", "F1", false)]
    [InlineData("1: Ah", "Ah", "F1", true)]
    [InlineData("1: Ad", "Ad", "F2", true)]
    [InlineData("1: Ac; F3: 2c", "Ac", "F3", false)]
    [InlineData("1: 2c", "2c", "F3", false)]
    [InlineData("1: Qd", "Qd", "T2", false)]
    [InlineData("1: Kd Qs Jh", "Kd", "T2", true)]
    [InlineData("1: Kd; 2: 5c", "Kd", "T2", false)]
    [InlineData("1: Kd", "Kd", "F2", false)]
    [InlineData("1: 8s; W: 7h", "7h", "8s", true)]
    public void CanAttach_follows_the_four_placement_tests(string layout, string from, string to, bool expected)
    {
        Assert.Equal(expected, Boards.Make(layout).CanAttach(Boards.Id(from), Boards.Id(to)));
    }

    /// <summary>
    /// A foundation comes first and is then the sole answer: 5h goes to 4h although 6s is open, but
    /// with 4s lying on it 6s is left. Matching column cards are returned together, as 8s and 8c
    /// for 7h. A king gets the first empty column, T3 although T5 is empty too, and none when it
    /// already lies at the bottom of a column.
    /// </summary>
    [Theory]
    [InlineData("1: Ad; 2: 2s", "Ad", "F2")]
    [InlineData("F2: Ad; 2: 2s", "Ad", "")]
    [InlineData("1: 5h; 2: 6s; F1: Ah 2h 3h 4h", "5h", "4h")]
    [InlineData("1: 5h 4s; 2: 6s; F1: Ah 2h 3h 4h", "5h", "6s")]
    [InlineData("1: 7h; 3: 8s; 5: 8c; 6: 8d", "7h", "8s 8c")]
    [InlineData("1: 7h; 3: 8h", "7h", "")]
    [InlineData("1: Qd; 2: #3c Ks; 4: 2c; 6: 9d; 7: 8d", "Ks", "T3")]
    [InlineData("1: Qd; 2: Ks; 3: 2c; 4: 2d; 5: 2h; 6: 9d; 7: 8d", "Ks", "")]
    [InlineData("1: Qd; 4: Ks Qh; 7: 8d", "Ks", "")]
    [InlineData("4: Ks; F4: As 2s 3s 4s 5s 6s 7s 8s 9s Ts Js Qs", "Ks", "Qs")]
    [InlineData("1: Qd", "T2", "")]
    [InlineData("1: 8s; S: 7h", "S", "")]
    [InlineData("1: 8s; W: 7h", "W", "")]
    public void The_place_search_takes_the_first_kind_of_place_that_exists(string layout, string card, string expected)
    {
        var places = Boards.Make(layout).logic.FindPlaceIds(Boards.Id(card));
        // The comparison includes order, so places must come from left to right. An empty text
        // stands for no places.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Boards.Id), places);
    }

    [Fact]
    public void GetBetterPlace_draws_among_the_places_and_answers_minus_one_without_any()
    {
        var game = Boards.Make("1: 7h; 3: 8s; 5: 8c");
        // The fixed seed makes the draws repeat from run to run. With two equal places, 40 draws
        // would show just one of them about twice in 10 to the power 12.
        game.logic.utils = new Utils(new Random(5));
        var drawn = Enumerable.Range(0, 40).Select(_ => game.GetBetterPlace(Boards.Id("7h"))).ToHashSet();

        Assert.Equal(new[] { Boards.Id("8s"), Boards.Id("8c") }.ToHashSet(), drawn);
        Assert.True(game.HasBetterPlace(Boards.Id("7h")));
        Assert.False(game.HasBetterPlace(Boards.Id("8s")));
        Assert.Equal(-1, game.GetBetterPlace(Boards.Id("8s")));
    }

    [Theory]
    [InlineData("1: #Kd 9s 8h", "8h", "9s")]
    [InlineData("1: #Kd 9s 8h", "9s", "Kd")]
    [InlineData("1: 9s 8h", "9s", "")]
    [InlineData("F1: Ah 2h", "2h", "Ah")]
    [InlineData("W: 5c 6c", "6c", "5c")]
    [InlineData("W: 5c", "5c", "")]
    public void ShouldOpenDownCard_names_the_card_beneath_whatever_its_face(string layout, string card, string expected)
    {
        // The answer is -1 when nothing lies beneath. Otherwise the card is named even if it is
        // already face up, as 9s under 8h, so a caller has to check the face before turning it.
        int want = expected.Length == 0 ? -1 : Boards.Id(expected);
        Assert.Equal(want, Boards.Make(layout).ShouldOpenDownCard(Boards.Id(card)));
    }
}
