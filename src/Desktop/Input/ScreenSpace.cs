using System.Numerics;

namespace Ovelle.Desktop.Input;

/// <summary>The window's pixels run top-down; the world's run bottom-up. These turn one into the other.</summary>
public static class ScreenSpace
{
    public static Vector2 ToWorld(Vector2 window, float windowHeight) => new(window.X, windowHeight - window.Y);

    public static Vector2 ToWindow(Vector2 world, float windowHeight) => new(world.X, windowHeight - world.Y);
}
