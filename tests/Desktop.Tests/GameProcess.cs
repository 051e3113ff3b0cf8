using System.Diagnostics;
using System.Globalization;

namespace Ovelle.Desktop.Tests;

/// <summary>Runs the built game as its own process, the way a player or a script starts it.</summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly System.Text.StringBuilder stdout = new(), stderr = new();
    readonly object gate = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (gate) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (gate) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public string Stdout { get { lock (gate) return stdout.ToString(); } }
    public string Stderr { get { lock (gate) return stderr.ToString(); } }

    /// <summary>Starts the game with these flags; environment entries set to null are removed from the child's environment.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "ovelle.dll");
        Assert.True(File.Exists(dll), $"the game is not built next to the tests: {dll}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null)
            foreach (var (key, value) in env)
            {
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>How to run one of the headless test children built next to the tests, with its output redirected.</summary>
    public static ProcessStartInfo ChildInfo(string dll, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Runs to the end and returns the exit code; a run that does not end in time is killed and fails the test.</summary>
    public static (int Code, string Stdout, string Stderr) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, TimeSpan? timeout = null)
    {
        using var game = Start(args, env);
        int code = game.WaitForExit(timeout ?? DefaultTimeout);
        return (code, game.Stdout, game.Stderr);
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not exit within {timeout.TotalSeconds:0} s\nstderr:\n{Stderr}");
        }
        process.WaitForExit(); // drains the output readers
        return process.ExitCode;
    }

    /// <summary>Waits until the game has written a line containing the text to standard error.</summary>
    public void WaitForStderr(string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!Stderr.Contains(text))
        {
            if (process.HasExited) Assert.Fail($"the game exited ({process.ExitCode}) before logging \"{text}\"\nstderr:\n{Stderr}");
            if (watch.Elapsed > timeout) Assert.Fail($"the game did not log \"{text}\" within {timeout.TotalSeconds:0} s\nstderr:\n{Stderr}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Asks the game to close as a desktop session would at logout.</summary>
    public void Terminate() => Process.Start("kill", new[] { "-TERM", process.Id.ToString(CultureInfo.InvariantCulture) })!.WaitForExit();

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
