using System.Diagnostics;
using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>The game in a real window on the (virtual) screen.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_screenshot_shows_a_drawn_board_filling_the_window()
    {
        Display.Require();
        string shot = Path.Combine(dir, "shots", "board.png");
        var (code, _, stderr) = GameProcess.Run(new[] { "--screenshot", shot, "--data-dir", Path.Combine(dir, "data") });

        Assert.True(code == ExitCodes.Ok, $"exit code {code}\n{stderr}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{stderr}");
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Felt, shading, pile outlines and their soft edges: far from one flat fill.
        Assert.True(picture.DistinctColors >= 16, $"only {picture.DistinctColors} colours");
        Assert.True(picture.CommonestShare < 0.9, $"one colour covers {picture.CommonestShare:P0} of the picture");
        Assert.Contains("first frame presented", stderr);
    }

    [Fact]
    public void A_click_and_a_key_reach_the_scene_and_a_kill_closes_cleanly()
    {
        Display.Require();
        if (!ToolExists("xdotool")) Assert.Fail("xdotool is needed to click in the window (apt-get install xdotool)");
        using var game = GameProcess.Start(new[] { "--log-input", "--log-board", "--data-dir", Path.Combine(dir, "data") });
        // The click is meant for the dealt board, not the splash before it: wait until the board has come to rest.
        game.WaitForStderr("ZeltoDevLog:board settled", GameProcess.DefaultTimeout);

        // Window pixels count from the top: 8 down from the top is 712 up from the bottom of a 720 high window.
        WindowMouse.Click(game, (8, 8));
        game.WaitForStderr("pointer up", TimeSpan.FromSeconds(10));
        Assert.Contains("pointer down at (8, 712)", game.Stderr);

        // Escape is the game's Back key: it must reach the scene and not close the window on its own.
        WindowMouse.OnWindow(game, "windowfocus", "--sync", "%1", "key", "Escape");
        game.WaitForStderr("key down Escape", TimeSpan.FromSeconds(10));

        game.Terminate();
        int code = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(code == ExitCodes.Ok, $"exit code {code}\n{game.Stderr}");
        Assert.Contains("frame time mean", game.Stderr);
        Assert.True(File.Exists(Path.Combine(dir, "data", "prefs.json")), "the player's preferences were not written on the way out");
    }

    static bool ToolExists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, name)));
}
