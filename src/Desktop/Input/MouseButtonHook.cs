using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ovelle.Platform.Logging;
using Raylib_cs;

namespace Ovelle.Desktop.Input;

/// <summary>One press or release of a mouse button as the window system reported it, at the window pixel the pointer was on.</summary>
public readonly record struct MouseButtonChange(MouseButton Button, bool Down, Vector2 Window, double Seconds);

/// <summary>
/// Sees every press and release of the mouse buttons, even a press and release that both come between two frames,
/// which raylib alone folds into "not down". Raylib's library carries its own GLFW but does not export it: the GLFW
/// functions are found through the library's full symbol table, and a button callback of ours is put in front of
/// raylib's, which it then calls, so raylib keeps its own view of the mouse.
/// </summary>
public static unsafe class MouseButtonHook
{
    // GLFW reports buttons while raylib polls for events inside EndDrawing, on the main thread, as frames are: the
    // list needs no lock. A frame that never comes (a stalled window) must not let it grow for ever.
    const int MaxKept = 256;
    static readonly List<MouseButtonChange> changes = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    static delegate* unmanaged[Cdecl]<double, void> waitEventsTimeout;

    /// <summary>True once the callback is in place; until then, and where it cannot be, the mouse is sampled once a frame.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in front of raylib's; call once the window is open. Says why not when it cannot.</summary>
    public static bool Install(out string why)
    {
        why = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's own functions are found only on Linux";
            return false;
        }
        try
        {
            if (!Glfw.Find(out var glfw, out why)) return false;
            nint window = glfw.GetCurrentContext();
            if (window == 0)
            {
                why = "no window is current";
                return false;
            }
            changes.Clear();
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)glfw.SetMouseButtonCallback(window, (nint)ours);
            waitEventsTimeout = glfw.waitEventsTimeout;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or OverflowException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>Forgets the window: the next one needs the callback put in again.</summary>
    public static void Closed()
    {
        Installed = false;
        raylibCallback = null;
        waitEventsTimeout = null;
        changes.Clear();
    }

    /// <summary>
    /// Sleeps until the window has an event or the time is up, handing what came to raylib as its own read of the
    /// events does (without the start of a new frame). False, at once, where the window library's wait was not found.
    /// </summary>
    public static bool WaitEvents(double seconds)
    {
        if (waitEventsTimeout == null) return false;
        waitEventsTimeout(Math.Max(seconds, 0));
        return true;
    }

    /// <summary>How many changes wait to be taken.</summary>
    public static int Pending => changes.Count;

    /// <summary>Moves the changes seen since the last call, oldest first, into the list.</summary>
    public static void TakeChanges(List<MouseButtonChange> into)
    {
        into.AddRange(changes);
        changes.Clear();
    }

    // Nothing may be thrown back into GLFW: a failure is logged and raylib still hears of the button.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            // Raylib follows the pointer through its own cursor callback, which GLFW called for every move that came
            // before this button, so this is where the pointer was when the button changed.
            if (changes.Count >= MaxKept) changes.RemoveAt(0);
            changes.Add(new MouseButtonChange((MouseButton)button, action != 0, Raylib.GetMousePosition(), Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency));
        }
        catch (Exception e)
        {
            Log.Error($"a mouse button was not recorded: {e.Message}");
        }
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    /// <summary>The two GLFW functions needed, at their addresses in the loaded raylib library.</summary>
    sealed class Glfw
    {
        const string Current = "glfwGetCurrentContext", SetButton = "glfwSetMouseButtonCallback", WaitTimeout = "glfwWaitEventsTimeout";

        // Exported functions whose real addresses tell where the library was loaded; two must agree.
        static readonly string[] Anchors = ["InitWindow", "GetWindowHandle"];

        delegate* unmanaged[Cdecl]<nint> getCurrentContext;
        delegate* unmanaged[Cdecl]<nint, nint, nint> setMouseButtonCallback;
        public delegate* unmanaged[Cdecl]<double, void> waitEventsTimeout;

        public nint GetCurrentContext() => getCurrentContext();

        public nint SetMouseButtonCallback(nint window, nint callback) => setMouseButtonCallback(window, callback);

        public static bool Find([NotNullWhen(true)] out Glfw? glfw, out string why)
        {
            glfw = null;
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            {
                why = "raylib's library could not be opened again";
                return false;
            }
            var exported = Anchors.Select(a => NativeLibrary.GetExport(library, a)).ToArray();
            if (LoadedFrom(exported[0]) is not { } path)
            {
                why = "raylib's library file was not found among the loaded ones";
                return false;
            }
            var offsets = ElfSymbols.Functions(path, [.. Anchors, Current, SetButton, WaitTimeout]);
            if (!offsets.TryGetValue(Current, out var current) || !offsets.TryGetValue(SetButton, out var setButton)
                || !Anchors.All(offsets.ContainsKey))
            {
                why = $"{path} lists no GLFW functions";
                return false;
            }
            // The file on disk must be the one loaded: every anchor has to give the same load address.
            var bases = Anchors.Select((a, i) => (ulong)exported[i] - offsets[a]).Distinct().ToArray();
            if (bases.Length != 1)
            {
                why = $"{path} does not match the library loaded";
                return false;
            }
            glfw = new Glfw
            {
                getCurrentContext = (delegate* unmanaged[Cdecl]<nint>)(nint)(bases[0] + current),
                setMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(nint)(bases[0] + setButton),
                // Optional: without it the loop reads the window every few milliseconds instead of sleeping on it.
                waitEventsTimeout = offsets.TryGetValue(WaitTimeout, out var wait) ? (delegate* unmanaged[Cdecl]<double, void>)(nint)(bases[0] + wait) : null,
            };
            why = "";
            return true;
        }

        // The process's memory map names the file each loaded range comes from.
        static string? LoadedFrom(nint address)
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int dash = line.IndexOf('-'), space = line.IndexOf(' ');
                if (dash < 0 || space < dash) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)) continue;
                if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)) continue;
                if ((ulong)address < from || (ulong)address >= to) continue;
                int slash = line.IndexOf('/');
                return slash < 0 ? null : line[slash..];
            }
            return null;
        }
    }
}
