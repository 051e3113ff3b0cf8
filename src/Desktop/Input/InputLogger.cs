using System.Numerics;
using Ovelle.Platform.Input;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Desktop.Input;

/// <summary>Logs where presses and releases land and which keys go down, for checking that input reaches the scene.</summary>
public sealed class InputLogger
{
    bool wasDown;

    /// <summary>Logs the button when it differs from the last state seen, whether a reported change or a frame's sample.</summary>
    public void Observe(Scene scene, Vector2 world, bool down)
    {
        if (down == wasDown) return;
        wasDown = down;
        var hit = scene.Pointer.HitTest(world);
        Log.Info($"pointer {(down ? "down" : "up")} at ({world.X:0}, {world.Y:0}) on {hit?.Name ?? "nothing"}");
    }

    public void ObserveKeys(KeyboardState keys, IEnumerable<Key> held)
    {
        foreach (var k in held)
            if (keys.GetKeyDown(k)) Log.Info($"key down {k}");
    }
}
