using System.Diagnostics;
using System.Globalization;

namespace Ovelle.Desktop.Tests;

/// <summary>The real mouse and keyboard in the game's window, through xdotool.</summary>
static class WindowMouse
{
    const string Title = "^Ovelle Solitaire$";

    public static void Xdotool(params string[] args)
    {
        using var p = Process.Start("xdotool", args)!;
        Assert.True(p.WaitForExit(20_000), "xdotool did not finish");
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Runs xdotool commands on this game's own window ("%1" names it), found by its process and title: other tests
    /// may have windows of the same title open at the same time.
    /// </summary>
    public static void OnWindow(GameProcess game, params string[] commands) =>
        Xdotool(new[] { "search", "--sync", "--all", "--pid", N(game.Id), "--name", Title }.Concat(commands).ToArray());

    // The window is raised first, since a window of another test may lie over it and take the press. The game sees
    // every press and release however short, at the spot the pointer moved to before it: a click need not be held.
    public static void Click(GameProcess game, (int X, int Y) at) => Taps(game, at, 1);

    /// <summary>Clicks at one spot as a touchpad tap does, each held only a few milliseconds, with a pause after each.</summary>
    public static void Taps(GameProcess game, (int X, int Y) at, int times, double pauseSeconds = 0.05)
    {
        var args = new List<string> { "windowraise", "%1", "mousemove", "--window", "%1", N(at.X), N(at.Y) };
        for (int i = 0; i < times; i++) args.AddRange(new[] { "mousedown", "1", "sleep", "0.005", "mouseup", "1", "sleep", S(pauseSeconds) });
        OnWindow(game, args.ToArray());
    }

    /// <summary>A press held across frames that moves in steps, as a hand would, then lets go.</summary>
    public static void Drag(GameProcess game, (int X, int Y) from, (int X, int Y) to)
    {
        var args = new List<string> { "windowraise", "%1", "mousemove", "--window", "%1", N(from.X), N(from.Y), "mousedown", "1", "sleep", "0.08" };
        for (int i = 1; i <= 10; i++)
            args.AddRange(new[] { "mousemove", "--window", "%1", N(from.X + (to.X - from.X) * i / 10), N(from.Y + (to.Y - from.Y) * i / 10), "sleep", "0.04" });
        args.AddRange(new[] { "sleep", "0.05", "mouseup", "1" });
        OnWindow(game, args.ToArray());
    }

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    static string S(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
