/*
 * Answers the clicks in the settings window and the replies to the dialogs it raises. A handler
 * writes the new value straight into the shared GameSettings, then redraws its switch, mark or
 * cover from there. Storing is a separate step: UpdateView does it, at once for the hand and the
 * counters and otherwise when the window is disabled. A scoring change is written before the
 * player confirms it, so OnOkChange and OnCancelChange must either carry it through or undo it.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

public sealed partial class SettingsScreen
{
    public void OnSound()
    {
        Settings.isSoundSet = !Settings.isSoundSet;
        soundSwitch.SwitchTo(Settings.isSoundSet);
        // The flag has already been flipped, so switching sound on is heard and switching it off
        // is silent.
        if (Settings.isSoundSet) Sound.Instance.Up();
    }

    public void OnPlayAutoTapMove() => Flip(ref Settings.isAutoTapMoveSet, playAutoTapMoveSwitch);

    public void OnPlayAutoHint() => Flip(ref Settings.isAutoHintSet, playAutoHintSwitch);

    public void OnAutoCompleteSet()
    {
        Flip(ref Settings.isAutoCompleteSet, autoCompleteSwitch);
        // Runs whichever way the switch went, and is skipped when the scene holds no stage.
        SceneInstances.Find<StageManager>()?.ResetAllowAutoComplete(false);
    }

    public void OnHand()
    {
        Flip(ref Settings.isHandSet, handSwitch);
        UpdateView();
    }

    public void OnEffectSet() => Flip(ref Settings.isEffectSet, effectsSwitch);

    public void OnViewScore()
    {
        Flip(ref Settings.isMoveTimeSet, viewScoreTimeSwitch);
        UpdateView();
    }

    public void OnAnimationCongratsScreen() => Flip(ref Settings.isCongratsScreenSet, CongratsScreenSwitch);

    /// <summary>
    /// Takes the settings field by reference, so the flip lands in GameSettings itself. A flag
    /// going from true to false moves the switch to off and plays the falling sound, if sound is
    /// on.
    /// </summary>
    static void Flip(ref bool flag, SwitchScript to)
    {
        flag = !flag;
        to.SwitchTo(flag);
        TryToPlaySound(flag);
    }

    public void OnOrientation(int value)
    {
        Settings.orientationType = value switch
        {
            0 => OrientationType.Auto,
            1 => OrientationType.Portrait,
            _ => OrientationType.LandSpace,
        };
        TryToPlaySound(true);
        UpdateOrientationMarks();
    }

    public void OnNumberOfSuits(bool oneCardSet)
    {
        // In a calendar game the draw count is refused before anything is written, so the covers
        // need no redrawing.
        if (Settings.isCalendarGame)
        {
            PopUpManager.Instance.ShowDialog(Dialogs.CanNotChangeDraw, OnCloseCalendarWarning);
            return;
        }
        Settings.isOneCardSet = oneCardSet;
        TryToPlaySound(true);
        UpdateSuitCovers();
    }

    public void OnScoring(int value)
    {
        // Written ahead of the answer so that the covers show the new choice behind the dialog.
        // The way back is prevScoringMode, taken when the window opened.
        SetValueScoring(value);
        TryToPlaySound(true);
        UpdateScoringCovers();
        PopUpManager.Instance.ShowDialog(Dialogs.GameModeChanged, OnOkChange, OnCancelChange);
    }

    public static void SetValueScoring(int value)
    {
        Settings.isStandardSet = value == 0;
        Settings.isVegasSet = value == 1;
        // Anything but 0 and 1 counts as cumulative, so exactly one of the three flags is true
        // after the call.
        Settings.isCumulativeVegasSet = value is not 0 and not 1;
    }

    public void OnScoringReset()
    {
        Sound.Instance.ButtonClick();
        PopUpManager.Instance.ShowDialog(Dialogs.ResetCumulativeScore, OnOk, OnCancel);
    }

    public void OnHowToPlay()
    {
        TryToPlaySound(true);
        PopUpManager.Instance.ShowRule();
    }

    public void OnVisualPlayBackground()
    {
        TryToPlaySound(true);
        // The chooser is handed InitVisualStyle so that the thumbnails here can be read afresh
        // from the settings.
        PopUpManager.Instance.ShowPlayBackground(InitVisualStyle);
    }

    public void OnVisualCardBacksSet()
    {
        TryToPlaySound(true);
        PopUpManager.Instance.ShowCardBack(InitVisualStyle);
    }

    public void OnVisualCardFacesSet()
    {
        TryToPlaySound(true);
        PopUpManager.Instance.ShowCardFace(InitVisualStyle);
    }

    public void ShowStats()
    {
        Sound.Instance.ButtonClick();
        PopUpManager.Instance.ShowStats();
    }

    public void OnBack()
    {
        Sound.Instance.ButtonClick();
        // If the challenge draws one card and the settings say three, Back raises the warning
        // instead of closing.
        if (Settings.isCalendarGame && Settings.isOneCardSet != Settings.calendarIsOneCardSet)
        {
            // The window stays open under the warning; its Close puts the challenge's draw count back.
            PopUpManager.Instance.ShowDialog(Dialogs.CanNotChangeMode, OnClose);
            return;
        }
        PopUpManager.Instance.Close();
    }

    /// <summary>The board shows the new hand, counters, backs and background, and the choices are stored.</summary>
    public void UpdateView()
    {
        SceneInstances.Find<SolitaireStageViewHelperClass>()?.UpdateViewSettings();
        PlayerPrefAPI.Set();
    }

    public void OnOkChange()
    {
        var windows = PopUpManager.Instance;
        // Two windows are up at this point: the first Close takes the dialog, the second the
        // settings window under it.
        windows.Close();
        windows.Close();
        Settings.isCriticalChanges = true;
        SceneInstances.Find<ContinueModeGame>()?.ClearAllDataCard(true);
        if (Settings.isCalendarGame) SceneInstances.Find<StageManager>()?.GeneralRestartGame();
        else SceneInstances.Find<GameFlowDispatcher>()?.FromSettingsToGame();
        // Stores again at the end, after isCriticalChanges has been set.
        PlayerPrefAPI.Set();
    }

    public void OnCancelChange()
    {
        // prevScoringMode uses the same numbering, so a stored 2 brings cumulative back, and the
        // redraw below shows the reset button again.
        SetValueScoring(prevScoringMode);
        UpdateScoringCovers();
        PopUpManager.Instance.Close();
    }

    public void OnOk()
    {
        // Both running totals go, whichever draw count is chosen now.
        Settings.scoreComulativeVegasOne = 0;
        Settings.scoreComulativeVegasThree = 0;
        PopUpManager.Instance.Close();
        // The running game carries the cumulative score too; zeroing only the totals would bring it back with the next move.
        if (SceneInstances.Find<StageManager>() is { } stage && Settings.isCumulativeVegasSet) stage.managerLogic.score = 0;
        SceneInstances.Find<HUDController>()?.SetScore(0);
    }

    public void OnCancel() => PopUpManager.Instance.Close();

    public void OnCloseCalendarWarning() => PopUpManager.Instance.Close();

    public void OnClose()
    {
        // With the two draw counts equal again, the next press of Back gets past its check and
        // closes the window.
        Settings.isOneCardSet = Settings.calendarIsOneCardSet;
        UpdateSuitCovers();
        PopUpManager.Instance.Close();
    }
}
