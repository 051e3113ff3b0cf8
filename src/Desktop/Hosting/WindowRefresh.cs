using System.Diagnostics;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>
/// The drawing a scene at rest still needs from the window's side: after the window is shown again or gains or loses
/// focus, and every few seconds, so a picture spoilt by another window covering it does not stay spoilt.
/// </summary>
public sealed class WindowRefresh
{
    const double MaxRestSeconds = 5.0;
    readonly Stopwatch sinceDrawn = Stopwatch.StartNew();
    bool focused, minimised;

    /// <summary>Whether the window wants this frame drawn; <paramref name="always"/> asks for it anyway. Counts the frame drawn when it says so.</summary>
    public bool Due(bool always)
    {
        bool nowFocused = Raylib.IsWindowFocused(), nowMinimised = Raylib.IsWindowMinimized();
        bool changed = nowFocused != focused || nowMinimised != minimised;
        focused = nowFocused;
        minimised = nowMinimised;
        bool due = always || changed || sinceDrawn.Elapsed.TotalSeconds >= MaxRestSeconds;
        if (due) sinceDrawn.Restart();
        return due;
    }
}
