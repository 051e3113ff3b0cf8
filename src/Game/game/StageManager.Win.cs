/*
 * Carries a finished game from the win to the next deal or the calendar. OnGameCompleted settles
 * score and statistics and opens the win window, whose close action runs OnCardDance and then,
 * directly or after the celebration, OnGameCompletedAction. That step picks the result window by
 * the calendar setting, and the window's button leads on to OnWinDealGame or
 * OnReturnCalendarClose. The later steps read the win flag, score and timer from managerLogic, so
 * OnGameCompleted has to come first.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Challenge;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    /// <summary>The win window closes itself after this long.</summary>
    public const float WIN_WINDOW_SECONDS = WinWindowsScreen.SHOW_SECONDS;

    public void OnGameCompleted()
    {
        managerLogic.isGameWin = true;
        var stats = StatsSettings.Instance;
        int type = managerLogic.GetSolitaireType();
        // The cast drops the fraction, so 119.9 counts as 119 both in the best-time test and in
        // the statistics.
        int seconds = (int)managerLogic.timer;
        // Read before this game is entered, so the game does not compare with itself.
        int fastest = stats.shortestTime[type];
        // Zero means no time is held for this type yet, so a first win counts as best. Against a
        // record of 120, 119 is a best time and 120 is not.
        isBestTime = fastest == 0 || seconds < fastest;
        // The bonus must be in the score before it is passed to SetStatsScoreAndTime below, or the
        // statistics would miss it.
        AddScoreTimeBonus();
        managerLogic.SetStopStatsAndSetting();
        managerLogic.SetStatsScoreAndTime(managerLogic.score, seconds, managerLogic.moves);
        Log.Info("ZeltoEventLog:GameWon--");
        Sound.Instance.Win();
        var hud = HUDController.instance;
        hud.VisibleLayout(false);
        hud.SetSolutionLayout(false);
        // The win window forgets the saved match and closes itself; its close action goes on to the result.
        PopUpManager.Instance.ShowWin(OnCardDance);
    }

    public void AddScoreTimeBonus() => managerLogic.AddScore(ManagerLogic.TimeBonus(managerLogic.timer));

    /// <summary>The win celebration, when the player has it on, and then the result window.</summary>
    public void OnCardDance()
    {
        if (!Settings.isCongratsScreenSet)
        {
            OnGameCompletedAction();
            return;
        }
        Sound.Instance.Claps();
        SolitaireStageViewHelperClass.instance.ShowDance(OnGameCompletedAction);
    }

    public void OnGameCompletedAction()
    {
        Sound.Instance.Shift();
        if (Settings.isCalendarGame) PopUpReturnToCalendar();
        else PopUpReturnToMenu();
        Analytics.EventReport("level_end", "success", "true");
    }

    public void PopUpReturnToMenu()
    {
        // On the win path the statistics have already been given this game's figures, so the
        // right-hand column is read after that entry, not before it.
        var stats = StatsSettings.Instance;
        int type = managerLogic.GetSolitaireType();
        var white = Rgba.White;
        var lines = new List<ResultTextLineData>
        {
            new("Score: " + managerLogic.score, white, false, "Top Score: " + stats.topScore[type], white),
            new("Time: " + StringsConvert.ConvertToMinutesSeconds((int)managerLogic.timer), white, false,
                "Best Time: " + StringsConvert.ConvertToMinutesSeconds(stats.shortestTime[type]), white),
            new("Moves: " + managerLogic.moves, white, false, "Fewest Moves: " + stats.moves[type], white),
        };
        var buttons = new List<ResultButtonData> { new("New Game", 2, OnWinDealGame) };
        PopUpManager.Instance.ShowResult(null, lines, managerLogic.isGameWin, buttons);
    }

    public void PopUpReturnToCalendar()
    {
        Log.Info("PopUpReturnToCalendar");
        // No window opens without a win; OnGameCompleted sets the flag before this step can be
        // reached from it.
        if (!managerLogic.isGameWin) return;
        SpawnRecordTableCallback();
    }

    public void SpawnRecordTableCallback()
    {
        var title = new ResultTextLineData("Total Score", Rgba.White, true,
            StringsConvert.ConvertToComaFormat(managerLogic.score), new Rgba(0, 1, 0, 1));
        var lines = new List<ResultTextLineData>
        {
            new("", Rgba.White),
            new("Pleace check your network connection", Rgba.White),
        };
        var buttons = new List<ResultButtonData> { new("Continue", 1, OnReturnCalendarClose) };
        PopUpManager.Instance.ShowScroll(title, lines, managerLogic.isGameWin, buttons);
    }

    public void OnWinDealGame()
    {
        Settings.randomDeal = false;
        PopUpManager.Instance.Close();
        Log.Info("ZeltoEventLog:OnWinDealGame");
        managerLogic.SetStopStatsAndSetting();
        // Undoes the hiding done in OnGameCompleted, so the next deal starts with the layout
        // visible.
        HUDController.instance.VisibleLayout(true);
        ContinueModeGame.instance.ClearAllDataCard(true);
        GeneralNewGame();
    }

    public void OnReturnCalendarClose()
    {
        // Unlike OnBreakGameReturnToCalendarClose, this leaves isCalendarGame as it stands.
        PopUpManager.Instance.Close();
        managerLogic.SetStopStatsAndSetting();
        GeneralBackToCalendar();
    }

    public bool GetBestTime() => isBestTime;

    /// <summary>For binding to a control: plays all but the last five steps of the solution at once.</summary>
    public void OnComplete80()
    {
        var steps = commandBuilder!.ConvertContractCommandToICommand(solitaire.solutionCommands, Settings.isOneCardSet);
        // With 120 steps, indexes 0 to 114 run; with five or fewer, none do.
        for (int i = 0; i < steps.Count - 5; i++) executor.Execute(steps[i], true, false);
    }
}
