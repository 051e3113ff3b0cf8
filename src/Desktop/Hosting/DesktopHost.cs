using System.Diagnostics;
using System.Numerics;
using Ovelle.Desktop.Audio;
using Ovelle.Desktop.Input;
using Ovelle.Desktop.Rendering;
using Ovelle.Game.Screens;
using Ovelle.Platform.Input;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Time;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>The game in a native window: runs the scene each frame, draws it, and closes cleanly however the run ends.</summary>
public sealed class DesktopHost : IDisposable
{
    readonly HostOptions options;
    readonly HostServices services;
    readonly AudioDevice audio = new();
    readonly FrameStats stats = new();
    readonly FramePacer pacer = new();
    readonly FocusWatch focus = new();
    SceneRenderer? renderer;
    SceneDirector? director;
    bool windowOpen;

    // The pace of a scene that drew nothing last frame; a timer that starts something shows it within a tenth of a second.
    const int RestingFrameRate = 10;

    public DesktopHost(HostOptions options, HostServices services)
    {
        this.options = options;
        this.services = services;
    }

    /// <summary>Runs once as the window closes, after the scene has been torn down: the place to write the player's data.</summary>
    public Action? BeforeExit { get; set; }

    public FrameStats Stats => stats;

    /// <summary>Plays until the window closes, the game quits, or the screenshot or frame count asked for is done; returns the exit code.</summary>
    public int Run()
    {
        if (!OpenWindow()) return ExitCodes.NoDisplay;
        using var signals = new StopSignals();
        try
        {
            return Loop(signals);
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an error: {e}");
            return ExitCodes.Failed;
        }
        finally
        {
            Shutdown();
        }
    }

    string NextScreenshotPath()
    {
        var folder = Path.Combine(services.DataFolder, "screenshots");
        return Path.Combine(folder, $"ovelle-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }

    bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The cards smooth their own edges; multisampling the whole window is there for whoever asks with --msaa.
        Raylib.SetConfigFlags(options.Antialias ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, GameBoot.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened: " + DisplayProbe.NoDisplayMessage);
            return false;
        }
        windowOpen = true;
        Log.Info($"window opened {SinceProcessStart():0} ms after process start");
        Raylib.SetWindowMinSize(WindowLimits.MinWidth, WindowLimits.MinHeight);
        // Escape is the game's Back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // A short touchpad tap is pressed and released inside one frame; without the hook it would be lost.
        if (MouseButtonHook.Install(out var why)) Log.Info("mouse buttons are followed press by press");
        else Log.Warning($"mouse buttons are sampled once a frame, so a click shorter than a frame may be lost: {why}");
        services.UseSoundPlayer(audio.Open(services.Resources));
        renderer = new SceneRenderer(services.Resources);
        return true;
    }

    int Loop(StopSignals signals)
    {
        director = GameBoot.Start(new SystemClock(), WindowSize());
        var input = new InputFeeder(options.LogInput);
        var shot = options.ScreenshotPath is { } path ? new ScreenshotTaker(path, options.ScreenshotTime) : null;
        Action<int, int> resize = (w, h) => Raylib.SetWindowSize(Math.Max(w, WindowLimits.MinWidth), Math.Max(h, WindowLimits.MinHeight));
        var started = Stopwatch.StartNew();
        var frameWatch = new Stopwatch();
        var refresh = new WindowRefresh();
        var displayWatch = Stopwatch.StartNew();
        var display = Vector2.Zero;
        int frames = 0;
        bool resting = false;
        // While the board rests any input wakes the loop; while it moves the pace holds, and only a press or key cuts in.
        // The window's own wait sleeps until an event comes; without it the window is read every few milliseconds.
        bool WaitForInput(double seconds)
        {
            if (!MouseButtonHook.WaitEvents(seconds))
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, FramePacer.PollSeconds)));
                Raylib.PollInputEvents();
            }
            return input.Collect(out bool moved) || (moved && resting);
        }

        while (!Raylib.WindowShouldClose() && !signals.Requested)
        {
            frameWatch.Restart();
            var scene = director.SwapIfPending();
            if (scene == null) return ExitCodes.Ok;
            // A minimised window reports no size; the scene keeps the last real one.
            var size = WindowSize();
            if (size.X > 0 && size.Y > 0) scene.ScreenSize = size;
            else size = scene.ScreenSize;
            // Asking which monitor the window is on costs the window system a round trip: once a second is enough.
            if (frames == 0 || displayWatch.Elapsed.TotalSeconds >= 1) { display = DisplaySize(); displayWatch.Restart(); }
            scene.DisplaySize = display;
            scene.ResizeRequest ??= resize;
            // Borderless full screen keeps the desktop's own resolution, so switching is instant and nothing flickers.
            scene.FullScreenToggleRequest ??= Raylib.ToggleBorderlessWindowed;
            input.Feed(scene, size.Y);
            focus.Check(scene);
            scene.RunFrame();
            scene.ApplyLayout();

            // A board at rest is not drawn again: the last picture stays on screen and the loop only reads input.
            bool draw = refresh.Due(scene.Redraw.Take() || frames == 0 || shot != null);
            if (draw)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer!.Draw(scene, size.Y);
                bool shotDone = shot?.AfterDraw(scene) == true;
                // F12 keeps a picture of the table, as desktop games do, in the player's data folder.
                if (scene.Keyboard.GetKeyDown(Key.F12)) ScreenshotTaker.TryWriteNow(NextScreenshotPath());
                Raylib.EndDrawing();
                stats.Add(frameWatch.Elapsed.TotalMilliseconds);
                if (shotDone) return ExitCodes.Ok;
            }
            else Raylib.PollInputEvents();
            resting = !draw;
            input.Collect(out _);
            if (++frames == 1)
            {
                LogStartup();
                // The splash stands for a moment: load the stage's pictures now rather than during its deal.
                var preload = Stopwatch.StartNew();
                renderer!.Preload(SpritePreload.ForStage());
                Log.Info($"stage pictures loaded in {preload.Elapsed.TotalMilliseconds:0} ms");
            }

            if (scene.QuitRequested) return ExitCodes.Ok;
            if (frames >= options.MaxFrames) return ExitCodes.Ok;
            if (shot != null && started.Elapsed > options.SettleTimeout)
            {
                Log.Error($"the board did not settle within {options.SettleTimeout.TotalSeconds:0} s; no screenshot written");
                return ExitCodes.Failed;
            }
            // Input wakes the wait at once, so the frame that answers it starts without waiting out the pace. A scene
            // at rest still runs, for its clock and timers, but more slowly.
            pacer.Wait(resting ? RestingFrameRate : scene.TargetFrameRate, WaitForInput);
        }
        if (shot is { Written: false })
        {
            Log.Error("the window was closed before the board settled; no screenshot written");
            return ExitCodes.Failed;
        }
        return ExitCodes.Ok;
    }

    static Vector2 WindowSize() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    static Vector2 DisplaySize()
    {
        int monitor = Raylib.GetCurrentMonitor();
        return new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    static void LogStartup() => Log.Info($"first frame presented {SinceProcessStart():0} ms after process start");

    void Shutdown()
    {
        try
        {
            // The scene goes first, so whatever it stores on the way out is in the data that gets written.
            director?.Current?.NotifyQuitting();
            director?.Dispose();
            director = null;
        }
        finally
        {
            try { BeforeExit?.Invoke(); }
            catch (Exception e) { Log.Error($"writing the player's data failed: {e.Message}"); }
            if (stats.Count > 0) Log.Info(stats.ToString());
            if (options.FrameLogPath is { } frameLog && stats.Count > 0)
            {
                try { stats.WriteTo(frameLog); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"frame log not written: {e.Message}"); }
            }
            CloseWindow();
        }
    }

    void CloseWindow()
    {
        renderer?.Dispose();
        renderer = null;
        audio.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            MouseButtonHook.Closed();
        }
        windowOpen = false;
    }

    public void Dispose() => CloseWindow();
}
