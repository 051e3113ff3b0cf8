using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>
/// The real program on a disk that refuses: the log file on a full disk, the screenshot key over a folder that
/// cannot be made. Both are refused without permissions, which root ignores: /dev/full and a file in the folder's place.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class DiskTroubleWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-disk-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_log_file_on_a_full_disk_is_reported_and_the_game_plays_and_quits_cleanly()
    {
        Display.Require();
        Assert.True(File.Exists("/dev/full"), "/dev/full is needed to stand for a full disk");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, "ovelle.log"), "/dev/full");

        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", data, "--frames", "150" });

        Assert.True(code == ExitCodes.Ok, $"exit code {code}\n{stderr}");
        Assert.Contains("Could not write the log file", stderr);
        Assert.Contains("No space left on device", stderr);
        Assert.Contains("first frame presented", stderr);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the preferences were not written on the way out");
    }

    [Fact]
    public void The_screenshot_key_over_a_folder_that_cannot_be_made_is_logged_and_play_goes_on()
    {
        Display.Require();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "screenshots"), "a file where the screenshots folder goes");
        using var game = GameProcess.Start(new[] { "--log-input", "--log-board", "--data-dir", data });
        game.WaitForStderr("ZeltoDevLog:board settled", GameProcess.DefaultTimeout);

        WindowMouse.OnWindow(game, "windowraise", "%1", "windowfocus", "--sync", "%1", "keydown", "F12", "sleep", "0.1", "keyup", "F12");
        game.WaitForStderr("the screenshot could not be written", TimeSpan.FromSeconds(10));
        WindowMouse.OnWindow(game, "windowfocus", "--sync", "%1", "keydown", "space", "sleep", "0.1", "keyup", "space");
        game.WaitForStderr("key down Space", TimeSpan.FromSeconds(10));

        game.Terminate();
        int code = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(code == ExitCodes.Ok, $"exit code {code}\n{game.Stderr}");
    }
}
