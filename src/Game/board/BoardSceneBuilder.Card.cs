using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

public static partial class BoardSceneBuilder
{
    public const float CardCornerRadius = 12f;


    /// <summary>The card every game copies: shadow, face, back and the two effects, kept inactive off the board.</summary>
    static CardItem CardTemplate(SceneObject canvas)
    {
        var o = canvas.CreateChild("Card Template");
        o.Size = BoardLayout.CardSize;
        o.LocalPosition = new Vector2(-10000, -10000);
        var item = o.AddComponent(new CardItem());

        item.shadow = o.CreateChild("Shadow").Anchor(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(3, -5));
        item.shadow.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.28f), CornerRadius = CardCornerRadius, RaycastTarget = false });

        var face = o.CreateChild("Face");
        face.Size = BoardLayout.CardSize;
        item.faceImage = face.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        item.cardImage = CardImage.Build(face);

        var back = o.CreateChild("Back");
        back.Size = BoardLayout.CardSize;
        item.backImage = back.AddComponent(new Image
        {
            // The back art carries its own white rim and rounded corners, so it draws as one plain quad.
            Color = Rgba.White, RaycastTarget = true,
        });

        var highlight = o.CreateChild("Highlight").Stretch();
        highlight.AddComponent(new Image { Color = new Rgba(1, 0.9f, 0.3f, 0.3f), CornerRadius = CardCornerRadius, RaycastTarget = false });
        item.highlightEffect = highlight.AddComponent<HightlightEffect>();
        highlight.SetActive(false);
        var blink = o.CreateChild("Blink").Stretch();
        blink.AddComponent(new Image { Color = new Rgba(1, 1, 1, 0.5f), CornerRadius = CardCornerRadius, RaycastTarget = false });
        item.blinkEffect = blink.AddComponent<BlinkEffect>();
        blink.SetActive(false);

        item.salute = SaluteAnimator.Build(o);
        item.cardMove = o.AddComponent<CardMove>();
        item.shaker = o.AddComponent<CardShakerAnim>();
        item.shaker.card = item;
        o.SetActive(false);
        return item;
    }

    /// <summary>
    /// Smoothing times: a move lands in about a fifth of a second, undo a little sooner, the deal's last card about a
    /// second after the first leaves; hints glide slowly enough to follow.
    /// </summary>
    static SmoothMovementManager MovementSpeeds() => new()
    {
        distMove = 5f,
        smoothTimeMove = 0.065f,
        speedDeal = 0.07f,
        speedDeck = 0.06f,
        speedMove = 0.065f,
        speedUndo = 0.055f,
        speedHint = 0.12f,
        speedAutoComplete = 0.08f,
        speedSolution1x = 0.15f,
        speedSolution2x = 0.09f,
        speedSolution3x = 0.05f,
    };
}
