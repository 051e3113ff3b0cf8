using Ovelle.Desktop.Input;
using Ovelle.Platform.Scene;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>Hands the window's mouse and keys to the scene for the coming frame.</summary>
public sealed class InputFeeder
{
    readonly InputLogger? logger;
    readonly HashSet<KeyboardKey> tapped = new();
    readonly List<MouseButtonChange> changes = new();
    System.Numerics.Vector2 lastMouse = new(float.NaN);
    bool lastDown;

    public InputFeeder(bool logInput) => logger = logInput ? new InputLogger() : null;

    /// <summary>
    /// Call after every time the window's events are read: keeps the keys tapped since, which the next read would
    /// forget, and tells whether a button or key came, so a waiting loop can wake; <paramref name="moved"/> says
    /// whether the pointer moved or the wheel turned.
    /// </summary>
    public bool Collect(out bool moved)
    {
        bool came = MouseButtonHook.Pending > 0;
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            tapped.Add((KeyboardKey)k);
            came = true;
        }
        var mouse = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != lastDown) came = true;
        moved = mouse != lastMouse || Raylib.GetMouseWheelMove() != 0;
        lastMouse = mouse;
        lastDown = down;
        return came;
    }

    public void Feed(Scene scene, float windowHeight)
    {
        // A press and release inside one frame leave the button up, as if nothing happened: each change the window
        // reported goes to the scene in order, a frame each, as a key tap does.
        changes.Clear();
        MouseButtonHook.TakeChanges(changes);
        foreach (var change in changes)
        {
            if (change.Button != MouseButton.Left) continue;
            var at = ScreenSpace.ToWorld(change.Window, windowHeight);
            scene.Pointer.QueueChange(at, change.Down);
            logger?.Observe(scene, at, change.Down);
        }
        var world = ScreenSpace.ToWorld(Raylib.GetMousePosition(), windowHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        scene.Pointer.Feed(world, down, Raylib.IsCursorOnScreen());
        logger?.Observe(scene, world, down);
        // A key pressed and let go between two frames is not down any more, but the window queued it:
        // count it held for this one frame so the tap is not lost.
        Collect(out _);
        var held = KeyMap.Held(k => Raylib.IsKeyDown(k) || tapped.Contains(k));
        tapped.Clear();
        scene.Keyboard.Feed(held);
        logger?.ObserveKeys(scene.Keyboard, held);
        scene.TextInput.Feed(TypedText());
    }

    static string TypedText()
    {
        var typed = new System.Text.StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        return typed.ToString();
    }
}
