/*
 * Runs the repository's install script into a prefix inside a temporary folder, then starts the
 * installed launcher as a separate process and checks its version line, a screenshot, the menu
 * entry and the icon before uninstalling. The steps share that prefix and depend on their order,
 * since each later one reads what the install put there. Commands go through Run, which hands back
 * the exit code with both output streams joined, and Root finds the script by climbing up from the
 * test binaries.
 */
using System.Diagnostics;
using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

/// <summary>The game installed into a prefix of its own runs from there, and uninstalling leaves nothing of it behind.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class InstallTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ovelle-install-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_installed_copy_tells_its_version_takes_a_screenshot_has_a_menu_entry_and_uninstalls()
    {
        Display.Require();
        string prefix = Path.Combine(dir, "prefix");
        var (code, output) = Run("bash", Path.Combine(Root(), "scripts", "install.sh"), "--prefix", prefix, "--no-build");
        Assert.True(code == 0, $"install failed ({code})\n{output}");

        string launcher = Path.Combine(prefix, "bin", "ovelle");
        var (versionCode, version) = Run(launcher, "--version");
        Assert.Equal(0, versionCode);
        Assert.Equal(CommandLine.VersionLine, version.Trim());

        string shot = Path.Combine(dir, "board.png");
        var (shotCode, shotOutput) = Run(launcher, "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(shotCode == ExitCodes.Ok, $"exit code {shotCode}\n{shotOutput}");
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A window that was cleared but never drawn on would be one flat colour, so a minimum of
        // 16 colours tells a painted board from an empty frame of the right size.
        Assert.True(picture.DistinctColors >= 16, $"only {picture.DistinctColors} colours: the installed copy drew no board");

        string entry = File.ReadAllText(Path.Combine(prefix, "share", "applications", "ovelle.desktop"));
        Assert.StartsWith("[Desktop Entry]", entry, StringComparison.Ordinal);
        // The closing newline pins the end of the line: an Exec entry with anything after the
        // launcher path would not match.
        Assert.Contains($"Exec={launcher}\n", entry, StringComparison.Ordinal);
        Assert.Contains("Icon=ovelle\n", entry, StringComparison.Ordinal);
        var icon = PngPicture.Load(Path.Combine(prefix, "share", "icons", "hicolor", "256x256", "apps", "ovelle.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));

        var (removeCode, removeOutput) = Run("bash", Path.Combine(Root(), "scripts", "install.sh"), "--uninstall", "--prefix", prefix);
        Assert.True(removeCode == 0, removeOutput);
        // Files alone are listed, with paths relative to the prefix so that a failure names them
        // briefly.
        var left = Directory.EnumerateFiles(prefix, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(prefix, f)).ToList();
        Assert.True(left.Count == 0, "left behind: " + string.Join(", ", left));
    }

    static (int Code, string Output) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read below. Reading
        // one after the other could block for good once the child filled the pipe nobody was
        // reading.
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not finish in two minutes");
        }
        return (p.ExitCode, stdout + stderr.Result);
    }

    static string Root()
    {
        // Climbs one parent at a time until a folder holds Ovelle.sln; Parent is null above the
        // file system root, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Ovelle.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above " + AppContext.BaseDirectory);
    }
}
