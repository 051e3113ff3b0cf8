using Ovelle.Game.Controller;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The win effect: a burst over the table that forgets the saved match and closes itself after four seconds.</summary>
public sealed class WinWindowsScreen : Component
{
    public const float SHOW_SECONDS = 4f;

    public SuitParticles winEffect = null!;
    public bool isAnimating;
    public float timer;
    bool built;

    /// <summary>Marks the window ready; building wakes it before its parts exist.</summary>
    public void Ready() => built = true;

    protected override void OnEnable()
    {
        if (!built) return;
        SceneInstances.Find<ContinueModeGame>()?.ClearAllDataCard(true);
        isAnimating = true;
        timer = 0;
        winEffect.SceneObject.SetActive(true);
        winEffect.Play();
    }

    protected override void Update(float deltaTime)
    {
        if (!isAnimating) return;
        timer += deltaTime;
        // Bursts keep coming while the window stands.
        if (!winEffect.IsPlaying)
        {
            winEffect.SceneObject.SetActive(true);
            winEffect.Play();
        }
        if (timer < SHOW_SECONDS) return;
        isAnimating = false;
        var windows = PopUpManager.Instance;
        if (windows.animator.window.Count > 0 && windows.animator.window[^1].Obj == SceneObject) windows.Close();
    }
}
