using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;

namespace Ovelle.Game.Tests.Play;

/// <summary>The solution button over a game under way, and the playback controls that show the speed.</summary>
public sealed class SolutionPressTests
{
    [Fact]
    public void Over_a_game_with_moves_the_solution_asks_first_and_cancel_keeps_the_game()
    {
        using var h = new StageHarness();
        h.PressStock();
        var layout = h.Layout();
        h.Press("SolutionButton");
        Assert.Equal("SOLUTION", HudPlay.Windows.dialogScreen.GetComponent<Ovelle.Game.Screens.Windows.DialogWindowScreen>()!.headText.Value);
        HudPlay.TapWindowButton(h, "Cancel");
        h.Host.StepSeconds(2);
        Assert.False(h.Hud.IsSolutionLayout);
        Assert.Equal(layout, h.Layout());
        Assert.Equal(1, h.Stage.managerLogic.moves);
    }

    [Theory]
    [InlineData(new[] { "PauseButton" }, "PauseButton")]
    [InlineData(new[] { "PauseButton", "X2Button" }, "X2Button")]
    [InlineData(new[] { "X3Button", "PlayButton" }, "PlayButton")]
    [InlineData(new[] { "ExitButton" }, "PauseButton")]
    public void The_playback_lights_the_control_of_its_state(string[] presses, string lit)
    {
        using var h = new StageHarness();
        h.Press("SolutionButton");
        h.Host.StepSeconds(2);
        Assert.Equal("PlayButton", h.Hud.PlaybackState);
        foreach (var press in presses) h.Press(press);
        Assert.Equal(lit, h.Hud.PlaybackState);
        var litFace = h.Hud.buttons[lit].SceneObject.GetComponent<Ovelle.Platform.UI.Image>()!.Color;
        var otherFace = h.Hud.buttons[lit == "PlayButton" ? "X2Button" : "PlayButton"].SceneObject.GetComponent<Ovelle.Platform.UI.Image>()!.Color;
        Assert.NotEqual(otherFace, litFace);
    }
}
