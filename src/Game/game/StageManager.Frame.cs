using System.Collections;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    protected override void Update(float deltaTime)
    {
        if (managerLogic == null || solitaire == null || !Settings.isGameStarted || managerLogic.isGameWin) return;
        // The game waits behind the main menu and every window over the board: no clock, no penalty, no idle hint.
        if (Settings.isMenu || OpenWindows.AnyWindow) return;
        IncreaseTimers(deltaTime);
        CheckFinihUpdate();
    }

    /// <summary>The clock runs from the first action to the win; only whole intervals of running clock cost points.</summary>
    public void IncreaseTimers(float deltaTime)
    {
        managerLogic.timer += deltaTime;
        HUDController.instance.SetTime((int)managerLogic.timer);
        if (Settings.isStandardSet && managerLogic.scoreIncreaseTimer.Tick(deltaTime))
            managerLogic.AddScore(managerLogic.DecreaseTimeScore);
        if (managerLogic.hintTimer.Tick(deltaTime) && Settings.isAutoHintSet && managerLogic.isAllowBlinkHint && HasHint)
        {
            viewer!.BlinkCard(GetRandomHint());
            managerLogic.isAllowBlinkHint = false;
        }
    }

    public void CheckFinihUpdate()
    {
        CheckAutoCompleteOffer();
        if (managerLogic.isAllowFinish && solitaire.IsComplete())
        {
            managerLogic.isAllowFinish = false;
            runAter(OnGameCompleted, 0.5f);
        }
    }

    /// <summary>
    /// Makes the offer half a second after the rule holds. Also asked once a resumed match is live: it waits unstarted
    /// for the player's first action, when the per-frame watch does not run, and may have been left with the offer up.
    /// </summary>
    public void CheckAutoCompleteOffer()
    {
        if (!managerLogic.isAllowAutoComplete || !solitaire.IsCommunityHasAllOpenCard()) return;
        managerLogic.isAllowAutoComplete = false;
        runAter(PopUpAutoComplete, 0.5f);
    }

    public void runAter(Action? action, float seconds) => StartRoutine(RunAfter(action, seconds));

    static IEnumerator RunAfter(Action? action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
