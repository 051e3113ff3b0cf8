using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Builds the board: felt, the thirteen pile bases, the stock's press area, the template card and the view.</summary>
public static partial class BoardSceneBuilder
{
    static readonly Rgba PlaceFill = new(1, 1, 1, 0.07f);
    static readonly Rgba PlaceBorder = new(1, 1, 1, 0.28f);
    static readonly Rgba Mark = new(1, 1, 1, 0.30f);

    /// <summary>Suit symbols of the foundations in base order (hearts, diamonds, clubs, spades).</summary>
    static readonly string[] FoundationSuits = { "\u2665", "\u2666", "\u2663", "\u2660" };

    /// <summary>The plain gaps a column's bases hand down to the cards on them.</summary>
    static readonly Vector2 ColumnClosedGap = new(0, SolitaireStageViewHelperClass.rangeBetweenCloseCard);
    static readonly Vector2 ColumnOpenGap = new(0, SolitaireStageViewHelperClass.rangeBetweenOpenCard);

    /// <summary>Builds the board canvas and its view objects; answers the canvas.</summary>
    public static SceneObject Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var bg = canvas.CreateChild("Background").Stretch();
        var bgImage = bg.AddComponent(new Image { Color = Rgba.White });
        // A choice in the background chooser shows on the table at once, behind the open window.
        bg.AddComponent(new Layout.BackGround { image = bgImage, useUpdate = true });

        var board = canvas.CreateChild("Board").Stretch();
        var places = board.AddComponent<PilePlaces>();
        var stock = Base(board, "Stock", null, isDeck: true);
        var stockMarks = StockMarks(stock);
        var waste = Base(board, "Waste", null, isDeck: true);
        var foundations = FoundationSuits.Select((s, k) => Base(board, "Foundation " + (k + 1), s, isFoundation: true)).ToArray();
        var columns = Enumerable.Range(0, 7).Select(i => Base(board, "Tableau " + (i + 1), null, isTableu: true)).ToArray();
        for (int k = 0; k < foundations.Length; k++) foundations[k].debugZoneIndex = k;
        for (int i = 0; i < columns.Length; i++)
        {
            columns[i].debugZoneIndex = i;
            columns[i].offsetForAllChilds = ColumnClosedGap;
            columns[i].offsetForAllChildsOpened = ColumnOpenGap;
            columns[i].SceneObject.AddComponent(new BetweenDistanceCard { room = places.ColumnRoom });
        }
        places.Stock = stock.SceneObject;
        places.Waste = waste.SceneObject;
        places.Foundations = foundations.Select(f => f.SceneObject).ToArray();
        places.Tableau = columns.Select(c => c.SceneObject).ToArray();

        var overlay = canvas.CreateChild("Board Overlay").Stretch();
        var stockArea = overlay.CreateChild("Stock Area");
        stockArea.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        var deck = stockArea.AddComponent<CardItemsDeck>();
        deck.deckHiddenContainer = stock;
        deck.deckOpenedContainer = waste;
        deck.refreshMark = stockMarks.refresh;
        deck.lockMark = stockMarks.locked;
        places.StockArea = stockArea;
        var touchPoint = overlay.CreateChild("Touch Point");
        places.SizeLandSpace = overlay.CreateChild("Size Card LandSpace");
        places.SizePortrait = overlay.CreateChild("Size Card Portrait");

        var template = CardTemplate(canvas);

        var view = scene.CreateObject(SolitaireStageViewHelperClass.ObjectName).AddComponent<SolitaireStageViewHelperClass>();
        view.originCard = template;
        view.deckContainer = deck;
        view.foundationStacks = foundations;
        view.tableuStacks = columns;
        view.stockStack = stock;
        view.containerStack = waste;
        view.touchPoint = touchPoint;
        view.bg = bgImage;
        view.sizeCardLandSpace = places.SizeLandSpace;
        view.sizeCardPortrait = places.SizePortrait;
        view.smartOrientation = canvas.AddComponent<BoardOrientation>();
        var orientation = (BoardOrientation)view.smartOrientation;
        orientation.canvas = canvas.GetComponent<CanvasScaler>()!;
        orientation.places = places;
        orientation.background = bgImage;

        view.movementManager = scene.CreateObject("SmoothMovementManager").AddComponent(MovementSpeeds());
        view.dance = DanceSceneBuilder.Build(canvas);
        var stageView = scene.CreateObject(StageView.ObjectName).AddComponent<StageView>();
        stageView.view = view;
        stageView.cardsDeck = deck;
        return canvas;
    }

    static CardItem Base(SceneObject board, string name, string? mark, bool isDeck = false, bool isFoundation = false, bool isTableu = false)
    {
        var o = board.CreateChild(name);
        o.Size = BoardLayout.CardSize;
        o.AddComponent(new Image { Color = PlaceFill, CornerRadius = 14, BorderWidth = 3, BorderColor = PlaceBorder, RaycastTarget = true });
        if (mark != null)
            o.CreateChild("Mark").Stretch().AddComponent(new Text { Value = mark, FontSize = 96, Color = Mark });
        var item = o.AddComponent(new CardItem { isRoot = true, isDeck = isDeck, isFoundation = isFoundation, isTableu = isTableu });
        o.AddComponent<CardHeader>();
        return item;
    }

    /// <summary>What the empty stock shows: a turn-over mark while the waste may be turned, a bar while it may not.</summary>
    static (SceneObject refresh, SceneObject locked) StockMarks(CardItem stock)
    {
        var refresh = stock.SceneObject.CreateChild("Refresh").Stretch();
        refresh.AddComponent(new Text { Value = "\u21BB", FontSize = 110, Color = Mark });
        var locked = stock.SceneObject.CreateChild("Lock").Stretch();
        locked.AddComponent(new Text { Value = "\u2298", FontSize = 110, Color = Mark });
        locked.SetActive(false);
        return (refresh, locked);
    }
}
