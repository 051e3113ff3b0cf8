using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;
using SolitaireEngine;

namespace Ovelle.Game.Board;

/// <summary>
/// The board view: builds and deals the cards, places them, reads the player's gestures and answers the rules'
/// questions about the board as the player sees it.
/// </summary>
public sealed partial class SolitaireStageViewHelperClass : Component, ISceneShared, ICardItemActions, IBoardFacts
{
    public const string ObjectName = "Stage Vew Helper";

    /// <summary>The plain gap below a face-up tableau card, in card units.</summary>
    public const int rangeBetweenOpenCard = -90;

    /// <summary>The plain gap below a face-down tableau card, in card units.</summary>
    public const int rangeBetweenCloseCard = -40;

    public CardItem originCard = null!;
    public CardItemsDeck deckContainer = null!;
    public CardItem[] foundationStacks = new CardItem[4];
    public CardItem[] tableuStacks = new CardItem[7];
    public CardItem stockStack = null!;
    public CardItem containerStack = null!;
    public SmoothMovementManager movementManager = null!;
    public Component? smartOrientation;

    /// <summary>The win celebration's starter.</summary>
    public Component? dance;

    public bool isNewGame;
    public float maxRadiusToAttach = 90;
    public SceneObject touchPoint = null!;
    public ICardActions manager = null!;
    public CardItemsBuilder? builder;
    public readonly Dictionary<int, CardItem> cardsOnStage = new(65);
    public Image bg = null!;
    public string[,]? dealContract;
    public CardItem? lastParent, clickedLast;
    public readonly List<CardItem> blinkCards = new();
    public SceneObject sizeCardPortrait = null!;
    public SceneObject sizeCardLandSpace = null!;
    public readonly List<CardItem> cardItemAutoMove = new();
    public bool activeAutoMove;

    /// <summary>Keeps the second click of a double-click from sending the card beneath the one the first sent.</summary>
    public readonly DoubleClickGuard doubleClick = new();

    public static SolitaireStageViewHelperClass instance => SceneInstances.Get<SolitaireStageViewHelperClass>();

    protected override void Start()
    {
        manager = StageManager.instance;
        Scene.TargetFrameRate = 45;
        WatchLayout();
    }

    public CardItem[] GetTableuStacks() => tableuStacks;
    public CardItem[] GetFoundationStacks() => foundationStacks;
    public CardItemsDeck GetDeckContainer() => deckContainer;
    public CardItem GetDeckStack() => containerStack;
    public CardItem GetStockStack() => stockStack;

    public CardItem? FindCardItem(int id) => cardsOnStage.GetValueOrDefault(id);

    public bool hasCardById(int id) => cardsOnStage.ContainsKey(id);

    /// <exception cref="KeyNotFoundException">"Can't find card with id " and the id.</exception>
    public CardItem getCardById(int id) =>
        cardsOnStage.TryGetValue(id, out var c) ? c : throw new KeyNotFoundException("Can't find card with id " + id);

    /// <summary>The window's longer side over its shorter side.</summary>
    public static float RatioResolution()
    {
        var s = Scene.Current.ScreenSize;
        float lo = Math.Min(s.X, s.Y), hi = Math.Max(s.X, s.Y);
        return lo <= 0 ? 1 : hi / lo;
    }

    /// <summary>Where a card placed on <paramref name="cardTo"/> stands in its space: nothing on a base, else its face's gap.</summary>
    public static Vector2 GetOffset(CardItem cardTo)
    {
        if (cardTo.isRoot) return Vector2.Zero;
        return cardTo.isOppened ? cardTo.offsetForAllChildsOpened : cardTo.offsetForAllChilds;
    }

    IEnumerable<CardItem> Bases()
    {
        foreach (var b in tableuStacks) yield return b;
        foreach (var b in foundationStacks) yield return b;
        yield return stockStack;
        yield return containerStack;
    }

    // ---- the rules read the board through these ----

    IBoardCard? IBoardFacts.FindCardItem(int id) => FindCardItem(id);
    IReadOnlyList<IBoardCard> IBoardFacts.FoundationStacks => foundationStacks;
    IReadOnlyList<IBoardCard> IBoardFacts.TableuStacks => tableuStacks;
    IBoardCard IBoardFacts.StockStack => stockStack;
    IBoardCard IBoardFacts.ContainerStack => containerStack;

    public IReadOnlyList<IBoardCard> GetPile(IBoardCard root)
    {
        var pile = new List<IBoardCard>(20);
        for (var c = (CardItem?)((CardItem)root.RootCard); c != null; c = c._childCard) pile.Add(c);
        return pile;
    }
}
