/*
 * Checks the window stack: PopUpManager shows and closes windows, the animator holds the open ones
 * and slides them, and BackScreen.windows tallies the presses of Back. The stack and the tally are
 * kept apart and may differ, as the stats and win tests show. Windows that slide need Settle or
 * several frames before they are in place or gone, while central ones come and go at once. A Show
 * or Close during a slide cuts that slide short, and a window's close action must still run
 * exactly once. Names in rig.Stack run from the bottom window to the top one.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using static Ovelle.Game.Screens.Windows.WindowLayer;

namespace Ovelle.Game.Tests.Windows;

public sealed class PopUpStackTests : IDisposable
{
    readonly WindowRig rig = new();

    public void Dispose() => rig.Dispose();

    PopUpManager M => rig.Manager;

    [Fact]
    public void Back_closes_card_backs_to_the_left_then_settings_and_then_quits()
    {
        int cardBackClosed = 0;
        M.ShowSettings();
        rig.Settle();
        M.ShowCardBack(() => cardBackClosed++);
        rig.Settle();
        Assert.Equal(new[] { SettingsName, CardBackName }, rig.Stack);

        rig.Back();
        rig.Host.Step();
        // One frame into the slide out, the window has left its place to the left and has not
        // moved up or down.
        Assert.True(M.cardBackScreen.LocalPosition.X < 0);
        Assert.Equal(0, M.cardBackScreen.LocalPosition.Y);
        rig.Settle();
        Assert.Equal(new[] { SettingsName }, rig.Stack);
        Assert.Equal(1, cardBackClosed);
        Assert.False(M.cardBackScreen.ActiveSelf);
        // The slide ends on a frame that lands exactly on 1, which must not move the window left standing.
        Assert.Equal(Vector2.Zero, M.settingScreen.LocalPosition);

        rig.Back();
        rig.Settle();
        Assert.Empty(rig.Stack);
        // Closing the last window uses up this press; only a press with nothing left to close
        // quits.
        Assert.False(rig.Scene.QuitRequested);

        rig.Back();
        Assert.True(rig.Scene.QuitRequested);
    }

    [Fact]
    public void Stats_shown_twice_counts_two_backs_for_one_window()
    {
        M.ShowStats();
        M.ShowStats();
        Assert.Equal(new[] { StatsName }, rig.Stack);
        // The second call adds no second window, yet it does add to the tally. The first Back then
        // closes the window and lowers the tally to one, the second uses up the leftover without
        // quitting, and the third quits.
        Assert.Equal(2, rig.BackScreen.windows.Count);

        rig.Back();
        rig.Settle();
        Assert.Empty(rig.Stack);
        Assert.Single(rig.BackScreen.windows);

        rig.Back();
        rig.Settle();
        Assert.False(rig.Scene.QuitRequested);
        Assert.Empty(rig.BackScreen.windows);

        rig.Back();
        Assert.True(rig.Scene.QuitRequested);
    }

    [Fact]
    public void A_second_window_shown_during_a_slide_in_removes_the_first_at_once()
    {
        var closed = new List<string>();
        M.ShowCardBack(() => closed.Add("back"));
        rig.Host.Step();
        Assert.True(rig.Animator.isAnimating);

        M.ShowCardFace(() => closed.Add("face"));
        // No frame has passed since ShowCardFace, so the first window's close action must have run
        // inside that call.
        Assert.Equal(new[] { "back" }, closed);
        Assert.False(M.cardBackScreen.ActiveSelf);
        Assert.Equal(new[] { CardFaceName }, rig.Stack);
        Assert.Equal(1, rig.Animator.windowsCount);
        Assert.True(rig.Animator.isAnimating && rig.Animator.isForvard);
        // The new window starts its own slide from zero instead of taking over the time already
        // spent by the first.
        Assert.Equal(0f, rig.Animator.animationTime);

        rig.Settle();
        Assert.Equal(Vector2.Zero, M.cardFaceScreen.LocalPosition);
        // Letting the slide finish must neither repeat the first action nor run that of the window
        // still open.
        Assert.Equal(new[] { "back" }, closed);
    }

    [Fact]
    public void Closing_during_a_slide_in_removes_that_window_and_starts_closing_the_one_beneath()
    {
        int closed = 0;
        M.ShowSettings();
        rig.Settle();
        M.ShowPlayBackground(() => closed++);
        rig.Host.Step();

        // One Close does two things here: it drops the half-shown window at once, with its action,
        // and starts sliding out the settings beneath. That is why both are gone after the next
        // Settle.
        M.Close();
        Assert.Equal(1, closed);
        Assert.False(M.playBackGroundScreen.ActiveSelf);
        Assert.Equal(new[] { SettingsName }, rig.Stack);
        Assert.True(rig.Animator.isAnimating);
        // False means that the running slide is a closing one.
        Assert.False(rig.Animator.isForvard);

        rig.Settle();
        Assert.Empty(rig.Stack);
        Assert.False(M.settingScreen.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Central_windows_stand_at_once_and_go_at_once_with_their_close_action()
    {
        int winClosed = 0;
        M.ShowCalendar();
        Assert.False(rig.Animator.isAnimating);
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, M.calendarScreen.LocalPosition);

        M.ShowWin(() => winClosed++);
        Assert.False(rig.Animator.isAnimating);
        // No slide is running when the win window comes, so the calendar stays open under it
        // instead of being removed.
        Assert.Equal(new[] { CalendarName, WinEffectName }, rig.Stack);
        rig.Host.Step();
        Assert.Equal(Vector2.Zero, M.winEffectScreen.LocalPosition);

        M.Close();
        Assert.Equal(1, winClosed);
        Assert.False(M.winEffectScreen.ActiveSelf);
        Assert.Equal(new[] { CalendarName }, rig.Stack);
        Assert.False(rig.Animator.isAnimating);

        // The win window is not counted for Back, yet its close lowered the tally; Back still closes the open calendar
        // rather than quitting over it, and only the press after quits.
        Assert.Empty(rig.BackScreen.windows);
        rig.Back();
        Assert.False(rig.Scene.QuitRequested);
        Assert.Empty(rig.Stack);
        Assert.Equal(1, winClosed);
        rig.Back();
        Assert.True(rig.Scene.QuitRequested);
    }

    /// <summary>
    /// The moments at which a window can leave: after a full slide out, or when another Show or
    /// Close cuts into its slide out or slide in.
    /// </summary>
    public enum Ending { SlidOut, ShowDuringSlideOut, CloseDuringSlideOut, ShowDuringSlideIn, CloseDuringSlideIn }

    [Theory]
    [InlineData(Ending.SlidOut)]
    [InlineData(Ending.ShowDuringSlideOut)]
    [InlineData(Ending.CloseDuringSlideOut)]
    [InlineData(Ending.ShowDuringSlideIn)]
    [InlineData(Ending.CloseDuringSlideIn)]
    public void A_close_action_runs_exactly_once(Ending ending)
    {
        int closed = 0;
        M.ShowCardBack(() => closed++);
        // The slide-out endings need a window fully in place before it is closed. The slide-in
        // endings skip this, so the single frame below catches the window still arriving.
        if (ending is Ending.SlidOut or Ending.ShowDuringSlideOut or Ending.CloseDuringSlideOut)
        {
            rig.Settle();
            M.Close();
        }
        rig.Host.Step();
        switch (ending)
        {
            case Ending.ShowDuringSlideOut or Ending.ShowDuringSlideIn: M.ShowStats(); break;
            case Ending.CloseDuringSlideOut or Ending.CloseDuringSlideIn: M.Close(); break;
        }
        rig.Settle();
        // Takes away the stats window that the Show endings left open. In the other endings
        // nothing is left to close, and this extra Close must not run the action again.
        M.Close();
        rig.Settle();
        Assert.Equal(1, closed);
        Assert.Empty(rig.Stack);
    }

    /// <summary>
    /// Where each window stands when its slide begins, relative to its resting place at zero:
    /// negative x is to the left, negative y below.
    /// </summary>
    public static TheoryData<string, float, float> Slides => new()
    {
        { nameof(PopUpManager.ShowSettings), -2000, 0 },
        { nameof(PopUpManager.ShowStats), 0, -2000 },
        { nameof(PopUpManager.ShowRule), 2000, 0 },
        { nameof(PopUpManager.ShowDialog), 2000, 0 },
        { nameof(PopUpManager.ShowResult), -2000, 0 },
        { nameof(PopUpManager.ShowScroll), -2000, 0 },
    };

    /// <summary>
    /// The lists and images are left empty or null because only the movement is under test. A name
    /// without a case shows nothing, and the lookup of the last window then throws.
    /// </summary>
    void ShowByName(string operation)
    {
        switch (operation)
        {
            case nameof(PopUpManager.ShowSettings): M.ShowSettings(); break;
            case nameof(PopUpManager.ShowStats): M.ShowStats(); break;
            case nameof(PopUpManager.ShowRule): M.ShowRule(); break;
            case nameof(PopUpManager.ShowDialog): M.ShowDialog("HEAD", "info", new List<ResultButtonData>()); break;
            case nameof(PopUpManager.ShowResult): M.ShowResult(null, new List<ResultTextLineData>(), false, new List<ResultButtonData>()); break;
            case nameof(PopUpManager.ShowScroll): M.ShowScroll(null, new List<ResultTextLineData>(), true, new List<ResultButtonData>()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_slide_is_linear_and_takes_four_tenths_of_a_second_each_way(string operation, float x, float y)
    {
        var start = new Vector2(x, y);
        ShowByName(operation);
        // Held on to because the entry leaves the animator's list on closing, while its position
        // and active state are still read afterwards.
        var window = rig.Animator.window[^1].RT;
        // Show itself puts the window at its starting point; no frame has run yet.
        Assert.Equal(start, window.LocalPosition);

        // The share of the starting offset left after each frame. Four frames of 0.1 s make 0.4 s,
        // so settings goes from -2000 to -1500, -1000, -500 and 0.
        float[] expected = [0.75f, 0.5f, 0.25f, 0f];
        foreach (var share in expected)
        {
            rig.Host.Step();
            AssertNear(start * share, window.LocalPosition);
        }
        Assert.False(rig.Animator.isAnimating);

        M.Close();
        // Two of the four closing frames bring the window halfway back, for settings to -1000; two
        // more finish the slide and switch it off.
        rig.Host.Step(2);
        AssertNear(start * 0.5f, window.LocalPosition);
        Assert.True(window.ActiveSelf);
        rig.Host.Step(2);
        Assert.False(window.ActiveSelf);
        Assert.Empty(rig.Stack);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void A_window_starts_its_slide_wholly_off_screen(int width, int height)
    {
        using var wide = new WindowRig(new Vector2(width, height));
        var m = wide.Manager;
        // The array is built before the loop runs, so the rules window must already be in
        // resources before ShowRule is called. Single also demands that it is the only entry
        // there.
        foreach (var (show, window) in new (Action, Ovelle.Platform.Scene.SceneObject)[]
                 {
                     (m.ShowSettings, m.settingScreen), (m.ShowStats, m.statsScreen), (m.ShowRule, m.resources.Values.Single()),
                 })
        {
            show();
            // Lays out the scene without a frame passing, so the panel is measured at the very
            // start of its slide.
            wide.Scene.ApplyLayout();
            var panel = window.Find("Panel")!;
            var corners = new[] { new Vector2(0, 0), new Vector2(1, 1) }
                .Select(c => panel.LocalToWorld(panel.LocalRect.Min + panel.LocalRect.Size * c)).ToList();
            // Both opposite corners must lie beyond the same edge. One corner past the left and
            // the other past the right would mean that the panel spans the screen.
            bool off = corners.All(p => p.X < 0) || corners.All(p => p.X > width) || corners.All(p => p.Y < 0) || corners.All(p => p.Y > height);
            Assert.True(off, $"{window.Name} starts at {corners[0]}..{corners[1]}");
            // Closes during the slide in, which removes the window at once, so the next one starts
            // from an empty stack.
            m.Close();
            wide.Settle();
        }
    }

    [Fact]
    public void The_close_button_of_a_window_closes_it_and_lowers_the_back_count()
    {
        M.ShowSettings();
        rig.Settle();
        M.ShowCardFace(null);
        rig.Settle();
        rig.Tap(PlaceholderWindow.CloseButton(M.cardFaceScreen).SceneObject);
        rig.Settle();
        Assert.Equal(new[] { SettingsName }, rig.Stack);
        // Settings and card faces were both counted; the window's own button must lower the tally
        // just as Back does.
        Assert.Single(rig.BackScreen.windows);
    }

    [Fact]
    public void The_table_beneath_takes_no_taps_while_a_window_is_open_or_sliding()
    {
        rig.Tap(rig.BoardButton);
        Assert.Equal(1, rig.BoardTaps);

        M.ShowSettings();
        // Tapped before any frame has passed, so the table must be covered from the moment of the
        // call and not only once the window stands.
        rig.Tap(rig.BoardButton);
        rig.Settle();
        rig.Tap(rig.BoardButton);
        Assert.Equal(1, rig.BoardTaps);

        M.Close();
        rig.Settle();
        rig.Tap(rig.BoardButton);
        Assert.Equal(2, rig.BoardTaps);
    }

    [Fact]
    public void Only_the_top_window_takes_taps()
    {
        M.ShowSettings();
        rig.Settle();
        M.ShowDialog("HEAD", "info", new List<ResultButtonData> { new("Ok", 1, null) });
        rig.Settle();
        rig.Tap(PlaceholderWindow.CloseButton(M.settingScreen).SceneObject);
        // The tap falls where the settings window has its Close button, but the dialog lies above
        // it, so both windows stay open.
        Assert.Equal(new[] { SettingsName, DialogScreenBuilder.ObjectName }, rig.Stack);
    }

    [Fact]
    public void The_rules_window_is_the_one_the_window_settings_name()
    {
        M.ShowRule();
        Assert.Equal(new[] { RuleName }, rig.Stack);
        // RulePref is the key under which resources holds the window, and the very same object
        // must be on the stack, not a copy.
        Assert.Same(M.resources[Ovelle.Game.Settings.WindowSettings.Instance.RulePref], rig.Animator.window[0].Obj);
        Assert.Single(rig.BackScreen.windows);
    }

    [Fact]
    public void Show_passes_any_window_straight_to_the_animator_without_counting_a_back()
    {
        M.winNormalScreen.SetActive(true);
        M.Show(M.winNormalScreen, PopUpAnimator.Direction.FromUp, null);
        Assert.Equal(new Vector2(0, 2000), M.winNormalScreen.LocalPosition);
        Assert.Empty(rig.BackScreen.windows);
        M.Close();
        // The first Close removes the window while it is still sliding in. This one meets an empty
        // stack and must do nothing.
        M.Close();
        Assert.Empty(rig.Stack);
    }

    /// <summary>
    /// Half a unit of slack absorbs rounding in the summed frame times; one frame of a slide moves
    /// 500 units, so a wrong frame still fails.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.5f, expected.X + 0.5f);
        Assert.InRange(actual.Y, expected.Y - 0.5f, expected.Y + 0.5f);
    }
}
