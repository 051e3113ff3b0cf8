using Ovelle.Platform.Scene;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>Tells the scene when the window loses focus or is minimised, and when it is back: the app's background and foreground.</summary>
sealed class FocusWatch
{
    public void Check(Scene scene)
    {
        bool away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        scene.NotifyPause(away);
    }
}
