using Ovelle.Game.Screens;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    protected override void Update(float deltaTime)
    {
        if (managerLogic == null || solitaire == null || !Settings.isGameStarted || managerLogic.isGameWin) return;
        IncreaseTimers(deltaTime);
        CheckFinihUpdate();
    }

    /// <summary>The clock runs from the first action to the win; the penalty and the idle hint come with the scoring work.</summary>
    public void IncreaseTimers(float deltaTime)
    {
        managerLogic.timer += deltaTime;
        HUDController.instance.SetTime((int)managerLogic.timer);
    }

    /// <summary>Declares the win once; the win windows and the celebration come with the scoring work.</summary>
    public void CheckFinihUpdate()
    {
        if (!managerLogic.isAllowFinish || !solitaire.IsComplete()) return;
        managerLogic.isAllowFinish = false;
        managerLogic.isGameWin = true;
        managerLogic.SetStopStatsAndSetting();
        Log.Info("ZeltoEventLog:GameWon--");
        Sound.Instance.Win();
        HUDController.instance.ShowWon();
    }
}
