/*
 * Drives the HUD through a headless stage: labels, the new-game menu, window buttons, solution
 * playback, tooltips, keyboard keys and the sliding bottom panel. Input goes in as button presses,
 * taps, pointer moves or keys, then scene time is stepped so that animations and windows can
 * finish, and the outcome is read from the HUD, the stage or the ad counters. Order matters inside
 * a test, because each press acts on the state left by the one before.
 */
using Game.Tests.Support;
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Hud;

/// <summary>The HUD's labels, its new-game menu, playback controls, tooltips and desktop keys.</summary>
public sealed class HudControlTests
{
    /// <summary>
    /// Minutes never roll over into hours: 6000 seconds is 100 minutes and is written 100:00. Two
    /// digits are the minimum width, not a limit.
    /// </summary>
    [Theory]
    [InlineData(0, "Time:00:00")]
    [InlineData(59, "Time:00:59")]
    [InlineData(3599, "Time:59:59")]
    [InlineData(3600, "Time:60:00")]
    [InlineData(6000, "Time:100:00")]
    public void The_time_label_writes_minutes_and_seconds_with_two_digits(int seconds, string text)
    {
        using var h = new StageHarness();
        h.Hud.SetTime(seconds);
        Assert.Equal(text, h.Hud.statusBars[0].timeText.Value);
    }

    [Theory]
    [InlineData(-52, "Score:-52", 7, "Moves:7")]
    [InlineData(0, "Score:0", 0, "Moves:0")]
    [InlineData(12345, "Score:12345", 1000, "Moves:1000")]
    public void Score_and_moves_labels_are_plain_decimals(int score, string scoreText, int moves, string movesText)
    {
        using var h = new StageHarness();
        h.Hud.SetScore(score);
        h.Hud.SetMove(moves);
        Assert.Equal(scoreText, h.Hud.statusBars[0].scoreText.Value);
        Assert.Equal(movesText, h.Hud.statusBars[0].moveText.Value);
        h.Hud.ResetStatusBars();
        Assert.Equal("Score:0", h.Hud.statusBars[0].scoreText.Value);
    }

    [Fact]
    public void The_status_bar_writes_a_plain_minus_whatever_the_players_culture()
    {
        using var h = new StageHarness();
        Culture.Under(Culture.UnicodeMinus, () =>
        {
            h.Hud.SetScore(-52);
            h.Hud.SetTime(61);
            // Culture.Under takes a function with a result, so the block returns a value nobody
            // uses. The labels keep their text and can be read after the culture is left.
            return 0;
        });
        // The same text on every machine: Swedish, for one, would write its own minus sign (U+2212).
        Assert.Equal("Score:-52", h.Hud.statusBars[0].scoreText.Value);
        Assert.Equal("Time:01:01", h.Hud.statusBars[0].timeText.Value);
    }

    /// <summary>
    /// Inactive buttons are left out, so the result is what the player sees, in list order.
    /// </summary>
    static string[] MenuTitles(StageHarness h) =>
        h.Hud.popUpWindow.popUpButtons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.title.Value).ToArray();

    [Fact]
    public void The_new_button_opens_and_closes_the_menu_of_five_entries()
    {
        using var h = new StageHarness();
        h.Press("NewButton");
        Assert.True(h.Hud.popUpWindow.isOpened);
        Assert.Equal(["Daily Challenge", "Random Shuffle", "Winning Deal", "Restart This Game", "Stats"], MenuTitles(h));
        var layout = h.Layout();
        // The button works as a toggle and must leave the cards untouched. Further down, a press
        // of another button, the hint, closes the open menu as well.
        h.Press("NewButton");
        Assert.False(h.Hud.popUpWindow.isOpened);
        Assert.False(h.Hud.playClicked);
        Assert.Equal(layout, h.Layout());
        h.Press("NewButton");
        Assert.True(h.Hud.popUpWindow.isOpened);
        h.Press("HintButton");
        Assert.False(h.Hud.popUpWindow.isOpened);
    }

    [Theory]
    [InlineData("Random Shuffle", "RANDOM", "NewRandomShuffleGame")]
    [InlineData("Winning Deal", "WINNING", "NewWinningDealGame")]
    public void A_deal_entry_deals_again_with_its_label_and_its_interstitial(string entry, string label, string placement)
    {
        // The setting starts as the opposite of the chosen entry: false for "Random Shuffle", true
        // for "Winning Deal". The label can therefore only be right if it follows the entry.
        using var h = new StageHarness(configure: s => s.randomDeal = label != "RANDOM");
        ADManager.ResetCounts();
        // One draw makes the move count non-zero, so the zero checked at the end proves that a new
        // game began.
        h.PressStock();
        h.Press("NewButton");
        var button = h.Hud.popUpWindow.popUpButtons.First(b => b.title.Value == entry);
        h.Host.Tap(button.SceneObject.WorldPosition);
        h.Settle(5);

        Assert.False(h.Hud.popUpWindow.isOpened);
        Assert.Equal(1, ADManager.Interstitials(placement));
        Assert.Equal(label, h.Hud.playModes[0].Value);
        Assert.Equal(0, h.Stage.managerLogic.moves);
        Assert.True(h.View.stockStack.hasChildCard);
    }

    [Fact]
    public void Restart_this_game_deals_the_same_cards_again()
    {
        using var h = new StageHarness();
        // Taken before the draw: the restart has to undo the draw as well as keep the same cards.
        var dealt = h.Layout();
        h.PressStock();
        h.Press("NewButton");
        h.Host.Tap(h.Hud.popUpWindow.popUpButtons.First(b => b.title.Value == "Restart This Game").SceneObject.WorldPosition);
        h.Settle(5);
        Assert.Equal(dealt, h.Layout());
        Assert.Equal(1, ADManager.Interstitials("RestartGame"));
    }

    [Theory]
    [InlineData("OptionsButton", WindowLayer.SettingsName)]
    [InlineData("BackgroundButton", WindowLayer.PlayBackgroundName)]
    [InlineData("StatsButton", WindowLayer.StatsName)]
    public void Window_buttons_open_their_window_and_escape_closes_it(string button, string window)
    {
        using var h = new StageHarness();
        h.Press(button);
        Assert.Equal(window, HudPlay.TopWindow());
        // The window gets a second to open before Escape and another to close. Escape is used up
        // by the window, so no request to quit may reach the scene.
        h.Host.StepSeconds(1);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);
        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Host.Scene.QuitRequested);
    }

    [Fact]
    public void The_playback_controls_pause_play_change_speed_and_exit_to_the_question()
    {
        using var h = new StageHarness();
        h.Press("SolutionButton");
        h.Host.StepSeconds(2);
        var player = CommandListUpdater.instanse;
        var speed = SmoothMovementManager.instance;
        Assert.True(player.executor.HasNext());

        h.Press("PauseButton");
        Assert.True(player.pause);
        var layout = h.Layout();
        // Commands are still queued at this point, so an unchanged layout after two seconds shows
        // that the pause really holds playback back.
        h.Host.StepSeconds(2);
        Assert.Equal(layout, h.Layout());

        foreach (var (b, s) in new[] { ("X2Button", SmoothMovementManager.Speed.Solution2x), ("X3Button", SmoothMovementManager.Speed.Solution3x), ("PlayButton", SmoothMovementManager.Speed.Solution1x) })
        {
            // Pausing before each speed button shows that the button resumes playback as well as
            // setting the speed. PlayButton comes last and brings the speed back from 3x to 1x.
            h.Press("PauseButton");
            h.Press(b);
            Assert.False(player.pause);
            Assert.Equal(s, speed.currentSpeedType);
        }

        // Exit only pauses and asks. The queue is dropped and the solution layout left once "New
        // Game" is chosen in the dialog.
        h.Press("ExitButton");
        Assert.True(player.pause);
        Assert.Equal(DialogScreenBuilder.ObjectName, HudPlay.TopWindow());
        HudPlay.TapWindowButton(h, "New Game");
        h.Settle(5);
        Assert.False(h.Hud.IsSolutionLayout);
        Assert.False(player.executor.HasNext());
        Assert.Equal(0, h.Stage.managerLogic.moves);
    }

    [Fact]
    public void A_button_under_the_pointer_shows_its_key_in_a_tooltip()
    {
        using var h = new StageHarness();
        var hint = h.Hud.buttons["HintButton"].SceneObject;
        var tip = hint.Find("Tooltip")!;
        Assert.False(tip.ActiveSelf);
        // The move only places the pointer; the tooltip is checked after the following Step, both
        // when it appears and when it goes.
        h.Host.PointerMove(hint.WorldPosition);
        h.Host.Step();
        Assert.True(tip.ActiveSelf);
        Assert.Equal("Hint  (H)", tip.GetComponentInChildren<Ovelle.Platform.UI.Text>()!.Value);
        h.Host.PointerMove(h.View.tableuStacks[3].SceneObject.WorldPosition);
        h.Host.Step();
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Keys_take_the_roads_of_their_buttons()
    {
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = true);
        ADManager.ResetCounts();
        // Each key is judged by the effect its button would have: Space makes one counted move, H
        // raises the hint button's ad counter, and F2 deals a winning game with its label and
        // interstitial. The move made by Space also gives F2 something to reset.
        h.Host.PressKey(Key.Space);
        h.Settle();
        Assert.Equal(1, h.Stage.managerLogic.moves);

        h.Host.PressKey(Key.H);
        h.Settle();
        Assert.Equal(1, h.Hud.countAdsHitHint);

        h.Host.PressKey(Key.F11);
        Assert.Equal(1, h.Host.Scene.FullScreenToggles);

        h.Host.PressKey(Key.F2);
        h.Settle(5);
        Assert.Equal(0, h.Stage.managerLogic.moves);
        Assert.Equal("WINNING", h.Hud.playModes[0].Value);
        Assert.Equal(1, ADManager.Interstitials("NewWinningDealGame"));
    }

    [Fact]
    public void Enter_takes_the_offered_auto_complete()
    {
        // The fixture's deal, not a drawn one: the nearly solved position is known for it.
        using var h = new StageHarness(configure: s => s.isAutoCompleteSet = true);
        HudPlay.NearlySolved(h);
        // Card 50 is the jack of spades, the free card of the nearly solved position. Playing it
        // brings up the offer within 0.6 seconds, and Enter must come after that.
        h.Tap(h.Card(50));
        h.Host.StepSeconds(0.6);
        Assert.True(h.Hud.IsCompleteOffered);
        h.Host.PressKey(Key.Enter);
        h.Host.StepSeconds(3);
        Assert.True(h.Game.IsComplete());
    }

    [Fact]
    public void F1_opens_the_rules_and_game_keys_wait_while_a_window_lies_over_the_board()
    {
        using var h = new StageHarness();
        h.Host.PressKey(Key.F1);
        Assert.Equal(WindowLayer.RuleName, HudPlay.TopWindow());
        // The window holds several texts; the first one longer than 100 characters is taken as the
        // body of the rules, which skips short titles and button labels.
        Assert.Contains("alternating colours", HudPlay.Windows.resources.Values.Single().GetComponentsInChildren<Ovelle.Platform.UI.Text>().First(t => t.Value.Length > 100).Value);
        h.Host.StepSeconds(1);
        // The same key is pressed twice, once under the window and once after Escape. Only the
        // second may count, so the total ends at 1 and the first press is not saved up for later.
        h.Host.PressKey(Key.Space);
        h.Settle();
        Assert.Equal(0, h.Stage.managerLogic.moves);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);
        h.Host.PressKey(Key.Space);
        h.Settle();
        Assert.Equal(1, h.Stage.managerLogic.moves);
    }

    [Fact]
    public void The_bottom_panel_slides_away_and_back_and_a_hidden_one_only_records_the_state()
    {
        using var h = new StageHarness();
        var slide = h.Hud.ShownPanel;
        h.Hud.ToggleBottomPanel();
        Assert.False(h.Hud.isBottomPanelShown);
        h.Host.StepSeconds(0.5);
        // The shown flag flips at once, while the panel needs up to half a second to reach its
        // anchor; anim is false again when it has arrived.
        Assert.Equal(slide.closedAnchor, slide.targetPanel.AnchoredPosition.Y);
        Assert.False(slide.anim);

        h.Hud.ToggleBottomPanel();
        h.Host.StepSeconds(0.5);
        Assert.Equal(slide.openedAnchor, slide.targetPanel.AnchoredPosition.Y);

        h.Hud.VisibleLayout(false);
        Assert.True(h.Hud.WinGame);
        // With the layout hidden the toggle starts no slide and just records "closed". When the
        // layout returns, the panel stands at the closed anchor after 0.1 seconds, though it was
        // open when it was hidden.
        h.Hud.ToggleBottomPanel();
        Assert.False(slide.anim);
        h.Hud.VisibleLayout(true);
        h.Host.StepSeconds(0.1);
        Assert.Equal(slide.closedAnchor, slide.targetPanel.AnchoredPosition.Y);
    }
}
