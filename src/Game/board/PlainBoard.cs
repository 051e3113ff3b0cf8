/*
 * Creates a canvas with a background and a board of thirteen card-size places, and hands those
 * places to a PilePlaces component on the board. Build sets no positions itself: PilePlaces.Apply
 * places and scales them on each update once the board has a size.
 */
using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>The table before any cards exist: felt and the thirteen places where piles stand.</summary>
public static class PlainBoard
{
    static readonly Rgba PlaceFill = new(1, 1, 1, 0.07f);
    static readonly Rgba PlaceBorder = new(1, 1, 1, 0.28f);
    static readonly Rgba Mark = new(1, 1, 1, 0.30f);

    /// <summary>Suit symbols of the foundations in base order (hearts, diamonds, clubs, spades).</summary>
    static readonly string[] FoundationSuits = { "\u2665", "\u2666", "\u2663", "\u2660" };

    public static SceneObject Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var bg = canvas.CreateChild("Background").Stretch();
        bg.AddComponent(new Image { Color = Rgba.White });

        var board = canvas.CreateChild("Board").Stretch();
        var places = board.AddComponent<PilePlaces>();
        places.Stock = Place(board, "Stock", null);
        places.Waste = Place(board, "Waste", null);
        // The index in FoundationSuits becomes the index in Foundations, which Apply pairs with
        // the layout's foundation spots, so reordering the symbols moves the marks. Names count
        // from 1.
        places.Foundations = FoundationSuits.Select((s, k) => Place(board, "Foundation " + (k + 1), s)).ToArray();
        places.Tableau = Enumerable.Range(0, 7).Select(i => Place(board, "Tableau " + (i + 1), null)).ToArray();
        return canvas;
    }

    static SceneObject Place(SceneObject board, string name, string? mark)
    {
        var o = board.CreateChild(name);
        // The unscaled card size; Apply fits it to the window through LocalScale and leaves Size
        // alone.
        o.Size = BoardLayout.CardSize;
        o.AddComponent(new Image { Color = PlaceFill, CornerRadius = 14, BorderWidth = 3, BorderColor = PlaceBorder, RaycastTarget = true });
        if (mark != null)
        {
            var t = o.CreateChild("Mark").Stretch();
            t.AddComponent(new Text { Value = mark, FontSize = 96, Color = Mark });
        }
        return o;
    }
}
