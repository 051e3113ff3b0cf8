using System.Runtime.InteropServices;

namespace Ovelle.Desktop.Hosting;

/// <summary>Checks for a screen before the window is made, because the native window library takes the process down without one.</summary>
public static partial class DisplayProbe
{
    public const string NoDisplayMessage = "no display found: set DISPLAY or run under xvfb-run";

    public static bool IsDisplayReachable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && CanOpenX11()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    static bool CanOpenX11()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            // Only the opening was the question; a failed close changes nothing for the answer.
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
