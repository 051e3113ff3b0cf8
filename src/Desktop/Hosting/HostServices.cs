using Ovelle.Game.Screens;
using Ovelle.Platform.Audio;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;

namespace Ovelle.Desktop.Hosting;

/// <summary>
/// The run's shared services: the one place the host opens the registry and fills it,
/// and the one place that writes everything out before the process ends.
/// </summary>
public sealed class HostServices : IDisposable
{
    HostServices(Registry registry, IResources resources, GameOptions options)
    {
        Registry = registry;
        Resources = resources;
        Options = options;
    }

    public Registry Registry { get; }
    public IResources Resources { get; }
    public GameOptions Options { get; }

    public static HostServices Open(GameOptions options)
    {
        var registry = Registry.Open();

        // Stand-in until the folder-backed resources land; swap for: new FolderResources(assets)
        string assets = options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");
        IResources resources = new AssetFileResolver(assets);
        registry.Set(resources);

        // The preference store and the log file sink go here once they exist, rooted at options.DataDir:
        //   registry.Set<IPreferenceStore>(new FilePreferenceStore(...));
        //   Log.AddSink(new FileLogSink(...));

        // Silent until the window has opened the audio device and offers a real player.
        registry.Set<ISoundPlayer>(new SilentSoundPlayer());

        Log.Info($"assets: {assets}; data: {options.DataDir ?? "(default)"}");
        return new HostServices(registry, resources, options);
    }

    public void UseSoundPlayer(ISoundPlayer player) => Registry.Set(player);

    /// <summary>Writes the player's data out; runs when the window closes, however it closes.</summary>
    public void Flush()
    {
        // Registry.Find<IPreferenceStore>()?.Flush();
    }

    public void Dispose() => Registry.Dispose();
}
