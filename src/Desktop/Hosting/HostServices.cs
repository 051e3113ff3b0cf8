using Ovelle.Game.Screens;
using Ovelle.Platform.Audio;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;

namespace Ovelle.Desktop.Hosting;

/// <summary>
/// The run's shared services as the window sees them: the game's own (folders, log file, preferences, assets)
/// plus what only a window has (sound); and the one place that writes everything out before the process ends.
/// </summary>
public sealed class HostServices : IDisposable
{
    readonly GameServices game;

    HostServices(GameServices game) => this.game = game;

    public Registry Registry => game.Registry;
    public IResources Resources => Registry.Get<IResources>();

    /// <summary>The player's data folder.</summary>
    public string DataFolder => game.Paths.DataFolder;

    public static HostServices Open(GameOptions options)
    {
        var game = GameServices.Open(options);
        // Silent until the window has opened the audio device and offers a real player.
        game.Registry.Set<ISoundPlayer>(new SilentSoundPlayer());
        Log.Info($"data: {game.Paths.DataFolder}; log: {game.Paths.StateFolder}");
        return new HostServices(game);
    }

    public void UseSoundPlayer(ISoundPlayer player) => Registry.Set(player);

    /// <summary>Writes the player's data out; runs when the window closes, however it closes.</summary>
    public void Flush() => game.Flush();

    public void Dispose() => game.Dispose();
}
