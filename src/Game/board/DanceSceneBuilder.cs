using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Builds the dance area over the board and its 52 stand-alone celebration cards, hidden until a win.</summary>
public static class DanceSceneBuilder
{
    public const string ObjectName = "Dance Place";

    /// <summary>The area spans the whole board canvas with its origin at the bottom left, as the tracks' 0..1 do.</summary>
    public static DanceIniter Build(SceneObject canvas)
    {
        var place = canvas.CreateChild(ObjectName).Anchor(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var manager = place.AddComponent<DanceManager>();
        manager.dancePlace = place;
        manager.cardObj = new SceneObject[DanceManager.CARD_COUNT];
        manager.cardRT = manager.cardObj;
        manager.cardsImage = new CardImage[DanceManager.CARD_COUNT];
        for (int i = 0; i < DanceManager.CARD_COUNT; i++)
        {
            var card = place.CreateChild("Dancer " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            card.Size = BoardLayout.CardSize;
            card.CreateChild("Shadow").Anchor(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(3, -5))
                .AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.28f), CornerRadius = BoardSceneBuilder.CardCornerRadius, RaycastTarget = false });
            var face = card.CreateChild("Face");
            face.Size = BoardLayout.CardSize;
            var image = CardImage.Build(face);
            // Drawn when the celebration sets it up, not at start.
            image.prevCardItem = true;
            manager.cardObj[i] = card;
            manager.cardsImage[i] = image;
            card.SetActive(false);
        }
        var initer = place.AddComponent<DanceIniter>();
        initer.manager = manager;
        return initer;
    }
}
