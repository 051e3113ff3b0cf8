namespace Ovelle.Game.Settings;

/// <summary>The game type index (0–5) under which a game's statistics are kept, from its draw mode and scoring rule.</summary>
public static class StatsGameType
{
    public const int COUNT_GAME_TYPE = 6;

    /// <summary>
    /// 0/1 standard, 2/3 Vegas, 4/5 cumulative Vegas, the odd index for draw three. Anything but exactly one
    /// scoring rule counts as 0, so a damaged option record still lands on a real type.
    /// </summary>
    public static int Position(bool isOneCardSet, bool isStandardSet, bool isVegasSet, bool isCumulativeVegasSet)
    {
        int rule = (isStandardSet, isVegasSet, isCumulativeVegasSet) switch
        {
            (true, false, false) => 0,
            (false, true, false) => 1,
            (false, false, true) => 2,
            _ => -1,
        };
        return rule < 0 ? 0 : 2 * rule + (isOneCardSet ? 0 : 1);
    }

    /// <summary>The type of the options now in force.</summary>
    public static int Current()
    {
        var gs = GameSettings.Instance;
        return Position(gs.isOneCardSet, gs.isStandardSet, gs.isVegasSet, gs.isCumulativeVegasSet);
    }
}
