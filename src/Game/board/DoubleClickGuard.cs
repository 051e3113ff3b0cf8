using System.Numerics;

namespace Ovelle.Game.Board;

/// <summary>
/// Remembers where the last tap sent a card away. A desktop player double-clicks out of habit; the second click lands
/// on the card that lay beneath and would send it too, so a click on that spot that soon does nothing.
/// </summary>
public sealed class DoubleClickGuard
{
    /// <summary>The usual double-click time of desktop systems.</summary>
    public const double DOUBLE_CLICK_SECONDS = 0.5;

    /// <summary>How far the second click of a double-click may stray, in board units (a few screen pixels).</summary>
    public const float SPOT_RADIUS = 8f;

    double sentAt = double.NegativeInfinity;
    Vector2 spot;
    int sentByPress = int.MinValue;

    /// <summary>The press numbered <paramref name="press"/> sent a card away from <paramref name="at"/>.</summary>
    public void Sent(double now, Vector2 at, int press)
    {
        sentAt = now;
        spot = at;
        sentByPress = press;
    }

    /// <summary>
    /// Only the very next press can be the second click: a press on anything else between (the stock, say, which puts
    /// a new card on the same spot) makes the click an ordinary tap.
    /// </summary>
    public bool IsSecondClick(double now, Vector2 at, int press) =>
        press == sentByPress + 1 && now - sentAt <= DOUBLE_CLICK_SECONDS && Vector2.Distance(at, spot) <= SPOT_RADIUS;
}
