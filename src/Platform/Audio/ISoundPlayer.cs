namespace Ovelle.Platform.Audio;

/// <summary>Plays short clips by resource name.</summary>
public interface ISoundPlayer
{
    void Play(string clip, float volume = 1f);
}

/// <summary>The player used when there is no audio device, and by tests: it remembers what it was asked to play.</summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    public List<string> Played { get; } = new();

    public void Play(string clip, float volume = 1f) => Played.Add(clip);
}
