using Ovelle.Desktop.Input;
using Ovelle.Platform.Scene;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>Hands the window's mouse and keys to the scene for the coming frame.</summary>
public sealed class InputFeeder
{
    readonly InputLogger? logger;

    public InputFeeder(bool logInput) => logger = logInput ? new InputLogger() : null;

    public void Feed(Scene scene, float windowHeight)
    {
        var world = ScreenSpace.ToWorld(Raylib.GetMousePosition(), windowHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        scene.Pointer.Feed(world, down);
        logger?.Observe(scene, world, down);
        scene.Keyboard.Feed(KeyMap.Held(k => Raylib.IsKeyDown(k)));
    }
}
