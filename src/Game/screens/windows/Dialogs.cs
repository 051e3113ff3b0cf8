namespace Ovelle.Game.Screens.Windows;

/// <summary>Every dialog the screens raise through <see cref="PopUpManager.ShowDialog(DialogText, Action?[])"/>, by name.</summary>
public static class Dialogs
{
    public static readonly DialogText ChangeScoring = new(
        "CHANGE SCORING",
        "The score setting will be changed\nto standard type for Daily Challenge.\nWould you like to continue?",
        ("Ok", 1), ("Cancel", 2));

    public static readonly DialogText ResetCumulativeScore = new(
        "RESET CUMULATIVE SCORE",
        "Delete current cumulative scores.\nAre you sure?",
        ("Ok", 1), ("Cancel", 2));

    public static readonly DialogText GameModeChanged = new(
        "GAME MODE CHANGED",
        "Would you like to start a new game,\nand play with the new settings?",
        ("Ok", 1), ("Cancel", 2));

    /// <summary>The draw count was changed in the middle of a daily challenge.</summary>
    public static readonly DialogText CanNotChangeDraw = new(
        "Can not be changed!",
        "You cannot change the score\nor draw method\nin the meddle of Daily Challenge.",
        ("Close", 2));

    /// <summary>The settings were left during a daily challenge with a draw count not the challenge's.</summary>
    public static readonly DialogText CanNotChangeMode = new(
        "CAN NOT BE CHANGED!",
        "You cannot change game mode of Daily Challenge.",
        ("Close", 2));

    const string RateTitle = "RATE GAME";
    const string RateMessage = "Thanks for playing\nOvelle\nplease rate for us!";

    /// <summary>The rate prompt opened from the manual window.</summary>
    public static readonly DialogText RateGameManual = new(RateTitle, RateMessage, ("OK", 1), ("Close", 2));

    /// <summary>The rate prompt raised by the rate check.</summary>
    public static readonly DialogText RateGameCheck = new(RateTitle, RateMessage, ("Rate Us", 1), ("No, thanks", 2));

    /// <summary>The question at the end of a solution playback.</summary>
    public static readonly DialogText Done = new("DONE", "Would you like to start a new game?", ("New Game", 2), ("Restart", 0));

    /// <summary>Asked before the solution playback throws away a game with moves made.</summary>
    public static readonly DialogText WatchSolution = new(
        "SOLUTION",
        "The solution plays this deal from its start:\nthe game in progress will be lost.\nWould you like to watch it?",
        ("Watch", 1), ("Cancel", 2));

    /// <summary>The statistics window's reset.</summary>
    public static readonly DialogText ResetStats = new("RESET STATS", "Delete all stats data.\nAre you sure?", ("Ok", 2), ("Cancel", 0));

    public static readonly IReadOnlyList<DialogText> All =
    [
        ChangeScoring, ResetCumulativeScore, GameModeChanged, CanNotChangeDraw, CanNotChangeMode,
        RateGameManual, RateGameCheck, Done, ResetStats, WatchSolution,
    ];
}
