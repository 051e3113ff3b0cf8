using Ovelle.Platform.Core;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.Storage;

/// <summary>
/// Flushes the preference store every few seconds, so values written without a flush of their own
/// (the saved match, the day results) reach the disk even if the game is killed rather than closed, and a write the
/// disk refused is tried again. The store is looked up here, on the frame loop, and only its flush runs elsewhere.
/// </summary>
public sealed class PreferenceFlusher : Component
{
    public float IntervalSeconds { get; set; } = 2f;
    float elapsed;

    protected internal override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed < IntervalSeconds) return;
        elapsed = 0;
        if (Registry.HasCurrent) Registry.Current.Find<IPreferenceStore>()?.Flush();
    }

    protected internal override void OnDestroy()
    {
        if (Registry.HasCurrent) Registry.Current.Find<IPreferenceStore>()?.Flush();
    }
}
