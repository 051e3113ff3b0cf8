using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Composes a card's face from the parts of the chosen face set: blank, suit pictures and rank mark.</summary>
public sealed class CardImage : Component
{
    public Image suitName = null!;
    public Text numberRank = null!;
    public Image blankCard = null!;
    public Image iconSuit = null!;
    public Image suitMain = null!;
    public bool prevCardItem;

    public static readonly string[] namesSuit = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };

    /// <summary>Builds the face's parts as children of <paramref name="face"/>, sized to its rectangle, and adds the component.</summary>
    public static CardImage Build(SceneObject face)
    {
        var blank = face.CreateChild("Blank").Stretch();
        var img = face.AddComponent<CardImage>();
        img.blankCard = blank.AddComponent(new Image { Color = Rgba.White, CornerRadius = 12, RaycastTarget = false });
        img.suitMain = face.CreateChild("SuitMain").Stretch().AddComponent(new Image { RaycastTarget = false });
        img.iconSuit = face.CreateChild("IconSuit").Anchor(new Vector2(1, 1), new Vector2(1, 1), new Vector2(40, 40), new Vector2(-26, -26)).AddComponent(new Image { RaycastTarget = false });
        img.numberRank = face.CreateChild("Rank").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(70, 56), new Vector2(38, -30)).AddComponent(new Text { FontSize = 48 });
        img.suitName = face.CreateChild("RankPicture").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(56, 56), new Vector2(32, -30)).AddComponent(new Image { RaycastTarget = false });
        img.suitName.SceneObject.SetActive(false);
        return img;
    }

    protected override void Start()
    {
        if (!prevCardItem && SceneObject.GetComponentInParent<ICardFaceOwner>() is { } owner) SetCard(owner.Suit, owner.Rank - 1);
    }

    /// <summary>Draws the face of <paramref name="suit"/> and <paramref name="rank"/> (0 ace … 12 king); a negative rank draws nothing.</summary>
    public void SetCard(int suit, int rank)
    {
        if (rank < 0) return;
        numberRank.Value = namesSuit[rank];
        numberRank.Color = suit <= 1 ? new Rgba(0.8f, 0.1f, 0.1f) : Rgba.Black;
    }
}
