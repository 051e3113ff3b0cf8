using System.Collections;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>Routes the menu's, the calendar's, the settings' and the controller's requests to leave or start a game.</summary>
public sealed class GameFlowDispatcher : Component
{
    public StageManager stageManager = null!;

    public static GameFlowDispatcher instance => SceneInstances.Get<GameFlowDispatcher>();

    static GameSettings Settings => GameSettings.Instance;

    protected override void Awake() => SceneInstances.Register(this);

    protected override void OnDestroy() => SceneInstances.Unregister(this);

    protected override void Start() => StartRoutine(FirstDeal());

    // The first deal waits for the end of the first frame, when every object of the scene has started.
    IEnumerator FirstDeal()
    {
        yield return Wait.EndOfFrame;
        FromMenuToGame();
    }

    public void NewGame()
    {
        Log.Info("ZeltoEventLog:NewGame--");
        stageManager.OnNewGame();
    }

    public void RestartGame()
    {
        Log.Info("ZeltoEventLog:RestartGame--");
        stageManager.OnRestartGame();
    }

    // The window stack, the settings window and the calendar arrive with their own work; until then the
    // transitions only set the flags they own.
    public void FromMenuToGame()
    {
        Settings.isMenu = false;
        if (!Settings.isGameStarted) NewGame();
    }

    public void FromMenuToSettings() => Settings.isMenu = true;

    public void FromMenuToCalendar() => Settings.isMenu = false;

    public void FromCalendarToGame()
    {
        Settings.isGameStarted = false;
        Settings.isCalendarGame = true;
        NewGame();
    }

    public void FromSettingsToGame()
    {
        if (!Settings.isCriticalChanges) return;
        Settings.isCriticalChanges = false;
        NewGame();
    }

    public void FromManagerToNewGame() => NewGame();

    public void FromManagerToRestartGame() => RestartGame();

    public void FromManagerToCalendar() { }

    public void FromManagerToMenu() => Settings.isMenu = true;

    public void FromManagerToSettings() => Settings.isMenu = false;

    public void ContinueGame() { }

    public void PauseGame() => stageManager.OnPause();
}
