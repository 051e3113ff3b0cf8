using System.Globalization;
using System.Numerics;
using Ovelle.Game.Settings;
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
    public CardJQK[] cardJQKs = [];
    public static readonly string[] namesSuit = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };
    public bool prevCardItem;

    /// <summary>The small suit under the index; it shows what <see cref="iconSuit"/> shows.</summary>
    Image indexSuit = null!;

    /// <summary>Insets of the court pictures inside the card: left, right, top, bottom, clear of the index.</summary>
    static readonly Vector4 CourtInsets = new(12, 12, 92, 12);

    /// <summary>Builds the face's parts as children of <paramref name="face"/>, sized to its rectangle, and adds the component.</summary>
    public static CardImage Build(SceneObject face)
    {
        var blank = face.CreateChild("Blank").Stretch();
        var img = face.AddComponent<CardImage>();
        // The blank art has its rounded corners and edge line drawn in, so it draws as one plain quad.
        img.blankCard = blank.AddComponent(new Image { Color = Rgba.White, RaycastTarget = false });
        img.suitMain = face.CreateChild("SuitMain").Stretch().AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        img.cardJQKs = ImageSettings.Instance.cardFaceGroups.Select((g, k) => BuildCourts(face, g, k)).ToArray();
        img.iconSuit = face.CreateChild("IconSuit").AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        img.indexSuit = face.CreateChild("IndexSuit").AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        img.numberRank = face.CreateChild("Rank").AddComponent(new Text { FontSize = 48 });
        img.suitName = face.CreateChild("RankPicture").AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        img.suitName.SceneObject.SetActive(false);
        img.ApplyLayout(CardFaceStyle.Regular);
        return img;
    }

    static CardJQK BuildCourts(SceneObject face, CardFaceGroup group, int index)
    {
        var courts = new SceneObject[3];
        for (int k = 0; k < courts.Length; k++)
        {
            var o = face.CreateChild($"Court {index}.{k}");
            o.Anchor(Vector2.Zero, Vector2.One, new Vector2(-(CourtInsets.X + CourtInsets.Y), -(CourtInsets.Z + CourtInsets.W)),
                new Vector2((CourtInsets.X - CourtInsets.Y) / 2, (CourtInsets.W - CourtInsets.Z) / 2));
            var sprite = k < group.numbers.Length && group.numbers[k].Length > 0 ? group.numbers[k] : null;
            o.AddComponent(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
            o.SetActive(false);
            courts[k] = o;
        }
        return new CardJQK { name = group.nameGroup, cardsObject = courts };
    }

    protected override void Start()
    {
        if (!prevCardItem && SceneObject.GetComponentInParent<ICardFaceOwner>() is { } owner) SetCard(owner.Suit, owner.Rank - 1);
    }

    /// <summary>Draws the face of <paramref name="suit"/> and <paramref name="rank"/> (0 ace … 12 king); a negative rank draws nothing.</summary>
    public void SetCard(int suit, int rank)
    {
        if (rank < 0) return;
        var groups = ImageSettings.Instance.cardFaceGroups;
        if (groups.Length == 0) return;
        int chosen = GameSettings.Instance.visualCardFacesSet;
        // A stored index from a build with more sets must still draw something.
        var g = groups[chosen >= 0 && chosen < groups.Length ? chosen : 0];
        int groupIndex = Array.IndexOf(groups, g);
        bool red = suit <= 1;

        foreach (var set in cardJQKs)
            foreach (var court in set.cardsObject)
                court.SetActive(false);

        SetInsets(0, 0, 0, 0);
        suitMain.SceneObject.SetActive(true);

        blankCard.Sprite = g.blankCard;
        var suitSprite = Entry(g.suitLarge, suit);
        iconSuit.Sprite = suitSprite;
        suitMain.Sprite = suitSprite;
        indexSuit.Sprite = suitSprite;

        if (g.cardsRankHasIcon.Contains(rank) && rank >= 10 && groupIndex < cardJQKs.Length)
        {
            var courts = cardJQKs[groupIndex].cardsObject;
            if (rank - 10 < courts.Length)
            {
                var court = courts[rank - 10];
                court.SetActive(true);
                court.GetComponent<Image>()!.Color = g.useIconColor ? ToRgba(red ? g.colorRed : g.colorBlack) : Rgba.White;
                suitMain.SceneObject.SetActive(false);
            }
        }

        var inset = Entry(g.offsetSuitLarge, suit);
        var topBottom = Entry(g.offsetTopBottomSuitLarge, suit);
        SetInsets(inset.X, inset.Y, topBottom.X, topBottom.Y);

        var style = CardFaceStyle.Parse(g.colorGradient);
        ApplyLayout(style);
        if (g.useImageTextNumber)
        {
            suitName.SceneObject.SetActive(true);
            suitName.Color = Rgba.White;
            suitName.Sprite = Entry(red ? g.numbersRed : g.numbersBlack, rank);
            numberRank.SceneObject.SetActive(false);
        }
        else
        {
            numberRank.SceneObject.SetActive(true);
            if (g.font.Length > 0) numberRank.Font = g.font;
            numberRank.Value = RankText(rank);
            numberRank.Color = style.SuitColours is { } perSuit && suit < perSuit.Length ? perSuit[suit] : ToRgba(red ? g.colorRed : g.colorBlack);
            suitName.SceneObject.SetActive(false);
        }
    }

    static string RankText(int rank) => rank switch
    {
        0 => "A",
        10 => "J",
        11 => "Q",
        12 => "K",
        _ => (rank + 1).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Left, right, top and bottom insets of the large suit picture from the card's edges.</summary>
    void SetInsets(float left, float right, float top, float bottom) =>
        suitMain.SceneObject.Anchor(Vector2.Zero, Vector2.One, new Vector2(-(left + right), -(top + bottom)), new Vector2((left - right) / 2, (bottom - top) / 2));

    void ApplyLayout(CardFaceStyle style)
    {
        var l = style.Placement;
        var topLeft = new Vector2(0, 1);
        numberRank.SceneObject.Anchor(topLeft, topLeft, l.IndexSize, l.IndexCentre);
        numberRank.FontSize = l.FontSize;
        suitName.SceneObject.Anchor(topLeft, topLeft, l.IndexSize, l.IndexCentre);
        indexSuit.SceneObject.SetActive(l.SuitUnderIndex);
        indexSuit.SceneObject.Anchor(topLeft, topLeft, new Vector2(l.UnderSuitSize), l.UnderSuitCentre);
        iconSuit.SceneObject.Anchor(Vector2.One, Vector2.One, new Vector2(l.IconSize), l.IconCentre);
    }

    static T Entry<T>(T[] list, int index) where T : new() => index >= 0 && index < list.Length ? list[index] : new T();

    static string? Entry(string[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;

    static Rgba ToRgba(RgbaColor c) => new(c.r, c.g, c.b, c.a);

    protected override void OnCloned(CloneMap map)
    {
        cardJQKs = cardJQKs.Select(j => new CardJQK { name = j.name, cardsObject = j.cardsObject.Select(map.Remap).ToArray() }).ToArray();
    }
}
