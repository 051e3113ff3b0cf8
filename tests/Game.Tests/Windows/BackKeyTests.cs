using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The Back key (Escape) in the real stage: it closes whatever lies open on top and quits only over a bare table.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Steps, in order: a window's short name shows it through the pop-up manager, "menu" opens the new-game menu
    /// with its button, "close" is a <see cref="PopUpManager.Close"/>, and "back=..." presses Escape and expects the
    /// open stack bottom first (the menu, then the windows), or "back=quit".
    /// </summary>
    public static TheoryData<string> Sequences => new()
    {
        // The stack of two closes top first, then the table quits.
        "settings cardback back=settings back= back=quit",
        // Shown twice, the statistics leave the tally one ahead: that press closes nothing, the next quits.
        "stats stats back= back= back=quit",
        "rules rules settings back=rules back= back= back=quit",
        // Windows shown without a Back entry, or whose entry an uncounted window's close took, still close first.
        "calendar win close back= back=quit",
        "stats dialog close back= back=quit",
        "settings dialog back=settings back= back=quit",
        "dialog back= back=quit",
        "win back= back=quit",
        "mainmenu stats back=mainmenu back= back=quit",
        // The new-game menu is open too; a window shown over it closes before it.
        "menu back= back=quit",
        "menu rules back=menu back= back=quit",
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Back_closes_the_top_of_the_open_stack_and_quits_only_when_nothing_is_open(string sequence)
    {
        using var h = new StageHarness();
        var m = HudPlay.Windows;
        var names = new Dictionary<string, (string name, Action show)>
        {
            ["settings"] = (m.settingScreen.Name, m.ShowSettings),
            ["cardback"] = (m.cardBackScreen.Name, () => m.ShowCardBack(null)),
            ["stats"] = (m.statsScreen.Name, m.ShowStats),
            ["rules"] = (WindowLayer.RuleName, m.ShowRule),
            ["calendar"] = (m.calendarScreen.Name, m.ShowCalendar),
            ["mainmenu"] = (m.mainMenuScreen.Name, m.ShowMainMenu),
            ["win"] = (m.winEffectScreen.Name, () => m.ShowWin(null)),
            ["dialog"] = (m.dialogScreen.Name, () => m.ShowDialog("HEAD", "info", new List<ResultButtonData> { new("Ok", 1, null) })),
        };
        var shortName = names.ToDictionary(n => n.Value.name, n => n.Key);
        string Open()
        {
            var open = new List<string>();
            if (h.Hud.popUpWindow.isOpened) open.Add("menu");
            open.AddRange(m.animator.window.Select(w => shortName[w.Obj.Name]));
            return string.Join(",", open);
        }

        foreach (var step in sequence.Split(' '))
        {
            if (step.StartsWith("back=", StringComparison.Ordinal))
            {
                Assert.False(h.Host.Scene.QuitRequested, "quit before " + step);
                h.Host.PressKey(Key.Escape);
                h.Host.StepSeconds(1);
                string expected = step["back=".Length..];
                if (expected == "quit") Assert.True(h.Host.Scene.QuitRequested, sequence + ": Back did not quit over " + Open());
                else
                {
                    Assert.False(h.Host.Scene.QuitRequested, sequence + ": Back quit with " + expected + " expected open");
                    Assert.Equal(expected, Open());
                }
            }
            else if (step == "menu") h.Press("NewButton");
            else if (step == "close")
            {
                m.Close();
                h.Host.StepSeconds(1);
            }
            else
            {
                names[step].show();
                h.Host.StepSeconds(1);
            }
        }
    }

    public enum Opened { NewGameMenu, WinEffect, ResultAfterWin, SolutionPlayback, SolutionBeforeItPlays, StatsAfterResetCancel }

    [Theory]
    [InlineData(Opened.NewGameMenu)]
    [InlineData(Opened.WinEffect)]
    [InlineData(Opened.ResultAfterWin)]
    [InlineData(Opened.SolutionPlayback)]
    [InlineData(Opened.SolutionBeforeItPlays)]
    [InlineData(Opened.StatsAfterResetCancel)]
    public void Escape_closes_what_is_open_instead_of_quitting(Opened opened)
    {
        // The celebration has tests of its own for Escape; here the win goes straight on to its windows.
        using var h = new StageHarness(configure: s => (s.isAutoCompleteSet, s.isCongratsScreenSet) = (true, false));
        void Escape()
        {
            h.Host.PressKey(Key.Escape);
            h.Host.StepSeconds(1);
        }

        switch (opened)
        {
            case Opened.NewGameMenu:
                h.Press("NewButton");
                Assert.True(h.Hud.popUpWindow.isOpened);
                Escape();
                Assert.False(h.Host.Scene.QuitRequested);
                Assert.False(h.Hud.popUpWindow.isOpened);
                Assert.False(h.Hud.playClicked);
                break;

            case Opened.WinEffect:
                Win(h);
                Assert.Equal(WindowLayer.WinEffectName, HudPlay.TopWindow());
                Escape();
                Assert.False(h.Host.Scene.QuitRequested);
                // Its close action goes on to the result, as when it closes by itself.
                Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
                Escape();
                AssertNewGameDealt(h);
                break;

            case Opened.ResultAfterWin:
                Win(h);
                h.Host.StepSeconds(StageManager.WIN_WINDOW_SECONDS);
                Assert.Equal(WindowLayer.WinNormalName, HudPlay.TopWindow());
                Escape();
                AssertNewGameDealt(h);
                break;

            case Opened.SolutionPlayback:
                h.Press("SolutionButton");
                h.Host.StepSeconds(2);
                var player = CommandListUpdater.instanse;
                Assert.False(player.pause);
                Escape();
                Assert.False(h.Host.Scene.QuitRequested);
                // As its Exit button: paused, with the question of how to go on.
                Assert.True(player.pause);
                Assert.Equal(DialogScreenBuilder.ObjectName, HudPlay.TopWindow());
                Escape();
                Assert.False(h.Host.Scene.QuitRequested);
                Assert.Null(HudPlay.TopWindow());
                Assert.True(h.Hud.IsSolutionLayout);
                Escape();
                Assert.Equal(DialogScreenBuilder.ObjectName, HudPlay.TopWindow());
                HudPlay.TapWindowButton(h, "New Game");
                h.Settle(5);
                Assert.False(h.Hud.IsSolutionLayout);
                break;

            case Opened.SolutionBeforeItPlays:
                h.Host.Tap(h.Hud.buttons["SolutionButton"].SceneObject.WorldPosition);
                h.Host.StepSeconds(0.3);
                Assert.True(h.Hud.IsSolutionLayout);
                Escape();
                Assert.Equal(DialogScreenBuilder.ObjectName, HudPlay.TopWindow());
                // The wait before the first step ends behind the question: the playback stays paused.
                var board = h.Layout();
                h.Host.StepSeconds(3);
                Assert.True(CommandListUpdater.instanse.pause);
                Assert.Equal(board, h.Layout());
                // Answered, it never starts at all.
                HudPlay.TapWindowButton(h, "New Game");
                h.Settle(5);
                h.Host.StepSeconds(3);
                Assert.False(h.Hud.IsSolutionLayout);
                Assert.False(CommandListUpdater.instanse.executor.HasNext());
                Assert.Equal(0, h.Stage.managerLogic.moves);
                break;

            case Opened.StatsAfterResetCancel:
                h.Press("StatsButton");
                h.Host.StepSeconds(1);
                h.Host.Tap(HudPlay.Windows.statsScreen.Find("ResetButton")!.WorldPosition);
                HudPlay.TapWindowButton(h, "Cancel");
                h.Host.StepSeconds(1);
                Assert.Equal(WindowLayer.StatsName, HudPlay.TopWindow());
                Escape();
                Assert.False(h.Host.Scene.QuitRequested);
                Assert.Null(HudPlay.TopWindow());
                break;
        }

        Assert.False(h.Host.Scene.QuitRequested);
        Escape();
        Assert.True(h.Host.Scene.QuitRequested, "Escape over a bare table quits");
    }

    /// <summary>Plays the fixture's deal to its win through the offered auto-complete.</summary>
    static void Win(StageHarness h)
    {
        HudPlay.NearlySolved(h);
        h.DragOnto(h.Card(50), HudPlay.TopOf(h, -104));
        h.Host.StepSeconds(0.6);
        h.Press("AutoCompleteButton");
        h.Host.StepSeconds(3);
        Assert.True(h.Stage.managerLogic.isGameWin);
    }

    /// <summary>Back on the result takes its one button: the window goes and the next game is dealt with the HUD back.</summary>
    static void AssertNewGameDealt(StageHarness h)
    {
        h.Settle(5);
        Assert.False(h.Host.Scene.QuitRequested);
        Assert.Null(HudPlay.TopWindow());
        Assert.False(h.Stage.managerLogic.isGameWin);
        Assert.False(h.Hud.WinGame);
        Assert.False(h.Game.IsComplete());
    }
}
