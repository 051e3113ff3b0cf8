using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Platform.Device;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>The challenge panel: the chosen date and draw, whether it is today's, and the Back and Play buttons.</summary>
public sealed class TournamentManager : Component
{
    public const string BackLabel = "Back";
    public const string PlayLabel = "Play";
    public const string ReplayLabel = "Replay";

    public Text data = null!;
    public Text draw = null!;
    public SceneObject pointsInfoSingleObj = null!;
    public SceneObject pointsInfoDoubleObj = null!;
    public SceneObject? linePref;
    public SceneObject parentListLineRT = null!;
    public ResultButtonIniter BackRBI = null!;
    public ResultButtonIniter PlayRBI = null!;
    Action? onBack, onPlay;

    /// <summary>
    /// Fills the panel for the challenge date in <see cref="GameSettings"/>. <paramref name="hasMedal"/> tells that the
    /// day still has its win to give, so the button reads "Play"; a day already won reads "Replay".
    /// </summary>
    public void Init(Action onBack, Action onPlay, bool hasMedal)
    {
        this.onBack = onBack;
        this.onPlay = onPlay;
        BackRBI.Init(new ResultButtonData(BackLabel, 2, () => this.onBack?.Invoke()));
        BackRBI.Show();
        PlayRBI.Init(new ResultButtonData(hasMedal ? PlayLabel : ReplayLabel, 1, () => this.onPlay?.Invoke()));
        PlayRBI.Show();
        BackRBI.SceneObject.SetActive(true);
        PlayRBI.SceneObject.SetActive(true);

        var gs = GameSettings.Instance;
        data.Value = gs.calendarGameMonth is >= 1 and <= 12
            ? CalendarTexts.ChallengeHead(gs.calendarGameDay, gs.calendarGameMonth)
            : "";
        draw.Value = gs.calendarIsOneCardSet ? "Draw 1" : "Draw 3";
        var today = DeviceClock.Current.Today;
        bool isToday = gs.calendarGameDay == today.Day && gs.calendarGameMonth == today.Month && gs.calendarGameYear == today.Year;
        pointsInfoDoubleObj.SetActive(isToday);
        pointsInfoSingleObj.SetActive(!isToday);
        ClearRecords();
    }

    /// <summary>Empties the record list.</summary>
    public void ClearRecords()
    {
        foreach (var child in parentListLineRT.Children.ToList()) Scene.Destroy(child);
    }
}
