using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The device's Back key: closes the top window while windows are counted open, otherwise quits.</summary>
public sealed class BackScreen : Component, ISceneShared
{
    /// <summary>Only the count matters: one entry per counted opening, one fewer per close.</summary>
    public readonly List<int> windows = new();

    /// <summary>The back-key handler of the current scene, once it has awoken.</summary>
    public static BackScreen? instance => SceneInstances.Find<BackScreen>();

    public void AddWindow() => windows.Add(1);

    public void RemoveWindow()
    {
        if (windows.Count > 0) windows.RemoveAt(0);
    }

    protected override void Update(float deltaTime)
    {
        if (!Scene.Keyboard.BackReleased) return;
        if (SceneInstances.Find<HUDController>()?.SkipWinAnimation() == true) return;
        if (windows.Count >= 1) PopUpManager.Instance.Close();
        else Scene.Quit();
    }
}
