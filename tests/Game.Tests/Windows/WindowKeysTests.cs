using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Windows;

/// <summary>Every window of the real stage used by keys alone: Tab and the arrows move the ring, Enter presses.</summary>
public sealed class WindowKeysTests
{
    /// <summary>The window shown, the keys pressed, and what follows: the top window after, or the buttons pressed.</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "mainmenu", "Tab Enter", "top=" },
        { "mainmenu", "Tab Down Down Down Enter", "top=" + WindowLayer.StatsName },
        // The first arrow puts the ring on the first button.
        { "mainmenu", "Down Down Down Up Space", "top=" + WindowLayer.CalendarName },
        { "stats", "Tab Tab Enter", "top=" },
        { "stats", "Tab Right Enter", "top=" },
        { "rules", "Tab Enter", "top=" },
        // The result window's offer of a table comes first, then its row of buttons.
        { "result", "Tab Tab Right Enter", "pressed=second" },
        { "result", "Tab Tab Enter", "pressed=first" },
        // Tab wraps round to the offer, which presses no button of the row.
        { "result", "Tab Tab Tab Tab Enter", "pressed=" },
        { "daily", "Tab Enter", "pressed=first" },
        { "dialog", "Right Right Enter", "pressed=second" },
        { "dialog", "Tab Space", "pressed=first" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_is_used_by_keys_alone(string window, string keys, string expected)
    {
        using var h = new StageHarness();
        var m = HudPlay.Windows;
        var pressed = new List<string>();
        List<ResultButtonData> Two() =>
        [
            new("One", 0, () => { pressed.Add("first"); m.Close(); }),
            new("Two", 1, () => { pressed.Add("second"); m.Close(); }),
        ];
        Action show = window switch
        {
            "mainmenu" => m.ShowMainMenu,
            "stats" => m.ShowStats,
            "rules" => m.ShowRule,
            "result" => () => m.ShowResult(null, [], false, Two()),
            "daily" => () => m.ShowScroll(null, [], false, Two()),
            "dialog" => () => m.ShowDialog("HEAD", "info", Two()),
            _ => throw new ArgumentException(window),
        };
        show();
        h.Host.StepSeconds(1);
        var shown = HudPlay.TopWindow();
        Assert.NotNull(shown);
        foreach (var key in keys.Split(' '))
        {
            h.Host.PressKey(Enum.Parse<Key>(key));
            h.Host.StepSeconds(0.05);
            if (key is not ("Enter" or "Space"))
                Assert.True(m.animator.window[^1].Obj.GetComponent<WindowFocus>()!.focused != null, window + ": " + key + " put the ring nowhere");
        }
        h.Host.StepSeconds(1);
        string effect = expected.StartsWith("top=", StringComparison.Ordinal)
            ? "top=" + (HudPlay.TopWindow() ?? "")
            : "pressed=" + string.Join(",", pressed);
        Assert.Equal(expected, effect);
        Assert.False(h.Host.Scene.QuitRequested);
    }
}
