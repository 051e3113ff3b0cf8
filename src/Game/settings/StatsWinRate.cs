namespace Ovelle.Game.Settings;

/// <summary>The whole percent of games won.</summary>
public static class StatsWinRate
{
    /// <summary>
    /// Whole part of 100 × won / played, in integers: single-precision 100 / 97 × 97 falls just short of 100 and
    /// showed a perfect record as 99 %. 0 when nothing was played.
    /// </summary>
    public static int Of(int gamesPlayed, int gamesWon) =>
        gamesPlayed <= 0 ? 0 : (int)(100L * gamesWon / gamesPlayed);
}
