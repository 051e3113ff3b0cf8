/*
 * Handles presses on the HUD's buttons and on the entries of the new-game menu. The handlers look
 * after the HUD's own state and pass the real work to StageManager, directly or through managerHUD
 * and managerCardActions, or to PopUpManager for windows. Both interfaces are assigned in Start,
 * so the handlers that use them must not run before it. The playClicked flag is shared and has to
 * match whether the menu is open. Adverts are requested along the way, but only the solution
 * playback waits for one to report back.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Screens;

public sealed partial class HUDController
{
    public const int ADS_EVERY_PRESSES = 5;

    /// <summary>How long the notice of a missing hint stays.</summary>
    public const float NO_HINT_SECONDS = 1.5f;

    /// <summary>Hides the new-game menu and forgets that it was opened.</summary>
    public void CloseMenu()
    {
        // The flag and the menu have to change together: with the menu hidden but playClicked left
        // true, the next press of the New button would hide it again instead of opening it.
        playClicked = false;
        popUpWindow.hide();
    }

    public void OnNewPressed()
    {
        if (playClicked) popUpWindow.hide();
        else
        {
            StageManager.instance.OnClickOffBoard();
            popUpWindow.show(NewGameMenu());
        }
        playClicked = !playClicked;
    }

    /// <summary>The five entries of the new-game menu, each ending by closing the menu.</summary>
    public List<ButtonModel> NewGameMenu() =>
    [
        new ButtonModel().setTitle("Daily Challenge").setAction(() =>
        {
            ADManager.ADPlayInterstitial("DailyChallengeUI");
            playClicked = false;
            managerHUD.OnDailyChallengePressed();
            popUpWindow.hide();
        }),
        new ButtonModel().setTitle("Random Shuffle").setAction(() =>
        {
            ADManager.ADPlayInterstitial("NewRandomShuffleGame");
            playClicked = false;
            managerHUD.OnNewGamePressed();
            ContinueModeGame.instance.ClearAllDataCard(true);
            GameSettings.Instance.randomDeal = true;
            GameSettings.Instance.isCalendarGame = false;
            popUpWindow.hide();
        }),
        new ButtonModel().setTitle("Winning Deal").setAction(NewWinningDeal),
        new ButtonModel().setTitle("Restart This Game").setAction(() =>
        {
            ADManager.ADPlayInterstitial("RestartGame");
            playClicked = false;
            managerHUD.OnRestartPressed();
            popUpWindow.hide();
        }),
        new ButtonModel().setTitle("Stats").setAction(() =>
        {
            playClicked = false;
            PopUpManager.Instance.ShowStats();
            popUpWindow.hide();
        }),
    ];

    /// <summary>The "Winning Deal" entry; the keys F2 and Ctrl+N take the same road.</summary>
    public void NewWinningDeal()
    {
        ADManager.ADPlayInterstitial("NewWinningDealGame");
        playClicked = false;
        ContinueModeGame.instance.ClearAllDataCard(true);
        GameSettings.Instance.randomDeal = false;
        GameSettings.Instance.isCalendarGame = false;
        managerHUD.OnNewGamePressed();
        popUpWindow.hide();
    }

    public void OnOptionsPressed()
    {
        CloseMenu();
        StageManager.instance.OnClickOffBoard();
        managerHUD.OnOptionsPressed();
        ADManager.ADPlayInterstitial("NewRandomShuffleGame");
    }

    public void OnBackGroundPressed()
    {
        CloseMenu();
        StageManager.instance.OnClickOffBoard();
        PopUpManager.Instance.ShowPlayBackground(() => Log.Info("ZeltoEventLog:HomeToBackGround"));
        ADManager.ADPlayInterstitial("NewRandomShuffleGame");
    }

    public void OnStatsPressed()
    {
        playClicked = false;
        PopUpManager.Instance.ShowStats();
        popUpWindow.hide();
    }

    public void OnHintsPressed()
    {
        CloseMenu();
        // The press is counted before the test, whether or not a hint exists: four presses pass,
        // the fifth resets the counter and asks for an advert. Undo has a counter of its own, so
        // three hints and two undos ask for none.
        if (++countAdsHitHint >= ADS_EVERY_PRESSES)
        {
            countAdsHitHint = 0;
            ADManager.ADPlayInterstitial("HintButton");
        }
        managerCardActions.OnClickAnywhere();
        if (StageManager.instance.HasHint)
        {
            managerHUD.OnHintsPressed();
            return;
        }
        // Both copies get the notice, so it is still there if the window is turned while it is up.
        foreach (var notice in noHintsDetected)
        {
            notice.SetActive(true);
            UI.Timer.Schedule(this, NO_HINT_SECONDS, () => notice.SetActive(false));
        }
        Analytics.EventReport("Hint_Button_Click");
    }

    public void OnUndoPressed()
    {
        CloseMenu();
        if (++countAdsHitUndo >= ADS_EVERY_PRESSES)
        {
            countAdsHitUndo = 0;
            ADManager.ADPlayInterstitial("UndoButton");
        }
        managerCardActions.OnClickAnywhere();
        managerHUD.OnUndoPressed();
        var stage = StageManager.instance;
        stage.StartRoutine(stage.VisibleButtonComplete());
        Analytics.EventReport("Undo_Button_Click");
    }

    public void OnMagicPressed()
    {
        CloseMenu();
        managerHUD.OnMagicPressed();
        managerCardActions.OnClickAnywhere();
    }

    public void OnSolutionPressed()
    {
        // The playback starts the deal again: a game with moves made is only thrown away once the player says so.
        if (StageManager.instance.managerLogic.moves > 0)
        {
            CloseMenu();
            var windows = PopUpManager.Instance;
            // The first callback confirms and the second declines. Confirming closes the dialog
            // before the playback is requested; declining only closes it and leaves the game on
            // the table.
            windows.ShowDialog(Dialogs.WatchSolution, () =>
            {
                windows.Close();
                WatchSolution();
            }, windows.Close);
            return;
        }
        WatchSolution();
    }

    void WatchSolution()
    {
        // An advert may report its success frames after the press; the start of the playback then is a press of its own.
        ADManager.ADPlayRewarded("Solution", () => UI.Sound.Instance.Press(UI.ButtonSoundType.None, () =>
        {
            // From here to the end of the callback the steps wait for the advert to report
            // success. If it never does, the mode flag and the game stay as they were.
            CloseMenu();
            // A demonstration is not a game played: a game under way is left (and lost) by the restart that follows.
            StageManager.instance.OnClickOffBoard();
            // Set before the manager is called, so that the restart it brings already finds
            // solution mode on.
            GameSettings.Instance.isSolutionMode = true;
            managerHUD.OnSolutionPressed();
        }));
        // Stands outside the callback, so it counts requests for the solution, not playbacks that
        // really began.
        Analytics.EventReport("Solution_Button_Click");
    }

    public void OnBackToMenuPressed()
    {
        StageManager.instance.OnClickOffBoard();
        managerHUD.OnBackToMenuPressed();
    }

    public void OnManualPressed()
    {
        StageManager.instance.OnClickOffBoard();
        managerHUD.OnShowManualPressed();
    }

    public void OnPressAutoComplete()
    {
        // Withdraws the offer before the cards start moving, so the button is not there for a
        // second press. Passing false hides it whatever isAutoCompleteSet says.
        VisibleButtonComplete(false);
        StageManager.instance.AutoCompleteGame();
    }

    public void OnExitSolutionPressed() => managerHUD.OnExitSolution();
}
