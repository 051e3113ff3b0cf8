using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// The one stack of what lies open over the table, top first: the pop-up windows, then the HUD's new-game menu, then
/// the solution playback. Back closes its top; the desktop keys wait while a window lies over the board.
/// </summary>
public static class OpenWindows
{
    /// <summary>What lies on top.</summary>
    public enum Layer
    {
        None = 0,
        Window = 1,
        Menu = 2,
        Playback = 3,
    }

    /// <summary>
    /// Windows are drawn over the HUD, so one on the stack is above the menu or the playback controls; the menu only
    /// opens from the normal buttons, which the playback hides.
    /// </summary>
    public static Layer Top
    {
        get
        {
            if (SceneInstances.Find<PopUpManager>() is { animator.windowsCount: > 0 }) return Layer.Window;
            var hud = SceneInstances.Find<HUDController>();
            if (hud == null) return Layer.None;
            if (hud.popUpWindow.isOpened) return Layer.Menu;
            if (hud.IsSolutionLayout) return Layer.Playback;
            return Layer.None;
        }
    }

    /// <summary>True while a window lies over the board.</summary>
    public static bool AnyWindow => Top == Layer.Window;

    /// <summary>Closes whatever is on top, as its own way out does; false when nothing is open.</summary>
    public static bool CloseTop()
    {
        switch (Top)
        {
            case Layer.Window:
                CloseWindow(PopUpManager.Instance);
                return true;
            case Layer.Menu:
                HUDController.instance.CloseMenu();
                return true;
            case Layer.Playback:
                // As the Exit button: the playback pauses and asks whether to deal anew or restart.
                HUDController.instance.OnExitSolutionPressed();
                return true;
            default:
                return false;
        }
    }

    static void CloseWindow(PopUpManager manager)
    {
        var animator = manager.animator;
        var top = animator.window[^1].Obj;
        bool leaving = animator.isAnimating && !animator.isForvard;
        // A result window stands over a finished game with the HUD hidden; closed bare it would leave a table with no
        // way on, so Back takes its button, which closes it and goes on. Once it is sliding out that has been done.
        if (!leaving && (top == manager.winNormalScreen || top == manager.winDailyScreen)
            && top.GetComponentsInChildren<ResultButtonIniter>().FirstOrDefault() is { data.callback: not null } button)
        {
            button.OnClick();
            return;
        }
        manager.Close();
    }
}
