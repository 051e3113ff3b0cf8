using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>The stock and the waste: the stock area's press, draws, turning the waste over, and the waste's fan.</summary>
public sealed partial class CardItemsDeck : Component, ISceneShared, IPointerDownHandler
{
    /// <summary>Gap of the top three waste cards, in card units.</summary>
    public const float FAN_OFFSET = 75f;

    public Image? image;
    public string? sprire_refresh;
    public string? sprire_lock;
    public ICardActions? manager;
    public CardItem deckHiddenContainer = null!;
    public CardItem deckOpenedContainer = null!;

    /// <summary>The mark shown on the empty stock while it may not be turned over.</summary>
    public SceneObject? lockMark;

    public static CardItemsDeck instance => SceneInstances.Get<CardItemsDeck>();

    protected override void Start() => manager ??= SolitaireStageViewHelperClass.instance.manager;

    /// <summary>Refresh picture for true, lock picture for false.</summary>
    public void SetDeckImage(bool b)
    {
        if (image != null) image.Sprite = b ? sprire_refresh : sprire_lock;
        lockMark?.SetActive(!b);
        refreshMark?.SetActive(b);
    }

    /// <summary>The mark shown on the empty stock while it may be turned over.</summary>
    public SceneObject? refreshMark;

    public void OnPointerDown(PointerEventData e) => pressByDeck();

    /// <summary>A press on the stock area: draw, or turn the waste over when the stock is empty.</summary>
    public void pressByDeck()
    {
        var actions = manager ?? SolitaireStageViewHelperClass.instance.manager;
        actions.OnClickAnywhere();
        if (!deckHiddenContainer.hasChildCard)
        {
            actions.OnTurnDeck();
            return;
        }
        actions.OnClickDeck();
        if (GameSettings.Instance.isCumulativeVegasSet && !deckHiddenContainer.hasChildCard) SetDeckImage(false);
    }
}
