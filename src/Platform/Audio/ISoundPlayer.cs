namespace Ovelle.Platform.Audio;

/// <summary>Plays short clips by resource name.</summary>
public interface ISoundPlayer
{
    void Play(string clip, float volume = 1f);

    /// <summary>Silences everything playing, so a one-channel sound system can cut the last clip off.</summary>
    void StopAll();
}

/// <summary>The player used when there is no audio device, and by tests: it remembers what it was asked to play.</summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    public List<string> Played { get; } = new();

    public void Play(string clip, float volume = 1f)
    {
        Played.Add(clip);
        Heard.Add(clip);
    }

    /// <summary>Clips cut off by a later one are forgotten, as they would not be heard.</summary>
    public void StopAll() => Heard.Clear();

    /// <summary>What is still sounding since the last cut.</summary>
    public List<string> Heard { get; } = new();
}
