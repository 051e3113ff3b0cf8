namespace Ovelle.Game.Settings;

/// <summary>
/// What goes with the stored deal strings under "DealInMatch": whether the next start deals them again, and the
/// daily challenge they belong to. The member names and their order are the stored format and must not change.
/// </summary>
public sealed class DealInMatch
{
    public bool keepDeal;
    public bool isCalendarGame;
    public int calendarGameDay;
    public int calendarGameMonth;
    public int calendarGameYear;
    public int calendarTryEarnPoints;
    public bool calendarIsOneCardSet;

    /// <summary>The deal came from "Random Shuffle", so the label reads the same after a start.</summary>
    public bool randomDeal;

    /// <summary>The record of the settings' current game.</summary>
    public static DealInMatch From(GameSettings gs, bool keepDeal) => new()
    {
        keepDeal = keepDeal,
        isCalendarGame = gs.isCalendarGame,
        calendarGameDay = gs.calendarGameDay,
        calendarGameMonth = gs.calendarGameMonth,
        calendarGameYear = gs.calendarGameYear,
        calendarTryEarnPoints = gs.calendarTryEarnPoints,
        calendarIsOneCardSet = gs.calendarIsOneCardSet,
        randomDeal = gs.randomDeal,
    };

    /// <summary>Makes the stored kind of deal, and the stored challenge, the ones being played again; a record of no challenge leaves the challenge settings alone.</summary>
    public void ApplyChallenge(GameSettings gs)
    {
        gs.randomDeal = randomDeal;
        if (!isCalendarGame) return;
        gs.isCalendarGame = true;
        gs.calendarGameDay = calendarGameDay;
        gs.calendarGameMonth = calendarGameMonth;
        gs.calendarGameYear = calendarGameYear;
        gs.calendarTryEarnPoints = calendarTryEarnPoints;
        gs.calendarIsOneCardSet = calendarIsOneCardSet;
    }

    /// <summary>No daily challenge is being played.</summary>
    public static void ForgetChallenge(GameSettings gs)
    {
        gs.isCalendarGame = false;
        gs.calendarGameDay = 0;
        gs.calendarGameMonth = 0;
        gs.calendarGameYear = 0;
        gs.calendarTryEarnPoints = 0;
    }
}
