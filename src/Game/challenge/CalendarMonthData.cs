using Ovelle.Game.Settings;

namespace Ovelle.Game.Challenge;

/// <summary>One recorded month: its medal, the days won in it (<c>earn</c>) and its number of days (<c>total</c>).</summary>
public sealed record CalendarMonthData(int year, int month, MedalType medal, int earn, int total);
