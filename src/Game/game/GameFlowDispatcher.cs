using System.Collections;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>Routes the menu's, the calendar's, the settings' and the controller's requests to leave or start a game.</summary>
public sealed class GameFlowDispatcher : Component, ISceneShared
{
    public StageManager stageManager = null!;

    public static GameFlowDispatcher instance => SceneInstances.Get<GameFlowDispatcher>();

    static GameSettings Settings => GameSettings.Instance;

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
        Services.Analytics.EventReport("level_start", "StartOrRestart", "Start");
    }

    public void RestartGame()
    {
        Log.Info("ZeltoEventLog:RestartGame--");
        stageManager.OnRestartGame();
        Services.Analytics.EventReport("level_start", "StartOrRestart", "Restart");
    }

    /// <summary>Closes the menu and plays on; a new deal comes only when no game has been acted on.</summary>
    public void FromMenuToGame()
    {
        Settings.isMenu = false;
        Windows?.Close();
        // A resumed match waits unstarted for its first action: it is the game to go back to, not one to deal over.
        if (!Settings.isGameStarted && stageManager.managerLogic is not { isCountedAsPlayed: true }) NewGame();
    }

    public void FromMenuToSettings()
    {
        Settings.isMenu = true;
        Windows?.ShowSettings();
    }

    public void FromMenuToCalendar()
    {
        Windows?.Close();
        Settings.isMenu = false;
        Windows?.ShowCalendar();
    }

    public void FromCalendarToGame()
    {
        Windows?.Close();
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

    public void FromManagerToCalendar() => Windows?.ShowCalendar();

    public void FromManagerToMenu()
    {
        Settings.isMenu = true;
        Windows?.ShowMainMenu();
    }

    public void FromManagerToSettings()
    {
        Settings.isMenu = false;
        Windows?.ShowSettings();
    }

    /// <summary>The window layer, where the scene has one.</summary>
    static Screens.Windows.PopUpManager? Windows => SceneInstances.Find<Screens.Windows.PopUpManager>();

    public void ContinueGame() { }

    public void PauseGame() => stageManager.OnPause();
}
