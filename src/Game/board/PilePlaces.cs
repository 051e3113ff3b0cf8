using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Keeps the thirteen pile places, the stock's press area and the card-size rectangles where the layout wants them.</summary>
public sealed class PilePlaces : Component
{
    public SceneObject Stock = null!;
    public SceneObject Waste = null!;
    public SceneObject[] Foundations = Array.Empty<SceneObject>();
    public SceneObject[] Tableau = Array.Empty<SceneObject>();

    /// <summary>The stock's press area, which lies above the board so the stock cards never take its presses.</summary>
    public SceneObject? StockArea;

    public SceneObject? SizeLandSpace, SizePortrait;

    /// <summary>Left-handed arrangement: stock on the right.</summary>
    public bool LeftHand { get; set; }

    public BoardLayout? Current { get; private set; }

    protected override void Update(float deltaTime) => Apply();

    public void Apply()
    {
        var size = SceneObject.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var layout = BoardLayout.Compute(size, size.Y > size.X, LeftHand);
        Current = layout;
        var origin = -SceneObject.Pivot * size;
        var scale = new Vector2(layout.CardScale);
        void Put(SceneObject o, Vector2 at)
        {
            o.LocalPosition = origin + at;
            o.LocalScale = scale;
        }
        Put(Stock, layout.Stock);
        Put(Waste, layout.Waste);
        for (int k = 0; k < 4; k++) Put(Foundations[k], layout.Foundations[k]);
        for (int i = 0; i < 7; i++) Put(Tableau[i], layout.Tableau[i]);
        var card = BoardLayout.CardSize * layout.CardScale;
        if (SizeLandSpace != null) SizeLandSpace.Size = card;
        if (SizePortrait != null) SizePortrait.Size = card;
        if (StockArea != null)
        {
            StockArea.WorldPosition = Stock.WorldPosition;
            StockArea.Size = card;
        }
    }

    /// <summary>Card units a column may reach below its first card's centre before it would run off the board.</summary>
    public float ColumnRoom() => Current?.ColumnRoom ?? float.MaxValue;
}
