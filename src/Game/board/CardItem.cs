using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;
using SolitaireEngine;

namespace Ovelle.Game.Board;

/// <summary>A card, or a pile base, on the board: its identity, face state, links in its pile and its parts.</summary>
public sealed partial class CardItem : Component, IBoardCard, ICardFaceOwner
{
    /// <summary>Column length (base included) from which a column compresses in landscape and on squat portrait screens.</summary>
    public const int limitCardLandSpace = 11;

    /// <summary>The same on portrait screens of aspect ratio above 1.5.</summary>
    public const int limitCardPortrait = 22;

    public bool isRoot, isTableu, isFoundation, isDeck;
    public int debugZoneIndex;
    public Image? faceImage, backImage;
    public HightlightEffect? highlightEffect;
    public BlinkEffect? blinkEffect;

    /// <summary>Where the suit burst would start; the art work supplies the animator, until then the found sound plays.</summary>
    public SaluteAnimator? salute;

    /// <summary>The drop shadow under the card, hidden with it while it is covered.</summary>
    public SceneObject? shadow;

    public Vector2 offsetForAllChilds;
    public Vector2 offsetForAllChildsOpened;
    public CardItem? parentCard, _childCard, rootCard;
    public bool isOppened;
    public Vector2 _rect;
    public bool turn, turnOpen;
    public float speed = 8f;
    public float time = 1f;

    public CardMove cardMove = null!;
    public CardShakerAnim shaker = null!;
    public CardImage? cardImage;

    public int Id { get; set; }
    public int Suit { get; set; } = -1;
    public int Rank { get; set; } = -1;

    public bool clickable => isOppened;
    public bool King => Rank == 13;
    public bool Ace => Rank == 1;
    public bool isRedSuit => Suit is 0 or 1;
    public bool isBlackSuit => Suit is 2 or 3;
    public bool hasChildCard => _childCard != null;
    public CardItem? childCard => _childCard;
    public Vector2 rect => _rect;

    public Vector2 childOffset { get => offsetForAllChilds; set => offsetForAllChilds = value; }
    public Vector2 childOffsetOpened { get => offsetForAllChildsOpened; set => offsetForAllChildsOpened = value; }

    public bool allowClick
    {
        get => (faceImage?.RaycastTarget ?? false) || (backImage?.RaycastTarget ?? false);
        set
        {
            if (faceImage != null) faceImage.RaycastTarget = value;
            if (backImage != null) backImage.RaycastTarget = value;
        }
    }

    int IBoardCard.Id => Id;
    bool IBoardCard.IsOppened => isOppened;
    bool IBoardCard.IsRoot => isRoot;
    bool IBoardCard.IsDeck => isDeck;
    bool IBoardCard.IsFoundation => isFoundation;
    IBoardCard? IBoardCard.ParentCard => parentCard;
    IBoardCard? IBoardCard.ChildCard => _childCard;
    IBoardCard IBoardCard.RootCard => isRoot ? this : rootCard ?? this;

    public override string ToString() => isRoot ? "base " + Id : Id + (isOppened ? "+" : "-");
}
