using Game.Tests.Support;

namespace Game.Tests.Engine;

/// <summary>The hint search order, on boards where an earlier rule would otherwise win.</summary>
public class HintTests
{
    [Theory]
    // Waste to foundation comes before a column's ace and before the waste onto a column.
    [InlineData("W: 3h; F1: Ah 2h; 1: Ac; 2: 4s", "3h", "2h")]
    // Aces and waste moves are taken column by column: an earlier column wins whichever kind it offers.
    [InlineData("W: 3h; 1: Ac; 2: 4s", "Ac", "F3")]
    [InlineData("W: 3h; 1: 4s; 2: Ac", "3h", "4s")]
    // The waste onto a column comes before any column card onto another.
    [InlineData("W: 7h; 1: 8c 7d; 2: 8s", "7h", "8s")]
    [InlineData("W: 7h; 1: 9d; 2: 8s 7d; 3: 8c", "7h", "8c")]
    // A face-up card deep in a column moves with what lies on it; the lowest face-up card is tried first.
    [InlineData("1: #2d #3d 9s 8h; 4: Th", "9s", "Th")]
    [InlineData("1: #2d 9s 8h; 2: 9c; 3: Th", "9s", "Th")]
    [InlineData("1: #2d #9s 8h; 2: 9c; 3: Th", "8h", "9c")]
    // Earlier columns are searched first.
    [InlineData("1: Th 9s; 2: 9c 8d; 3: Td", "9s", "Td")]
    public void The_first_rule_that_finds_a_move_gives_the_hint(string layout, string from, string to)
    {
        var hint = Assert.Single(Boards.Make(layout).GetHints());
        Assert.Equal((1, Boards.Id(from), Boards.Id(to)), ((int)hint.Action, hint.IdFrom, hint.IdTo));
    }

    [Theory]
    [InlineData("W: Ah")]                         // an ace from the waste to an empty foundation
    [InlineData("W: Kd")]                         // a king to an empty column
    [InlineData("1: Ks")]                         // a king already alone in a column
    [InlineData("1: 3h; F1: Ah 2h")]              // a column card other than an ace to a foundation
    [InlineData("F4: As 2s 3s 4s 5s 6s 7s 8s; 1: 9h")] // a foundation card back to a column
    [InlineData("W: 3d; F1: Ah 2h")]              // the waste to a foundation of another suit
    [InlineData("W: 7h 3c; 1: 8s")]               // only the waste's top card is offered
    [InlineData("1: #9s 4d; 2: Th")]              // face-down cards are never offered
    [InlineData("1: 9s Th")]                      // a card onto the top of its own column
    [InlineData("")]
    public void Some_moves_are_never_hinted(string layout)
    {
        Assert.Empty(Boards.Make(layout).GetHints());
    }
}
