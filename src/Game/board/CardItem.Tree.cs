using Ovelle.Game.Layout;
using SolitaireEngine.Model;

namespace Ovelle.Game.Board;

public sealed partial class CardItem
{
    /// <summary>The nearest card or base among the transform ancestors.</summary>
    public CardItem? getParentCard() => SceneObject.FindAncestorWith<CardItem>();

    public CardItem getRootCard()
    {
        var c = this;
        while (c.getParentCard() is { } p) c = p;
        return c;
    }

    /// <summary>The base at the bottom of the links.</summary>
    public CardItem FirstCard
    {
        get
        {
            var c = this;
            while (c.parentCard != null) c = c.parentCard;
            return c;
        }
    }

    public bool CardInFoundationStack => PileIds.IsFoundationBase(FirstCard.Id);

    /// <summary>Every active card in the subtree but this one, in tree order: for a pile, bottom to top.</summary>
    public List<CardItem> getChildCardsList()
    {
        var list = new List<CardItem>();
        foreach (var o in SceneObject.Walk(includeInactive: false))
            if (o != SceneObject && o.GetComponent<CardItem>() is { } c) list.Add(c);
        return list;
    }

    /// <summary>The top of the pile from here: this card when nothing lies on it.</summary>
    public CardItem getChildestCard()
    {
        if (_childCard == null) return this;
        var list = getChildCardsList();
        return list.Count > 0 ? list[^1] : this;
    }

    /// <summary>
    /// The gap below a card in a column of <paramref name="length"/> objects: the plain gaps up to a limit, then
    /// shrinking with the length, more gently on tall portrait screens.
    /// </summary>
    public float OffSetChildCard(int length, bool close)
    {
        float r = SolitaireStageViewHelperClass.RatioResolution();
        bool portrait = DeviceOrientationHandler.instance.isVertical;
        return GapFor(length, close, portrait, r);
    }

    public static float GapFor(int length, bool close, bool portrait, float ratio)
    {
        int limit = ratio > 1.5f ? limitCardPortrait : limitCardLandSpace;
        if ((portrait && length < limit) || length <= 10)
            return close ? SolitaireStageViewHelperClass.rangeBetweenCloseCard : SolitaireStageViewHelperClass.rangeBetweenOpenCard;
        float a = portrait ? (ratio > 1.5f ? 50 : 13) : 9;
        if (close)
        {
            float v = a * -40f / (2f * length);
            return Math.Abs(v) > 40 ? -40 : v;
        }
        float w = a * -90f * 1.1f / length;
        return Math.Abs(w) > 90 ? -90 : w;
    }
}
