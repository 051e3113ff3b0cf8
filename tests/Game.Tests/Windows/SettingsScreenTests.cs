/*
 * Plays the settings window and its choosers with pointer and keyboard on a full stage, checking
 * the live settings, the widgets and, in places, the stored record. Tests open the window, tap
 * controls by name and answer the dialog that appears, with simulated time stepped after each
 * action so that slides can end. A scoring change takes hold at once and is undone if the dialog
 * is cancelled, so several tests look at the settings both before and after the answer. Those
 * about restarts build a second harness on the first one's store.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Input;
using static Ovelle.Game.Tests.Windows.SettingsPlay;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The settings window's switches, scoring and draw-count choices and their dialogs, on the real stage.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// The setting follows the tap at once while the knob is still travelling, so the value and the
    /// picture disagree for a while. The test taps twice at the same spot, the second time in
    /// mid-travel, and checks both sides at each stage.
    /// </summary>
    [Fact]
    public void A_second_tap_on_a_moving_switch_turns_the_knob_back_and_the_background_waits_for_it()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        var sw = Screen.soundSwitch;
        float travel = sw.switchOnPosition;
        Assert.True(travel > 0);
        // The knob rests at plus travel when on and heads for minus travel when off; the range
        // check further down keeps it 0.1 clear of both ends to prove it is really between them.
        Assert.Equal(travel, sw.switcherRT.LocalPosition.X, 3);

        var at = sw.SceneObject.WorldPosition;
        h.Host.Tap(at);
        h.Host.Step(3);
        Assert.True(sw.isAnimate);
        Assert.False(h.Settings.isSoundSet);
        float midway = sw.switcherRT.LocalPosition.X;
        Assert.InRange(midway, -travel + 0.1f, travel - 0.1f);

        h.Host.Tap(at);
        Assert.True(h.Settings.isSoundSet);
        Assert.True(sw.isSwitchOn);
        h.Host.Step();
        // Turning back on, the background shows "off" until the knob is home again.
        Assert.Equal(sw.backOffSprite, sw.buttonBackImage.Color);
        Assert.True(sw.switcherRT.LocalPosition.X > midway);
        // Waits one over SPEED seconds and a margin of 0.1, so a SPEED of 4 would give 0.35
        // seconds. The other branch only keeps a zero SPEED from being divided by.
        h.Host.StepSeconds(SwitchScript.SPEED > 0 ? 1 / SwitchScript.SPEED + 0.1 : 1);
        Assert.False(sw.isAnimate);
        Assert.Equal(sw.backOnSprite, sw.buttonBackImage.Color);
        Assert.Equal(travel, sw.switcherRT.LocalPosition.X, 3);
    }

    [Fact]
    public void Vegas_confirmed_starts_a_new_game_and_clears_the_saved_match()
    {
        using var h = new StageHarness();
        // Six scripted steps give the old game something to lose; without them the later checks
        // for zero moves and a different layout would prove little.
        new ResumeScript().Play(h, 6);
        var before = h.Layout();
        Assert.True(h.Run.Store.HasKey(PrefKeys.DealInMatch) || h.Stage.executor.executedCommands.Count > 0);
        OpenSettings(h);
        Tap(h, "Scoring1");
        Assert.True(DialogShown(Dialogs.GameModeChanged));
        // The running game must keep its moves while the question is open, as only the answer may
        // end it.
        Assert.True(h.Stage.managerLogic.moves > 0);
        // Capture starts just before the answer, so the NewGame line cannot come from the deal
        // that opened the test.
        using (var log = new LogCapture())
        {
            Answer(h, "Ok");
            h.Settle(5);
            Assert.Contains("ZeltoEventLog:NewGame--", log.Lines);
        }

        Assert.Null(HudPlay.TopWindow());
        Assert.True(h.Settings.isVegasSet);
        Assert.False(h.Settings.isStandardSet);
        Assert.Equal(0, h.Stage.managerLogic.moves);
        Assert.NotEqual(before, h.Layout());
        Assert.Equal("true", Stored(h.Run.Store, "isVegasSet"));
    }

    /// <summary>
    /// The count is tested first because indexing the last window of an empty stack would throw.
    /// Dialogs share one screen object, so being on top is not enough and the title has to tell
    /// them apart.
    /// </summary>
    static bool DialogShown(DialogText dialog) =>
        Layer.animator.window.Count > 0 && Layer.animator.window[^1].Obj == Layer.dialogScreen
        && Layer.dialogScreen.GetComponent<DialogWindowScreen>()!.headData == dialog.Title;

    /// <summary>
    /// Cancel must return to the scoring in force when the window was last opened. One pass starts
    /// from standard and a second from Vegas, because a value remembered only at the first opening
    /// would pass the first and fail the second.
    /// </summary>
    [Fact]
    public void Cancel_restores_the_scoring_of_this_opening_not_of_the_first_one()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        Tap(h, "Scoring1");
        Answer(h, "Cancel");
        Assert.True(h.Settings.isStandardSet);
        Assert.False(h.Settings.isVegasSet);
        // The object at the chosen scoring's index is the inactive one: index 0 is off under
        // standard and index 1 is off under Vegas.
        Assert.False(Screen.scroingObjs[0].ActiveSelf);
        Assert.True(Screen.scroingObjs[1].ActiveSelf);

        Tap(h, "Scoring1");
        Answer(h, "Ok");
        h.Settle(5);
        Assert.True(h.Settings.isVegasSet);

        // Opened again under Vegas: a cancelled change goes back to Vegas, where the player left it.
        OpenSettings(h);
        Tap(h, "Scoring2");
        // The new scoring is already set while the dialog waits, which is why Cancel has something
        // to undo.
        Assert.True(h.Settings.isCumulativeVegasSet);
        Answer(h, "Cancel");
        Assert.True(h.Settings.isVegasSet);
        Assert.False(h.Settings.isCumulativeVegasSet);
        Assert.False(h.Settings.isStandardSet);
        Assert.False(Screen.scroingObjs[1].ActiveSelf);
    }

    [Fact]
    public void Draw_three_is_refused_during_a_daily_challenge()
    {
        using var h = new StageHarness();
        // Both flags are set before the window opens, so the challenge's one-card rule already
        // stands when Draw3 is tapped.
        h.Settings.isCalendarGame = true;
        h.Settings.calendarIsOneCardSet = true;
        OpenSettings(h);
        Tap(h, "Draw3");
        Assert.True(DialogShown(Dialogs.CanNotChangeDraw));
        Assert.True(h.Settings.isOneCardSet);
        // As with scoring, the inactive object marks the choice in force, here index 0 for one
        // card. The refused tap must leave the picture as well as the setting unchanged.
        Assert.False(Screen.suitCardObjs[0].ActiveSelf);
        Assert.True(Screen.suitCardObjs[1].ActiveSelf);
        Answer(h, "Close");
        Assert.Equal(WindowLayer.SettingsName, HudPlay.TopWindow());
    }

    [Fact]
    public void Leaving_with_a_draw_count_not_the_challenges_warns_and_puts_it_back()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        // The challenge is switched on only after the window has opened, with three cards against
        // the player's one. That makes the mismatch come to light on closing and not on a tap.
        h.Settings.isCalendarGame = true;
        h.Settings.calendarIsOneCardSet = false;
        Close(h);
        Assert.True(DialogShown(Dialogs.CanNotChangeMode));
        Answer(h, "Close");
        // Answering the warning takes over the challenge's count but leaves the settings window
        // open. The second Close then finds both counts equal and goes through.
        Assert.False(h.Settings.isOneCardSet);
        Assert.Equal(WindowLayer.SettingsName, HudPlay.TopWindow());
        Close(h);
        Assert.Null(HudPlay.TopWindow());
    }

    [Fact]
    public void The_reset_zeroes_both_cumulative_scores_and_the_running_game_keeps_zero()
    {
        // The two totals differ widely on purpose: the game draws one card, so it starts from the
        // 300, and the check for more than 200 would not be met by the 120 kept for three cards.
        using var h = new StageHarness(configure: s =>
        {
            (s.isStandardSet, s.isVegasSet, s.isCumulativeVegasSet) = (false, false, true);
            (s.scoreComulativeVegasOne, s.scoreComulativeVegasThree) = (300, 120);
        });
        int start = h.Stage.managerLogic.score;
        Assert.True(start > 200, "the game did not start from the cumulative score");
        OpenSettings(h);
        Assert.True(Screen.resetScore.ActiveInHierarchy);
        // The block is 600 high with the reset row and 450 without it, as the next test checks.
        Assert.Equal(600, Screen.layoutElementPlay.MinHeight);

        Tap(h, "ResetScoreButton");
        Assert.True(DialogShown(Dialogs.ResetCumulativeScore));
        Answer(h, "Ok");
        Assert.Equal(0, h.Settings.scoreComulativeVegasOne);
        Assert.Equal(0, h.Settings.scoreComulativeVegasThree);
        // The reset has to reach the running game and its status bars too, not just the stored
        // totals, or the next move would bring the old score back.
        Assert.Equal(0, h.Stage.managerLogic.score);
        Assert.All(h.Hud.statusBars, b => Assert.Equal(0, b.score));
        Close(h);

        // The next moves score from zero, not from the old total.
        new ResumeScript().Play(h, 12);
        Assert.True(h.Stage.managerLogic.moves > 0);
        // Twelve scripted steps may win or lose a little, so a band around zero is checked. A
        // score still counted from above 200 would fall outside it.
        Assert.InRange(h.Stage.managerLogic.score, -60, 60);
    }

    [Fact]
    public void Without_cumulative_vegas_the_reset_is_hidden_and_the_block_is_lower()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        Assert.False(Screen.resetScore.ActiveInHierarchy);
        Assert.Equal(450, Screen.layoutElementPlay.MinHeight);
    }

    [Fact]
    public void A_locked_background_opens_after_the_rewarded_advert_and_stays_open_after_a_restart()
    {
        var first = new StageHarness();
        var store = first.Run.Store;
        // The counts are static and would otherwise carry over requests made by other tests,
        // upsetting the exact figure of 1 below.
        ADManager.ResetCounts();
        first.Press("BackgroundButton");
        first.Host.StepSeconds(1);
        var chooser = Layer.playBackGroundScreen.GetComponent<PlayBackgroundScreen>()!;
        // The flags say which tiles still wear the advert mark: the first two are free and the
        // last two locked.
        Assert.Equal([false, false, true, true], chooser.panelControl.Select(t => t.IsADObj.ActiveSelf));
        using (var log = new LogCapture())
        {
            Tap(first, "background3");
            // Tile names count from one and indices from zero, so background3 is logged, stored
            // and looked up as 2.
            Assert.Contains(PlayBackgroundScreen.ClickLog + "2", log.Lines);
            Assert.Contains(log.Lines, l => l.Contains(PlayBackgroundScreen.ChooseEvent + ":BackGroundName=background3", StringComparison.Ordinal));
        }
        Assert.Equal(1, ADManager.RewardedRequests[PlayBackgroundScreen.AdPlacement]);
        Assert.Equal(2, first.Settings.visualPlayBackgroundSet);
        Assert.False(chooser.panelControl[2].IsADObj.ActiveSelf);
        Assert.True(chooser.panelControl[2].IsMarked);
        // The table behind the chooser shows it at once.
        first.Host.Step();
        Assert.Equal(ImageSettings.Instance.background[2], first.View.bg.Sprite);
        // Going back to a free tile must not ask for another advert, so the count stays at 1.
        Tap(first, "background1");
        Assert.Equal(1, ADManager.RewardedRequests[PlayBackgroundScreen.AdPlacement]);
        // The chooser is still open here, so the unlock and the last choice must reach the store
        // without the window being closed first.
        first.Dispose();

        using var again = new StageHarness(store: store);
        Assert.False(ImageSettings.Instance.background_isAD[2]);
        Assert.True(ImageSettings.Instance.background_isAD[3]);
        again.Press("BackgroundButton");
        again.Host.StepSeconds(1);
        var tiles = Layer.playBackGroundScreen.GetComponent<PlayBackgroundScreen>()!.panelControl;
        // Only the tile that was paid for has lost its mark; the fourth is still locked. The ring
        // of choice is on the first tile, picked last before the restart.
        Assert.Equal([false, false, false, true], tiles.Select(t => t.IsADObj.ActiveSelf));
        Assert.True(tiles[0].IsMarked);
    }

    [Fact]
    public void Turning_the_window_upright_and_back_swaps_the_background_picture_each_time()
    {
        using var h = new StageHarness(configure: s => s.visualPlayBackgroundSet = 1);
        var images = ImageSettings.Instance;
        Assert.Equal(images.background[1], h.View.bg.Sprite);
        // A second round shows that the swap works from a state reached by turning, and not only
        // from the one the stage started in.
        for (int turn = 0; turn < 2; turn++)
        {
            h.Host.Scene.ScreenSize = new Vector2(720, 1280);
            h.Host.StepSeconds(1.5);
            Assert.Equal(images.backgroundPortrait[1], h.View.bg.Sprite);
            h.Host.Scene.ScreenSize = new Vector2(1280, 720);
            h.Host.StepSeconds(1.5);
            Assert.Equal(images.background[1], h.View.bg.Sprite);
        }
    }

    [Fact]
    public void Every_shipped_back_face_and_background_has_a_tile_and_a_new_face_shows_at_once()
    {
        using var h = new StageHarness();
        var images = ImageSettings.Instance;
        OpenSettings(h);
        Tap(h, "CardFaceThumb");
        var faces = Layer.cardFaceScreen.GetComponent<CardFaceScreen>()!.panelControl;
        // Comparing the sequences checks number and order together: a missing, extra or misplaced
        // tile fails.
        Assert.Equal(images.cardFacesIcon, faces.Select(t => t.buttonImage.Sprite));
        // The card is held from before the choice, so the later comparison shows that the same
        // card on the table was repainted, with no new deal.
        var open = h.View.cardsOnStage.Values.First(c => !c.isRoot && c.isOppened);
        var faceBefore = open.cardImage!.blankCard.Sprite;
        Tap(h, "fourcolor-icon");
        Assert.Equal(1, h.Settings.visualCardFacesSet);
        Assert.NotEqual(faceBefore, open.cardImage!.blankCard.Sprite);
        Close(h);
        Assert.Equal(images.cardFacesIcon[1], Screen.visualCardFaceImage.Sprite);

        Tap(h, "CardBackThumb");
        Assert.Equal(images.cardbackHiResolurion, Layer.cardBackScreen.GetComponent<CardBackScreen>()!.panelControl.Select(t => t.buttonImage.Sprite));
        Close(h);
        Tap(h, "BackgroundThumb");
        Assert.Equal(images.background, Layer.playBackGroundScreen.GetComponent<PlayBackgroundScreen>()!.panelControl.Select(t => t.buttonImage.Sprite));
    }

    [Fact]
    public void The_keyboard_moves_a_ring_presses_with_space_and_escape_goes_back()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        var focus = Layer.settingScreen.GetComponent<WindowFocus>()!;
        h.Host.PressKey(Key.Tab);
        // The ring sits on the child named Switch, which is the same in each row, so the row is
        // told by the parent's name.
        Assert.Equal("Switch", focus.focused!.SceneObject.Name);
        Assert.Equal("SoundSwitch", focus.focused.SceneObject.Parent!.Name);
        Assert.True(focus.focused.SceneObject.Find(WindowFocus.RingName)!.ActiveInHierarchy);
        h.Host.PressKey(Key.Down);
        Assert.Equal("TapMoveSwitch", focus.focused.SceneObject.Parent!.Name);
        h.Host.PressKey(Key.Space);
        Assert.False(h.Settings.isAutoTapMoveSet);
        // Down stays within the column of switches, while Right crosses to the orientation
        // buttons. Only the start of the name is checked, so either button may be the one reached.
        h.Host.PressKey(Key.Right);
        Assert.StartsWith("Orientation", focus.focused.SceneObject.Name, StringComparison.Ordinal);
        h.Host.PressKey(Key.Enter);
        h.Host.StepSeconds(0.5);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);
        Assert.Null(HudPlay.TopWindow());
        // The stored value is read after Escape has closed the window, so leaving by key must save
        // just as the Close button does.
        Assert.Equal("false", Stored(h.Run.Store, "isAutoTapMoveSet"));
    }

    [Fact]
    public void A_dialog_answers_the_keyboard_too()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        Tap(h, "Scoring1");
        Assert.True(DialogShown(Dialogs.GameModeChanged));
        var focus = Layer.dialogScreen.GetComponent<WindowFocus>()!;
        h.Host.PressKey(Key.Tab);
        // Dialog buttons are told apart by their caption, read from the Text below the focused
        // object.
        Assert.Equal("Ok", focus.focused!.SceneObject.GetComponentInChildren<Ovelle.Platform.UI.Text>()!.Value);
        h.Host.PressKey(Key.Right);
        Assert.Equal("Cancel", focus.focused!.SceneObject.GetComponentInChildren<Ovelle.Platform.UI.Text>()!.Value);
        h.Host.PressKey(Key.Enter);
        h.Host.StepSeconds(1);
        Assert.Equal(WindowLayer.SettingsName, HudPlay.TopWindow());
        Assert.True(h.Settings.isStandardSet);
        Assert.False(h.Settings.isVegasSet);
    }
}
