using Ovelle.Platform.Audio;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Raylib_cs;

namespace Ovelle.Desktop.Audio;

/// <summary>Plays clips by resource name through the audio device; each clip is loaded once and a missing one is reported once.</summary>
public sealed class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    // A few voices per clip, so quick repeats (cards dealt in a row) overlap instead of cutting each other off.
    const int VoicesPerClip = 3;

    readonly IResources resources;
    readonly Dictionary<string, Voices?> clips = new();

    public RaylibSoundPlayer(IResources resources) => this.resources = resources;

    public void Play(string clip, float volume = 1f)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = Load(clip);
            clips[clip] = voices;
        }
        if (voices == null) return;
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void StopAll()
    {
        foreach (var v in clips.Values) v?.Stop();
    }

    Voices? Load(string clip)
    {
        var path = resources.ResolvePath(clip);
        if (path == null)
        {
            Log.Warning($"sound not found: {clip}");
            return null;
        }
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"sound could not be loaded: {clip} ({path})");
            return null;
        }
        var all = new Sound[VoicesPerClip];
        all[0] = sound;
        for (int i = 1; i < all.Length; i++) all[i] = Raylib.LoadSoundAlias(sound);
        return new Voices(all);
    }

    public void Dispose()
    {
        foreach (var v in clips.Values) v?.Unload();
        clips.Clear();
    }

    sealed class Voices(Sound[] sounds)
    {
        int next;

        public Sound Next()
        {
            var s = sounds[next];
            next = (next + 1) % sounds.Length;
            return s;
        }

        public void Stop()
        {
            foreach (var s in sounds) Raylib.StopSound(s);
        }

        public void Unload()
        {
            for (int i = 1; i < sounds.Length; i++) Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
    }
}
