using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Audio;
using Ovelle.Platform.Core;
using Ovelle.Platform.Hosting;

namespace Ovelle.Game.Tests.Effects;

/// <summary>A headless scene with the shipped settings, sound and effects on, and a player that remembers what it heard.</summary>
public sealed class EffectsRig : IDisposable
{
    readonly SettingsRun run = new();

    public EffectsRig(float frameTime = 1f / 45f)
    {
        Registry.Current.Set<ISoundPlayer>(Player);
        Settings.isSoundSet = true;
        Settings.isEffectSet = true;
        Host = new HeadlessHost(frameTime: frameTime);
    }

    public SilentSoundPlayer Player { get; } = new();
    public HeadlessHost Host { get; }
    public GameSettings Settings => GameSettings.Instance;
    public SoundSettings Clips => SoundSettings.Instance;

    public void Dispose()
    {
        Host.Dispose();
        run.Dispose();
    }
}
