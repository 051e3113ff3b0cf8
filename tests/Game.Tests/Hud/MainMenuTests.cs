/*
 * Opens the main menu over a running game with the Back button and leaves it through its entries
 * or Escape. Tests read the window stack through HudPlay and compare the table's layout, moves and
 * undo history from before and after the visit. TapEntry finds an entry by object name and settles
 * the stage, so callers can assert on its result at once. The daily challenge test also follows
 * the dialog that may stand between the menu and the calendar.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Hud;

/// <summary>The main menu that Back brings over the game, and the ways back to the table.</summary>
public sealed class MainMenuTests
{
    /// <summary>
    /// Steps a second first so that the menu has finished moving; the tap goes to the button's
    /// world position, which would miss while it still slides.
    /// </summary>
    static void TapEntry(StageHarness h, string name)
    {
        h.Host.StepSeconds(1);
        var button = HudPlay.Windows.mainMenuScreen.Find(name)!;
        Assert.True(button.ActiveInHierarchy, name + " is not on screen");
        h.Host.Tap(button.WorldPosition);
        h.Settle();
    }

    [Fact]
    public void Back_shows_the_menu_over_the_game_and_play_returns_to_it_with_its_undo_history()
    {
        using var h = new StageHarness();
        new ResumeScript().Play(h, 12);
        var layout = h.Layout();
        // The undo history is compared by length, before the visit, after it and after one more
        // undo.
        int history = h.Stage.executor.executedCommands.Count;
        Assert.True(history > 0);

        float clock = h.Stage.managerLogic.timer;
        h.Press("BackButton");
        Assert.Equal(WindowLayer.MainMenuName, HudPlay.TopWindow());
        Assert.True(h.Settings.isMenu);
        h.Host.StepSeconds(30);
        // Thirty seconds pass under the menu, so a running clock would be far outside the
        // tolerance. The 0.2 leaves room for the frames of the press itself, as the clock was read
        // before it.
        Assert.Equal(clock, h.Stage.managerLogic.timer, 0.2);
        var captions = HudPlay.Windows.mainMenuScreen.GetComponentsInChildren<Button>().Select(b => b.SceneObject.Find("Caption")!.GetComponent<Text>()!.Value);
        Assert.Equal(["Play", "Daily Challenge", "Settings", "Statistics", "Quit"], captions);

        TapEntry(h, "PlayButton");
        h.Host.StepSeconds(1);
        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Settings.isMenu);
        Assert.Equal(layout, h.Layout());
        Assert.Equal(history, h.Stage.executor.executedCommands.Count);
        // Taking back one move proves the history still works after the visit, not just that its
        // length was kept.
        h.Host.PressKey(Key.Backspace);
        h.Settle();
        Assert.Equal(history - 1, h.Stage.executor.executedCommands.Count);
    }

    [Fact]
    public void Escape_closes_the_menu_back_to_the_game_and_only_a_second_one_quits()
    {
        using var h = new StageHarness();
        h.Press("BackButton");
        h.Host.StepSeconds(1);
        h.Host.PressKey(Key.Escape);
        h.Host.StepSeconds(1);
        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Settings.isMenu);
        // The first Escape must be used up by the menu; if it also reached the game, quitting
        // would already be requested here.
        Assert.False(h.Host.Scene.QuitRequested);
        h.Host.PressKey(Key.Escape);
        Assert.True(h.Host.Scene.QuitRequested);
    }

    [Fact]
    public void A_resumed_match_not_yet_touched_survives_a_visit_to_the_menu()
    {
        var first = new StageHarness();
        var script = new ResumeScript();
        script.Play(first, 12);
        Assert.True(script.moves > 0);
        var layout = first.Layout();

        // The second harness starts from what the first one's Quit returns, which makes its game a
        // resumed one.
        using var second = new StageHarness(first.Quit());
        // Precondition of the case: the resumed match counts as not started, although it already
        // holds moves. Play must not take that for a reason to deal anew.
        Assert.False(second.Settings.isGameStarted);
        int moves = second.Stage.managerLogic.moves;
        second.Press("BackButton");
        TapEntry(second, "PlayButton");
        second.Settle(3);
        Assert.Equal(layout, second.Layout());
        Assert.Equal(moves, second.Stage.managerLogic.moves);
    }

    /// <summary>
    /// With standard scoring the calendar opens directly and the second argument is unused. With
    /// Vegas scoring a dialog comes first: Ok switches the scoring and goes on, Cancel returns to
    /// the menu.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_daily_challenge_asks_for_standard_scoring_first(bool standard, bool ok)
    {
        using var h = new StageHarness(isOneCardSet: false, configure: s => (s.isStandardSet, s.isVegasSet) = (standard, !standard));
        h.Press("BackButton");
        TapEntry(h, "CalendarButton");
        if (standard)
        {
            Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
            return;
        }
        var dialog = HudPlay.Windows.dialogScreen.GetComponent<DialogWindowScreen>()!;
        Assert.Equal("CHANGE SCORING", dialog.headText.Value);
        HudPlay.TapWindowButton(h, ok ? "Ok" : "Cancel");
        h.Host.StepSeconds(1);
        if (ok)
        {
            // Ok changes the draw mode as well: the game began with one-card draw off, and
            // accepting turns it on together with standard scoring.
            Assert.Equal((true, false, true), (h.Settings.isStandardSet, h.Settings.isVegasSet, h.Settings.isOneCardSet));
            Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
            Assert.False(h.Settings.isMenu);
        }
        else
        {
            // Cancel must leave the three settings exactly as configured at the start.
            Assert.Equal((false, true, false), (h.Settings.isStandardSet, h.Settings.isVegasSet, h.Settings.isOneCardSet));
            Assert.Equal(WindowLayer.MainMenuName, HudPlay.TopWindow());
        }
    }
}
