/*
 * Checks that QuitGame, alone in a bare scene with no window stack, asks for a quit on Escape, and
 * not merely because a frame has passed.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Windows;

public sealed class QuitGameTests
{
    [Fact]
    public void The_quit_key_handler_quits_when_back_is_let_go()
    {
        using var host = new HeadlessHost();
        host.Scene.CreateObject("Quit").AddComponent<QuitGame>();
        host.Step();
        Assert.False(host.Scene.QuitRequested);
        host.PressKey(Key.Escape);
        Assert.True(host.Scene.QuitRequested);
    }
}
