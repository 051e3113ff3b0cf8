using Ovelle.Platform.Audio;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Raylib_cs;

namespace Ovelle.Desktop.Audio;

/// <summary>Opens the sound output if the machine has one; without it the game plays silently.</summary>
public sealed class AudioDevice : IDisposable
{
    bool open;
    RaylibSoundPlayer? player;

    /// <summary>The player to register: the device's when it opened, otherwise a silent one.</summary>
    public ISoundPlayer Open(IResources resources)
    {
        if (!AudioProbe.MayHaveOutput())
        {
            Log.Info("no sound card or sound server found: sound is off");
            return new SilentSoundPlayer();
        }
        try
        {
            Raylib.InitAudioDevice();
            open = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            open = false;
        }
        if (!open)
        {
            Log.Info("no audio device: sound is off");
            return new SilentSoundPlayer();
        }
        player = new RaylibSoundPlayer(resources);
        return player;
    }

    public void Dispose()
    {
        player?.Dispose();
        player = null;
        if (open) Raylib.CloseAudioDevice();
        open = false;
    }
}
