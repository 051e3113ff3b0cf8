using Ovelle.Game.Settings;

namespace Ovelle.Game.Challenge;

/// <summary>The ranking panel's figures for a month: medal, won days missing for the next one, days won and days in the month.</summary>
public sealed record CalendarInfoData(MedalType medal, int needToNext, int earn, int total)
{
    /// <summary>What a month without a record shows: no medal, and -1 for the days.</summary>
    public static CalendarInfoData Unrecorded(int needToNext) => new(MedalType.None, needToNext, -1, -1);
}
