using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The help window's buttons: the rules, back, and the rate prompt in its "OK"/"Close" form.</summary>
public sealed class ManualScreen : Component
{
    /// <summary>Runs when the player agrees to rate the game; no store page is attached on the desktop.</summary>
    public Action? onRate;

    protected override void OnEnable()
    {
        if (GameSettings.Instance.isSoundSet) _ = Sound.Instance;
    }

    public void OnRule() => PopUpManager.Instance.ShowRule();

    public void OnBack() => PopUpManager.Instance.Close();

    public void PopUpReviewApp() => PopUpManager.Instance.ShowDialog(Dialogs.RateGameManual, OnRateOk, OnRateClose);

    void OnRateOk()
    {
        PopUpManager.Instance.Close();
        onRate?.Invoke();
    }

    void OnRateClose() => PopUpManager.Instance.Close();
}
