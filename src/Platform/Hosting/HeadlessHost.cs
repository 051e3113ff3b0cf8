using System.Numerics;
using Ovelle.Platform.Input;
using Ovelle.Platform.Time;

namespace Ovelle.Platform.Hosting;

/// <summary>
/// Runs a scene with no window: a manual clock advanced by a fixed time per frame, and a simulated pointer.
/// Tests drive the real game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(Vector2? screen = null, float frameTime = 1f / 45f, string sceneName = "Stage")
    {
        FrameTime = frameTime;
        Scene = new Scene.Scene(sceneName, Clock) { ScreenSize = screen ?? new Vector2(1280, 720) };
        Scene.ResizeRequest = (w, h) => Scene.ScreenSize = new Vector2(w, h);
    }

    public ManualClock Clock { get; } = new();
    public Scene.Scene Scene { get; }
    public float FrameTime { get; set; }

    Vector2 pointer;
    bool down;
    readonly HashSet<Key> keys = new();
    string typed = "";

    /// <summary>Advances the clock by one frame time and runs the frame.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Scene.FrameCount > 0) Clock.Advance(FrameTime);
            Scene.Pointer.Feed(pointer, down);
            Scene.Keyboard.Feed(keys);
            Scene.TextInput.Feed(typed);
            typed = "";
            Scene.RunFrame();
            Scene.ApplyLayout();
        }
    }

    /// <summary>Runs frames until at least this much scene time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Scene.Time + seconds - 1e-9;
        do Step(); while (Scene.Time < end);
    }

    public void PointerDown(Vector2 at) { pointer = at; down = true; Step(); }
    public void PointerMove(Vector2 to) { pointer = to; Step(); }
    public void PointerUp() { down = false; Step(); }
    public void PointerUp(Vector2 at) { pointer = at; down = false; Step(); }

    /// <summary>A tap: press and release at one spot.</summary>
    public void Tap(Vector2 at) { PointerDown(at); PointerUp(at); }

    /// <summary>
    /// Taps at one spot, pressed and released between two frames as a short touchpad tap is, as often as asked; then
    /// runs a frame for each press and each release, as the scene takes one a frame.
    /// </summary>
    public void QuickTap(Vector2 at, int taps = 1)
    {
        for (int i = 0; i < taps; i++)
        {
            Scene.Pointer.QueueChange(at, true);
            Scene.Pointer.QueueChange(at, false);
        }
        pointer = at;
        down = false;
        Step(2 * taps);
    }

    /// <summary>Press, move in steps to the target, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp(to);
    }

    /// <summary>Press and release a key over two frames.</summary>
    public void PressKey(Key key)
    {
        keys.Add(key); Step();
        keys.Remove(key); Step();
    }

    /// <summary>Types the text in one frame, as a fast typist's characters arrive between two frames.</summary>
    public void Type(string text) { typed = text; Step(); }

    public void Dispose() => Scene.Dispose();
}
