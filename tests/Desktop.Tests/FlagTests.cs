using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>The program's answers to its flags, as seen from outside the process.</summary>
public class FlagTests
{
    [Fact]
    public void Help_prints_the_flags_and_exits_zero()
    {
        var (code, stdout, _) = GameProcess.Run(new[] { "--help" });
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("usage:", stdout);
        Assert.Contains("--screenshot", stdout);
        Assert.Contains("--data-dir", stdout);
    }

    [Fact]
    public void Version_prints_the_name_and_version_and_exits_zero()
    {
        var (code, stdout, _) = GameProcess.Run(new[] { "--version" });
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Matches(@"^Ovelle \d+\.\d+\.\d+", stdout.Trim());
    }

    [Fact]
    public void An_unknown_flag_is_named_and_exits_two()
    {
        var (code, _, stderr) = GameProcess.Run(new[] { "--fly" });
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains("unknown option: --fly", stderr);
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_cleanly()
    {
        var (code, _, stderr) = GameProcess.Run(new[] { "--frames", "1" }, Display.None);
        // An exact code: a crash in the window library would show up as a signal's code instead.
        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Contains("no display found: set DISPLAY or run under xvfb-run", stderr);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_and_exits_four()
    {
        var blocker = Path.Combine(Directory.CreateTempSubdirectory("ovelle-flag-").FullName, "file");
        File.WriteAllText(blocker, "not a folder");
        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", Path.Combine(blocker, "data"), "--frames", "1" });
        Assert.Equal(ExitCodes.NoDataFolder, code);
        Assert.Contains("cannot use the data folder", stderr);
    }
}
