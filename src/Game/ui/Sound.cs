using Ovelle.Game.Settings;
using Ovelle.Platform.Audio;
using Ovelle.Platform.Core;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>
/// The game's one sound channel: each named operation plays its clip from the sound settings while sound is on,
/// cutting off whatever was playing.
/// </summary>
public sealed partial class Sound : Component, ISceneShared
{
    public const string ObjectName = "SoundSystem";

    /// <summary>Whether the match-resume loader has finished; the deal sound stays silent until it has.</summary>
    public Func<bool> loadSuccess = () => true;

    /// <summary>The sound object of the current scene, made on first use.</summary>
    public static Sound Instance => SceneInstances.GetOrAdd(scene => scene.CreateObject(ObjectName).AddComponent<Sound>());

    static ISoundPlayer? Player => Registry.HasCurrent ? Registry.Current.Find<ISoundPlayer>() : null;

    static SoundSettings Clips => SoundSettings.Instance;

    public void Shift() { }
    public void Foley() { }
    public void Creack() { }
    public void Error() { }
    public void Up() => PlayRandom(Clips.up);
    public void Down() => PlayRandom(Clips.down);
    public void Win() => PlayRandom(Clips.win);
    public void Claps() => PlayRandom(Clips.claps);
    public void TouchCard() => Play(Clips.touchCard);
    public void MissCard() => Play(Clips.missCard);
    public void CardFound() => Play(Clips.destroyKCard);
    public void HintCard() => Play(Clips.hintCard);
    public void UndoCard() => Play(Clips.undoCard);
    public void ButtonClick() => Play(Clips.buttonClick);

    public void StartNew()
    {
        if (loadSuccess()) Play(Clips.startNew);
    }

    void PlayRandom(string[] list)
    {
        if (list.Length > 0) Play(list[Random.Shared.Next(list.Length)]);
    }

    void Play(string clip)
    {
        if (!GameSettings.Instance.isSoundSet || string.IsNullOrEmpty(clip) || Player is not { } player) return;
        if (!ClaimPress()) return;
        player.StopAll();
        player.Play(clip);
    }
}
