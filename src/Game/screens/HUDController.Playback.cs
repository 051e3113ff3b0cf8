/*
 * Pauses a solution playback or sets its speed, and shows which control is in force. The press
 * handlers first act on CommandListUpdater and, for a speed, on SmoothMovementManager, then call
 * ShowPlaybackState, which recolours the buttons in both copies of the HUD so that a turn of the
 * window keeps the right one lit.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

public sealed partial class HUDController
{
    /// <summary>
    /// The exit button is left out because it ends the playback and has no lit state.
    /// </summary>
    static readonly string[] PlaybackStates = ["PauseButton", "PlayButton", "X2Button", "X3Button"];

    /// <summary>The playback control that stands lit: the speed playing now, or the pause.</summary>
    public string PlaybackState { get; private set; } = "PlayButton";

    /// <summary>Lights the control of the playback's state in both copies of the HUD and dims the others.</summary>
    public void ShowPlaybackState(string state)
    {
        PlaybackState = state;
        foreach (var map in new[] { landscapeButtons, portraitButtons })
            foreach (var name in PlaybackStates)
                if (map.TryGetValue(name, out var button)) Light(button, name == state);
    }

    static void Light(Button button, bool on)
    {
        // A lit button takes the border colour on its face and the fill colour on its caption, so
        // the text stays readable against the changed face.
        var skin = ButtonSkin.Dark;
        if (button.SceneObject.GetComponent<Image>() is { } face) face.Color = on ? skin.Border : skin.Fill;
        if (button.SceneObject.Find("Caption")?.GetComponent<Text>() is { } caption) caption.Color = on ? skin.Fill : skin.Caption;
    }

    public void OnPauseSolutionPressed()
    {
        CommandListUpdater.instanse.Pause();
        ShowPlaybackState("PauseButton");
    }

    public void OnPlaySolutionPressed() => PlayAt(SmoothMovementManager.Speed.Solution1x, "PlayButton");

    public void OnX2SolutionPressed() => PlayAt(SmoothMovementManager.Speed.Solution2x, "X2Button");

    public void OnX3SolutionPressed() => PlayAt(SmoothMovementManager.Speed.Solution3x, "X3Button");

    void PlayAt(SmoothMovementManager.Speed speed, string state)
    {
        // Continue comes first, so choosing a speed also ends a pause.
        CommandListUpdater.instanse.Continue();
        SmoothMovementManager.instance.SetMovingSpeed(speed);
        ShowPlaybackState(state);
    }
}
