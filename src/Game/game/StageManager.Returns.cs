using Ovelle.Game.Screens.Windows;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    /// <summary>
    /// Leaves the game for the calendar: the game stops being a challenge, its figures are kept, and the calendar
    /// opens over the board.
    /// </summary>
    public void OnBreakGameReturnToCalendarClose()
    {
        Settings.isCalendarGame = false;
        PopUpManager.Instance.Close();
        managerLogic.SetStopStatsAndSetting();
        GeneralBackToCalendar();
    }

    public void OnReturnContinue() => PopUpManager.Instance.Close();

    public void OnReturnRetry()
    {
        PopUpManager.Instance.Close();
        GeneralRestartGame();
    }

    public void OnReturnReplay()
    {
        PopUpManager.Instance.Close();
        GeneralRestartGame();
    }

    public void OnReturnMenuClose()
    {
        PopUpManager.Instance.Close();
        managerLogic.SetStopStatsAndSetting();
        GeneralNewGame();
    }

    public void OnStageCancel() => PopUpManager.Instance.Close();

    public void OnManual() => PopUpManager.Instance.Close();

    public void PopUpBackToCalendar() => OnReturnCalendarClose();

    public void LoadCalendarScene() => OnReturnCalendarClose();

    /// <summary>The result is kept by the records as they change; nothing waits on this.</summary>
    public void SaveResultCallback(bool saved) { }
}
