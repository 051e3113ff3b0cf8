/*
 * Paints the icon from back to front on a canvas two units wide and high: the green square first,
 * then two tilted cards, the second overlapping the first.
 */
using System.Numerics;
using ArtMaker.Raster;

namespace ArtMaker.Art;

/// <summary>The game's icon for the desktop: two cards fanned on a round-cornered square of table green.</summary>
public static class AppIcon
{
    public const int Pixels = 256;

    public static Canvas Make()
    {
        var c = new Canvas(Pixels, Pixels, Pixels / 2f);
        var centre = new Vector2(1, 1);
        var felt = Color4.Hex("#1E7A46");
        c.Paint(Sdf.Box(centre, new Vector2(0.94f, 0.94f), 0.3f), p => Color4.Lerp(felt.Shade(0.1f), felt.Shade(-0.12f), Math.Clamp(p.Y / 2, 0, 1)));
        Card(c, new Vector2(0.82f, 1.02f), -14, Palette.ClassicRed, 1);
        Card(c, new Vector2(1.18f, 0.98f), 12, Palette.ClassicBlack, 3);
        return c;
    }

    static void Card(Canvas c, Vector2 at, float degrees, Color4 ink, int suit)
    {
        // The card is built around the origin so that it turns about its own middle; the suit
        // takes the same point and angle to stay aligned.
        var card = Sdf.Box(Vector2.Zero, new Vector2(0.36f, 0.52f), 0.07f).Place(at, 1, degrees);
        c.Paint(card.Grow(0.025f), Color4.Hex("#0E3B22"));
        c.Paint(card, Palette.Paper);
        c.Paint(SuitShapes.Of(suit).Place(at, 0.24f, degrees), ink);
    }
}
