namespace Ovelle.Game.Controller;

/// <summary>What the HUD's buttons ask of the game controller, in slot order.</summary>
public interface IHUDActions
{
    void OnBackToMenuPressed();
    void OnShowManualPressed();
    void OnOptionsPressed();
    void OnSolutionPressed();
    void OnNewGamePressed();
    void OnRestartPressed();
    void OnDailyChallengePressed();
    void OnStatisticPressed();
    void OnMagicPressed();
    void OnHintsPressed();
    void OnUndoPressed();
    void OnNoUsefulHintsPressed();
    void OnExitSolution();
}
