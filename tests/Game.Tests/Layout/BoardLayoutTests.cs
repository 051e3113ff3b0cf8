using System.Numerics;
using Ovelle.Game.Layout;

namespace Ovelle.Game.Tests.Layout;

public class BoardLayoutTests
{
    public static TheoryData<float, float, bool> Windows => new()
    {
        { 1280, 720, false }, { 1280, 720, true }, { 1920, 1080, false }, { 800, 600, false },
        { 720, 1280, false }, { 600, 1000, true }, { 2560, 1080, false },
    };

    static IEnumerable<Vector2> All(BoardLayout l) => new[] { l.Stock, l.Waste }.Concat(l.Foundations).Concat(l.Tableau);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_place_is_inside_the_table_and_no_two_overlap(float w, float h, bool leftHand)
    {
        var canvas = new Vector2(w, h);
        var l = BoardLayout.Compute(canvas, h > w, leftHand);
        var card = BoardLayout.CardSize * l.CardScale;
        var places = All(l).ToList();
        foreach (var p in places)
        {
            Assert.InRange(p.X - card.X / 2, 0, w);
            Assert.InRange(p.X + card.X / 2, 0, w);
            Assert.InRange(p.Y + card.Y / 2, 0, h - BoardLayout.TopReserve + 0.01f);
        }
        for (int i = 0; i < places.Count; i++)
            for (int j = i + 1; j < places.Count; j++)
                Assert.True(Math.Abs(places[i].X - places[j].X) >= card.X || Math.Abs(places[i].Y - places[j].Y) >= card.Y,
                    $"places {i} and {j} overlap");
        // A column of a king to an ace fanned face up still has a card's height of room below the top card's start.
        Assert.True(l.Tableau[0].Y - card.Y / 2 > BoardLayout.BottomReserve);
    }

    [Fact]
    public void Left_handed_play_mirrors_the_top_row()
    {
        var canvas = new Vector2(1280, 720);
        var right = BoardLayout.Compute(canvas, false, leftHand: false);
        var left = BoardLayout.Compute(canvas, false, leftHand: true);
        Assert.Equal(right.Tableau[6].X, left.Stock.X, 3);
        Assert.Equal(right.Stock.X, left.Foundations[3].X, 3);
        Assert.True(right.Stock.X < right.Foundations[0].X && left.Stock.X > left.Foundations[0].X);
    }
}
