/*
 * Plays a game to its win and follows it through the win window and the celebration to the result
 * window. WinUntilDance brings the stage to the first dancing frame, and the tests then let the
 * dance run out or skip it. Two others cover a celebration that is switched off and a figure that
 * fails its check, neither of which may hold up the result. In all of them the end of the game is
 * counted in the captured log, where exactly one level_end line must appear however the
 * celebration ends.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Dance;

/// <summary>A won game with the celebration: the board hides, the cards dance, and the result window comes exactly once.</summary>
public sealed class DanceWinTests
{
    static DanceManager Manager(StageHarness h) => ((DanceIniter)h.View.dance!).manager;

    /// <summary>Wins the nearly solved fixture deal and waits out the win window, until the cards dance.</summary>
    static void WinUntilDance(StageHarness h)
    {
        HudPlay.NearlySolved(h);
        for (int i = 0; i < 3; i++) HudPlay.TapColumnTops(h);
        h.Host.StepSeconds(0.6);
        Assert.True(h.Stage.managerLogic.isGameWin);
        // The dance only starts after the win window, so this steps until it does, with a limit
        // that turns a missing dance into a failure with a message.
        for (int i = 0; i < 400 && !h.View.IsDancing; i++) h.Host.Step();
        Assert.True(h.View.IsDancing, "the celebration did not start after the win window");
    }

    /// <summary>
    /// Counts the lines that start with the event's prefix, so a second completion shows up as 2
    /// and is not hidden behind a plain yes or no.
    /// </summary>
    static int Completions(LogCapture log) => log.Lines.Count(l => l.StartsWith("ZeltoEventLog:level_end", StringComparison.Ordinal));

    /// <summary>
    /// Counts the open result windows by object name, since a second one on top would look the same
    /// to TopWindow.
    /// </summary>
    static int ResultWindows() => HudPlay.Windows.animator.window.Count(w => w.Obj.Name == WindowLayer.WinNormalName);

    [Fact]
    public void Left_alone_the_celebration_hides_the_board_runs_its_course_and_then_shows_the_result_once()
    {
        using var log = new LogCapture();
        using var h = new StageHarness();
        int figure = h.Settings.danceCurrentCounter;
        WinUntilDance(h);
        var m = Manager(h);
        // The counter moves on when the dance starts, not when it ends, so a skipped celebration
        // still uses up its figure.
        Assert.Equal(figure + 1, h.Settings.danceCurrentCounter);
        Assert.True(h.Hud.WinAnimSkipButton!.ActiveSelf);
        // The stack roots are left out because the check is on the playing cards alone.
        Assert.All(h.View.cardsOnStage.Values.Where(c => !c.isRoot), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.All(m.cardObj, c => Assert.True(c.ActiveInHierarchy));

        // 0.3 s before the end the cards are already flying out, but the game must not be reported
        // as complete yet.
        h.Host.StepSeconds(DanceManager.TOTAL_TIME - 0.3);
        Assert.True(m.isOutsideFlying);
        Assert.Equal(0, Completions(log));
        Assert.Equal(0, ResultWindows());

        h.Host.StepSeconds(0.5);
        Assert.False(m.isAnimate);
        Assert.All(m.cardObj, c => Assert.False(c.ActiveSelf));
        Assert.False(h.Hud.WinAnimSkipButton.ActiveSelf);
        // The extra time lets the result window open and would also bring out a late second
        // completion.
        h.Host.StepSeconds(2);
        Assert.Equal(1, Completions(log));
        Assert.Equal(1, ResultWindows());
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
    }

    public enum SkipBy { Button, Escape, BoardClick }

    [Theory]
    [InlineData(SkipBy.Button)]
    [InlineData(SkipBy.Escape)]
    [InlineData(SkipBy.BoardClick)]
    public void A_skip_1_s_into_circling_flies_the_cards_out_within_half_a_second_and_completes_once(SkipBy how)
    {
        using var log = new LogCapture();
        using var h = new StageHarness();
        WinUntilDance(h);
        var m = Manager(h);
        // Waits for circling to begin, so that the second that follows is measured from there.
        for (int i = 0; i < 400 && !m.isCircleAnimate; i++) h.Host.Step();
        h.Host.StepSeconds(1);
        Assert.True(m.isCircleAnimate);

        var skip = h.Hud.WinAnimSkipButton!;
        switch (how)
        {
            // Each way in goes through real input on the host, so the route from key or tap to the
            // skip is tested too.
            case SkipBy.Button: h.Host.Tap(skip.Find("SkipButton")!.WorldPosition); break;
            case SkipBy.Escape: h.Host.PressKey(Key.Escape); break;
            case SkipBy.BoardClick: h.Host.Tap(h.View.tableuStacks[3].SceneObject.WorldPosition); break;
        }
        Assert.False(skip.ActiveSelf);
        Assert.True(m.isOutsideFlying);
        Assert.False(m.isCircleAnimate);
        // The completion is counted as soon as the skip is made, while the cards are still on
        // their way out.
        Assert.Equal(1, Completions(log));
        // Escape has to be used up by the skip and must not also ask the game to quit.
        Assert.False(h.Host.Scene.QuitRequested);

        h.Host.StepSeconds(DanceManager.FLY_OUT_TIME);
        Assert.False(m.isAnimate);
        Assert.All(m.cardObj, c => Assert.False(c.ActiveSelf));

        // Nothing of the celebration comes back to finish the game a second time.
        h.Host.StepSeconds(DanceManager.TOTAL_TIME);
        // A whole celebration's length has passed since the skip, so a timer left running from the
        // dance would have fired by now.
        Assert.Equal(1, Completions(log));
        Assert.Equal(1, ResultWindows());
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
    }

    [Fact]
    public void With_the_celebration_switched_off_the_result_follows_the_win_window_and_no_figure_is_used()
    {
        using var log = new LogCapture();
        using var h = new StageHarness(configure: s => s.isCongratsScreenSet = false);
        int figure = h.Settings.danceCurrentCounter;
        HudPlay.NearlySolved(h);
        for (int i = 0; i < 3; i++) HudPlay.TapColumnTops(h);
        // 0.6 s for the last cards to settle, then the win window's own time, then a second of
        // margin for the result window.
        h.Host.StepSeconds(0.6 + StageManager.WIN_WINDOW_SECONDS + 1);

        Assert.False(Manager(h).isAnimate);
        Assert.False(h.Hud.WinAnimSkipButton!.ActiveSelf);
        // A celebration that is not shown must leave the rotation where it was.
        Assert.Equal(figure, h.Settings.danceCurrentCounter);
        Assert.Equal(1, Completions(log));
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
    }

    [Fact]
    public void A_figure_that_fails_its_check_ends_the_celebration_at_once_with_its_reason_logged_and_the_result_shown()
    {
        using var log = new LogCapture();
        using var h = new StageHarness(configure: s => s.danceCurrentCounter = 0);
        // Figure 0 is the star alone; a star of one point has no length.
        AnimationSettings.Instance!.SetTrack("Star", [new(0.5f, 0.5f)]);
        // The track has to be spoiled before the win, because the figure is built and checked when
        // the dance starts.
        HudPlay.NearlySolved(h);
        for (int i = 0; i < 3; i++) HudPlay.TapColumnTops(h);
        h.Host.StepSeconds(0.6 + StageManager.WIN_WINDOW_SECONDS + 1);

        Assert.False(Manager(h).isAnimate);
        Assert.All(Manager(h).cardObj, c => Assert.False(c.ActiveSelf));
        Assert.False(h.Hud.WinAnimSkipButton!.ActiveSelf);
        // The text is the data's own reason, so the log names the track that stopped the dance.
        Assert.Contains(log.Lines, l => l.Contains("track 0 has no length", StringComparison.Ordinal));
        Assert.Equal(1, Completions(log));
        Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
        // The counter moves on even though the figure failed, so the next win tries figure 1 and
        // does not meet the same bad one again.
        Assert.Equal(1, h.Settings.danceCurrentCounter);
    }
}
