/*
 * Keeps three counters next to the labels that show them, so number and text change together
 * through the property setters. The Text fields must be assigned before the first write, reset
 * included, because each setter writes to its label. SetVisibility only toggles the containers;
 * hidden counters still take values.
 */
using System.Globalization;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>Moves, time and score of one layout; writing a value rewrites its label at once.</summary>
public sealed class StatusBar : Component
{
    public SceneObject moveTextContainer = null!, timeTextContainer = null!, scoreTextContainer = null!;
    public Text moveText = null!, timeText = null!, scoreText = null!;
    int _move, _time, _score;

    public int move
    {
        get => _move;
        set { _move = value; moveText.Value = string.Format(CultureInfo.InvariantCulture, "Moves:{0}", value); }
    }

    public int time
    {
        get => _time;
        // Integer division and remainder give minutes and seconds: 125 shows as "Time:02:05".
        // Minutes never roll into hours, so 3725 shows as "Time:62:05".
        set { _time = value; timeText.Value = string.Format(CultureInfo.InvariantCulture, "Time:{0}", string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", value / 60, value % 60)); }
    }

    public int score
    {
        get => _score;
        set { _score = value; scoreText.Value = string.Format(CultureInfo.InvariantCulture, "Score:{0}", value); }
    }

    public void SetVisibility(bool isMove, bool isTime, bool isScore)
    {
        moveTextContainer.SetActive(isMove);
        timeTextContainer.SetActive(isTime);
        scoreTextContainer.SetActive(isScore);
    }

    public void reset()
    {
        move = 0;
        time = 0;
        score = 0;
    }
}
