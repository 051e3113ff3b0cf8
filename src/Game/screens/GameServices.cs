using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Screens;

/// <summary>Opens the run's shared services (folders, log file, preference store, assets) and closes them safely.</summary>
public sealed class GameServices : IDisposable
{
    readonly FileLogSink? logFile;

    GameServices(Registry registry, GamePaths paths, FileLogSink? logFile)
    {
        Registry = registry;
        Paths = paths;
        this.logFile = logFile;
    }

    public Registry Registry { get; }
    public GamePaths Paths { get; }

    public static GameServices Open(GameOptions options)
    {
        var paths = GamePaths.Resolve(options.DataDir);
        paths.CreateFolders();
        var logFile = FileLogSink.TryAttach(paths.StateFolder, out var logProblem);
        if (options.Seed is { } seed) SolitaireEngine.Utility.Utils.SharedRandom = new Random(seed);
        var registry = Registry.Open();
        registry.Set(paths);
        registry.Set(options);
        // Written on a thread of its own: a slow or refusing disk never holds a frame up.
        registry.Set<IPreferenceStore>(new FilePreferenceStore(paths.DataFolder, writeInBackground: true));
        registry.Set(new LogFileState(paths.StateFolder, logFile, logProblem));
        registry.Set<Services.IUrlOpener>(new Services.XdgUrlOpener());
        registry.Set<IResources>(options.AssetsDir is { } dir ? new FolderResources(dir) : FolderResources.NextToExecutable());
        return new GameServices(registry, paths, logFile);
    }

    /// <summary>Writes whatever the game changed since the last flush and waits for it; called when the window closes.</summary>
    public void Flush()
    {
        var store = Registry.Find<IPreferenceStore>();
        store?.Flush();
        if (store is FilePreferenceStore file && !file.WaitForWrites(FilePreferenceStore.CloseWait))
            Log.Error($"ZeltoLog_GameServices:the last save to {file.FilePath} did not finish in time");
    }

    public void Dispose()
    {
        Flush();
        Registry.Dispose();
        if (logFile != null)
        {
            Log.RemoveSink(logFile);
            logFile.Dispose();
        }
    }
}
