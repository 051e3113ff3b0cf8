using Ovelle.Game.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>The calendar's colours: felt-green days on the ivory window, gold for the days won and the medals' metals.</summary>
public static class CalendarLook
{
    public static readonly Rgba CellFill = new(0.90f, 0.87f, 0.78f);
    public static readonly Rgba CellWon = new(0.93f, 0.76f, 0.30f);
    public static readonly Rgba DayPlayable = new(0.09f, 0.29f, 0.18f);
    public static readonly Rgba DayInert = new(0.68f, 0.66f, 0.60f);
    public static readonly Rgba Halo = new(0.15f, 0.50f, 0.29f);
    public static readonly Rgba Hover = new(0.78f, 0.64f, 0.34f);
    public static readonly Rgba BarBack = new(0.82f, 0.79f, 0.70f);
    public static readonly Rgba BarFill = new(0.15f, 0.50f, 0.29f);

    static readonly Rgba[] Metals =
    [
        new(0.72f, 0.70f, 0.64f),
        new(0.76f, 0.50f, 0.26f),
        new(0.78f, 0.80f, 0.83f),
        new(0.95f, 0.77f, 0.22f),
    ];

    public static Rgba MedalColor(MedalType medal) => Metals[Math.Clamp((int)medal, 0, Metals.Length - 1)];

    /// <summary>The colour of a medal named as the ranking panel names it (NONE, BRONZE, SILVER, GOLD).</summary>
    public static Rgba MedalColor(string rankText) =>
        Enum.TryParse<MedalType>(rankText, ignoreCase: true, out var medal) ? MedalColor(medal) : Metals[0];
}
