/*
 * Renders small sample cards for a face set and lays them on one sheet. Make sizes the sheet,
 * calls Card for each suit and rank, and stamps the results from left to right, each over the one
 * before. Card draws either a court picture, recoloured through Tint, or one large suit. Shapes
 * are placed in card units, while glyphs, stamps and masks work in pixels, so those positions are
 * multiplied by Scale.
 */
using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The face-set previews of the theme screen: two cards of the set side by side, as the board lays them out.</summary>
public static class Previews
{
    const float Scale = 1.6f;

    /// <summary>
    /// Both colour arrays are indexed by suit, in the order of SuitShapes. Sizes and insets are in
    /// card units, and LargeInsetX is taken off both sides.
    /// </summary>
    public sealed record FaceLook(Color4[] SuitColours, Color4[] IndexColours, string IndexFont, float IndexSize, bool SuitUnderIndex, float IconSize, float LargeInsetX, float LargeInsetTop, float LargeInsetBottom);

    public static Canvas Make(FaceLook look, (int Suit, int Rank)[] cards, Func<int, Canvas?> court)
    {
        // The step between cards is 0.62 of a width, so 1.62 widths hold exactly two cards, plus a
        // margin of 6 on each side. More cards need a wider sheet.
        int w = (int)((CardGeometry.Width * 1.62f + 12) * Scale), h = (int)((CardGeometry.Height + 12) * Scale);
        var sheet = new Canvas(w, h, Scale);
        for (int i = 0; i < cards.Length; i++)
        {
            var card = Card(look, cards[i].Suit, cards[i].Rank, court);
            sheet.Stamp(card, (int)((6 + i * CardGeometry.Width * 0.62f) * Scale), (int)(6 * Scale));
        }
        return sheet;
    }

    static Canvas Card(FaceLook look, int suit, int rank, Func<int, Canvas?> court)
    {
        var c = new Canvas((int)(CardGeometry.Width * Scale), (int)(CardGeometry.Height * Scale), Scale);
        c.Paint(CardGeometry.Outline().Grow(1.2f), Color4.Hex("#000000").WithAlpha(0.25f));
        c.Paint(CardGeometry.Outline(), Palette.Paper);
        c.Paint(CardGeometry.Outline().Outline(0.6f).Intersect(CardGeometry.Outline()), Color4.Hex("#B9B9B9"));
        // Ranks count from zero: 0 is the ace, 9 gives "10", and 10 to 12 are the courts.
        string label = rank switch { 0 => "A", 10 => "J", 11 => "Q", 12 => "K", _ => (rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var glyphs = GlyphMask.Load(look.IndexFont, (int)(look.IndexSize * Scale), label);
        float indexX = look.SuitUnderIndex ? 36 : 50;
        float indexY = look.SuitUnderIndex ? 30 : 36;
        GlyphMask.DrawCentred(c, glyphs, indexX * Scale, indexY * Scale, look.IndexColours[suit]);
        var colour = look.SuitColours[suit];
        if (look.SuitUnderIndex) c.Paint(SuitShapes.Of(suit).Place(new Vector2(36, 71), 14), colour);
        float icon = look.IconSize / 2;
        c.Paint(SuitShapes.Of(suit).Place(new Vector2(CardGeometry.Width - 8 - icon, 10 + icon), icon * 0.96f), colour);
        // When court returns null, a court card falls through to the large suit below.
        if (rank >= 10 && court(rank - 10) is { } picture)
        {
            c.Stamp(Tint(picture, colour, Scale / CardGeometry.PixelsPerUnit), (int)(12 * Scale), (int)(92 * Scale));
            return c;
        }
        float boxW = CardGeometry.Width - 2 * look.LargeInsetX, boxH = CardGeometry.Height - look.LargeInsetTop - look.LargeInsetBottom;
        // The smaller side keeps the suit inside the box left by the insets.
        float side = MathF.Min(boxW, boxH);
        var at = new Vector2(CardGeometry.Width / 2, look.LargeInsetTop + boxH / 2);
        c.Paint(SuitShapes.Of(suit).Place(at, side / 2 * 0.96f), colour);
        return c;
    }

    /// <summary>A court picture shrunk by point sampling a box of source pixels and tinted, as the game tints it.</summary>
    static Canvas Tint(Canvas picture, Color4 colour, float factor)
    {
        var rgba = picture.ToRgba8();
        int w = (int)(picture.Width * factor), h = (int)(picture.Height * factor);
        var small = new Canvas(w, h, 1);
        // At a factor of 0.4 the box is 2 by 2 pixels: x = 3 starts at source column 7 and
        // averages columns 7 and 8.
        int box = Math.Max(1, (int)MathF.Round(1 / factor));
        small.PaintMask((x, y) =>
        {
            float sum = 0;
            int sx = (int)(x / factor), sy = (int)(y / factor);
            for (int j = 0; j < box; j++)
                for (int i = 0; i < box; i++)
                {
                    int px = Math.Min(picture.Width - 1, sx + i), py = Math.Min(picture.Height - 1, sy + j);
                    // Only the alpha byte is read, so the picture's opacity becomes coverage and
                    // its own colours are ignored.
                    sum += rgba[(py * picture.Width + px) * 4 + 3] / 255f;
                }
            return sum / (box * box);
        }, colour);
        return small;
    }
}
