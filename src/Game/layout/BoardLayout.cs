using System.Numerics;

namespace Ovelle.Game.Layout;

/// <summary>Where the thirteen pile bases stand on a canvas of a given size, and how large a card is drawn.</summary>
public sealed record BoardLayout(
    float CardScale,
    Vector2 Stock,
    Vector2 Waste,
    Vector2[] Foundations,
    Vector2[] Tableau,
    float Bottom = BoardLayout.BottomReserve)
{
    /// <summary>A card's own size in card units; pile offsets (-90 face up, -40 face down, 75 waste fan) are in the same units.</summary>
    public static readonly Vector2 CardSize = new(160, 230);

    /// <summary>Canvas units kept free at the top for the status bar.</summary>
    public const float TopReserve = 64f;

    /// <summary>Canvas units kept free at the bottom for the button panel.</summary>
    public const float BottomReserve = 84f;

    /// <summary>The upright button panel holds two rows, so an upright table keeps more free below it.</summary>
    public const float BottomReservePortrait = 156f;

    /// <summary>Card heights a lying table must hold from top to bottom: the top row, a column's first card and room below.</summary>
    public const float LandscapeHeightInCards = 3.75f;

    /// <summary>Gap between the fanned waste cards, in card units.</summary>
    public const float WasteFan = 75f;

    /// <summary>Card units a column may reach below the centre of its first card, for the window this layout is for.</summary>
    public float ColumnRoom => (Tableau[0].Y - Bottom) / CardScale - CardSize.Y / 2;

    /// <summary>
    /// The classic arrangement: stock and waste on one side of the top row, the foundations on the other,
    /// the seven columns below. Left-handed play mirrors it so the stock sits under the left hand.
    /// </summary>
    public static BoardLayout Compute(Vector2 canvas, bool isVertical, bool leftHand)
    {
        // Seven columns with gaps of a sixth of a card, plus a margin of half a gap each side.
        const float gapRatio = 1f / 6f;
        float widthUnits = 7 + 6 * gapRatio + 2 * gapRatio;
        float byWidth = canvas.X / (widthUnits * CardSize.X);
        // The height also limits: the top row, a column's first card and room for its gaps (compression
        // squeezes longer columns into that room).
        float bottom = isVertical ? BottomReservePortrait : BottomReserve;
        float usableHeight = canvas.Y - TopReserve - bottom;
        float byHeight = usableHeight / ((isVertical ? 4.2f : LandscapeHeightInCards) * CardSize.Y);
        float scale = Math.Min(Math.Min(byWidth, byHeight), 1.2f);

        var card = CardSize * scale;
        float gap = card.X * gapRatio;
        float rowWidth = 7 * card.X + 6 * gap;
        float left = (canvas.X - rowWidth) / 2 + card.X / 2;
        float Column(int i) => left + i * (card.X + gap);

        float topY = canvas.Y - TopReserve - card.Y / 2;
        float tableauY = topY - card.Y - gap * 1.2f;

        int M(int i) => leftHand ? 6 - i : i;
        var tableau = Enumerable.Range(0, 7).Select(i => new Vector2(Column(i), tableauY)).ToArray();
        var stock = new Vector2(Column(M(0)), topY);
        // The waste always fans to the right; in left-handed play it stands far enough left that the fan of three
        // ends short of the stock.
        var waste = new Vector2(Column(M(1)) - (leftHand ? 2 * WasteFan * scale : 0), topY);
        var foundations = Enumerable.Range(0, 4).Select(k => new Vector2(Column(M(3 + k)), topY)).ToArray();
        return new BoardLayout(scale, stock, waste, foundations, tableau, bottom);
    }
}
