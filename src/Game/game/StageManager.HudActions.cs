using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager : IHUDActions
{
    /// <summary>Back from a daily challenge leads to the calendar it was chosen from; from any other game, to the menu.</summary>
    public void OnBackToMenuPressed()
    {
        Log.Info("ZeltoEventLog:BackToMenu");
        if (Settings.isCalendarGame) OnBreakGameReturnToCalendarClose();
        else GeneralBackToMenu();
    }

    public void OnShowManualPressed() => PopUpManager.Instance.ShowRule();

    public void OnOptionsPressed() => PopUpManager.Instance.ShowSettings();

    public void OnDailyChallengePressed() => OnBreakGameReturnToCalendarClose();

    public void OnStatisticPressed() => PopUpManager.Instance.ShowStats();

    /// <summary>Ends the game as lost and deals again.</summary>
    public void OnNoUsefulHintsPressed()
    {
        StatsSettings.Instance.RecordLoss(managerLogic.GetSolitaireType());
        // Recorded here already; the next deal must not record it a second time.
        managerLogic.isCountedAsPlayed = false;
        GeneralNewGame();
    }
}
