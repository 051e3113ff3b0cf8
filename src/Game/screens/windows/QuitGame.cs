using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// Leaves the app when the Back key is let go. A desktop has no task to send to the background, so it quits.
/// Not placed beside <see cref="BackScreen"/>, which already quits on an empty stack and would be cut short by it.
/// </summary>
public sealed class QuitGame : Component
{
    protected override void Update(float deltaTime)
    {
        if (Scene.Keyboard.BackReleased) Scene.Quit();
    }
}
