/*
 * Covers what the window layer adds around a window's content: hover tint, the shield behind open
 * windows and the result window's texts and buttons. It runs on a window rig without a game stage,
 * and each test lets slides settle before it reads a final state. Where the movement itself
 * matters, the rig is stepped by single frames instead.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

public sealed class WindowLookTests : IDisposable
{
    readonly WindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_button_lights_up_under_the_pointer_only_when_nothing_covers_it()
    {
        var m = rig.Manager;
        m.ShowSettings();
        rig.Settle();
        var close = PlaceholderWindow.CloseButton(m.settingScreen);
        rig.Host.PointerMove(close.SceneObject.WorldPosition);
        rig.Host.Step();
        Assert.Equal(close.HoverTint, close.CurrentTint);
        // The point near the corner is off the button, and the tint must return to white with no
        // further step.
        rig.Host.PointerMove(new Vector2(5, 5));
        Assert.Equal(Rgba.White, close.CurrentTint);

        m.ShowDialog(Dialogs.Done);
        rig.Settle();
        // The pointer is put back on the very spot that lit the button before. Only the dialog on
        // top has changed, so a white tint shows that covered buttons ignore the pointer.
        rig.Host.PointerMove(close.SceneObject.WorldPosition);
        rig.Host.Step();
        Assert.Equal(Rgba.White, close.CurrentTint);
    }

    [Fact]
    public void The_shield_fades_in_with_the_first_slide_and_goes_with_the_last_window()
    {
        var shield = rig.Scene.Find("Shield")!;
        Assert.False(shield.ActiveSelf);
        rig.Manager.ShowStats();
        rig.Host.Step(2);
        Assert.True(shield.ActiveSelf);
        // Two frames into the slide the shield has half its final alpha, which tells a fade from a
        // sudden switch.
        Assert.Equal(WindowLook.ShieldColor.A * 0.5f, shield.GetComponent<Image>()!.Color.A, 0.001);
        rig.Settle();
        Assert.Equal(WindowLook.ShieldColor.A, shield.GetComponent<Image>()!.Color.A, 0.001);
        rig.Back();
        rig.Settle();
        Assert.False(shield.ActiveSelf);
    }

    [Fact]
    public void The_result_window_shows_each_line_beside_its_best_and_the_callers_buttons()
    {
        int newGames = 0;
        var lines = new List<ResultTextLineData>
        {
            new("Score: 120", Rgba.White, false, "Top Score: 300", Rgba.White),
            new("Time: 02:05", Rgba.White, false, "Best Time: 01:40", Rgba.White),
            new("Moves: 97", Rgba.White, false, "Fewest Moves: 88", Rgba.White),
        };
        // The callback closes the window itself, so the empty stack at the end, along with the
        // count of 1, shows that it ran exactly once.
        rig.Manager.ShowResult(null, lines, true, new List<ResultButtonData> { new("New Game", 2, () => { newGames++; rig.Manager.Close(); }) });
        rig.Settle();
        var screen = rig.Manager.winNormalScreen.GetComponent<ResultWindowScreen>()!;
        // Pairs are compared in the order score, time, moves, so a best value set beside the wrong
        // line fails.
        Assert.Equal(
            [("Score: 120", "Top Score: 300"), ("Time: 02:05", "Best Time: 01:40"), ("Moves: 97", "Fewest Moves: 88")],
            new[] { (screen.currentScoreText.Value, screen.bestScoreText.Value), (screen.currentTimeText.Value, screen.bestTimeText.Value),
                (screen.currentMovesText.Value, screen.bestMovesText.Value) });
        rig.TapButton(rig.Manager.winNormalScreen, "New Game");
        rig.Settle();
        Assert.Equal(1, newGames);
        Assert.Empty(rig.Stack);
    }
}
