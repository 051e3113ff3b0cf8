using System.Diagnostics;
using Ovelle.Platform.KillChild;
using Ovelle.Platform.Storage;
using Xunit.Abstractions;

namespace Ovelle.Platform.Tests.Storage;

public sealed class FilePreferenceStoreKillTests(ITestOutputHelper output)
{
    const int Rounds = 50;

    [Fact]
    public async Task A_process_killed_at_random_moments_of_its_flush_loop_always_leaves_a_complete_version()
    {
        using var folder = new TempFolder();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        output.WriteLine($"seed {seed}");

        int lastVersion = 0, killsDuringAWrite = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using (var child = StartChild(folder.Path))
            {
                var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                if (ready != KillChildFormat.ReadyLine)
                    Assert.Fail($"round {round}: child said \"{ready}\": {await child.StandardError.ReadToEndAsync()}");
                Thread.Sleep(random.Next(1, 100));
                child.Kill();
                await child.WaitForExitAsync();
            }

            if (File.Exists(folder.File(FilePreferenceStore.DefaultFileName + ".tmp"))) killsDuringAWrite++;

            var store = new FilePreferenceStore(folder.Path);
            Assert.Null(store.MovedAsidePath);
            int version = CompleteVersion(store, round);
            Assert.True(version >= lastVersion, $"round {round}: version went back from {lastVersion} to {version}");
            lastVersion = version;
        }

        output.WriteLine($"last version {lastVersion}, kills with a temporary file left: {killsDuringAWrite} of {Rounds}");
        Assert.True(lastVersion > Rounds, "the child hardly flushed at all, so the kills tested nothing");
    }

    static int CompleteVersion(FilePreferenceStore store, int round)
    {
        if (!File.Exists(store.FilePath)) return 0;
        int version = store.GetInt(KillChildFormat.VersionKey, -1);
        Assert.True(version > 0, $"round {round}: no version in the file");
        Assert.Equal(KillChildFormat.DefaultKeyCount + 2, store.Count);
        Assert.Equal(version, store.GetFloat(KillChildFormat.VersionFloatKey));
        for (int i = 0; i < KillChildFormat.DefaultKeyCount; i++)
            Assert.Equal(version, KillChildFormat.VersionOf(store.GetString(KillChildFormat.Key(i))));
        return version;
    }

    static Process StartChild(string folder)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ovelle.Platform.KillChild.dll"));
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the kill child");
    }

    static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
