using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The device's Back key: closes whatever lies open on top, otherwise quits.</summary>
public sealed class BackScreen : Component, ISceneShared
{
    /// <summary>
    /// Only the count matters: one entry per counted opening, one fewer per close. It is a tally of calls, not of the
    /// windows shown: a window shown twice leaves it one ahead, and that extra Back press closes nothing.
    /// </summary>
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
        // Cards carried by key go back before anything closes.
        if (SceneInstances.Find<BoardFocus>()?.PutBack() == true) return;
        // The celebration is skipped before anything closes: it flies over whatever stands open.
        if (SceneInstances.Find<HUDController>()?.SkipWinAnimation() == true) return;
        // Then the open stack: windows shown without an entry, or whose entry an earlier close took, still
        // close before anything quits.
        if (OpenWindows.CloseTop()) return;
        if (windows.Count >= 1) PopUpManager.Instance.Close();
        else Scene.Quit();
    }
}
