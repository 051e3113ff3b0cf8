using Ovelle.Game.Board;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Board;

/// <summary>Cards lying square under others are not drawn, and every card shows again once it can be seen.</summary>
public sealed class CoveredCardsTests : IDisposable
{
    readonly StageHarness stage = new();

    public void Dispose() => stage.Dispose();

    static bool Drawn(CardItem c) => c.faceImage!.SceneObject.ActiveSelf || c.backImage!.SceneObject.ActiveSelf;

    int DrawnIn(CardItem pileBase) => stage.View.GetPile(pileBase).Skip(1).Cast<CardItem>().Count(Drawn);

    [Fact]
    public void Only_the_top_two_stock_cards_are_drawn_and_every_dealt_card_shows()
    {
        Assert.Equal(2, DrawnIn(stage.View.stockStack));
        foreach (var column in stage.View.tableuStacks)
            Assert.All(stage.View.GetPile(column).Skip(1).Cast<CardItem>(), c => Assert.True(Drawn(c), $"card {c.Id} is not drawn"));

        // Drawing the whole stock leaves the waste showing its fan of three and the card under it.
        for (int i = 0; i < 24; i++) stage.PressStock();
        Assert.Equal(0, DrawnIn(stage.View.stockStack));
        Assert.Equal(4, DrawnIn(stage.View.containerStack));

        // Turned back over, the stock shows its top two again and a drawn card is drawn wherever it goes.
        stage.PressStock();
        Assert.Equal(2, DrawnIn(stage.View.stockStack));
        stage.PressStock();
        Assert.Equal(1, DrawnIn(stage.View.containerStack));
    }
}
