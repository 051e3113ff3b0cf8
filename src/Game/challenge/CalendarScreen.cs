using Ovelle.Game.Controller;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Device;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>
/// The daily-challenge window: one month of days to pick from, the days won, the month's medal progress and the
/// player's name. It draws only through <see cref="view"/> and stores only through <see cref="CalendarIOManager"/>.
/// </summary>
public sealed partial class CalendarScreen : Component
{
    public const string Title = "DAILY CHALLENGE";
    public const string Interstitial = "DailyChallenge";

    public AbstractCalendarView view = null!;
    public readonly List<Text> txtDateTime = new();
    public int cellBaseShift;
    public int currentMonth, currentYear;
    public int[] medalRanking = new int[CalendarIOManager.MONTH_DAYS_MAX];
    public CalendarIOManager ioManager = new();
    public List<CalendarMonthData> tournamentData = new();
    public bool isMonthRankingPanel = true;
    public string editName = "";
    public bool isCalendarPanel = true;
    public int prevClickCellIndex = -1;

    /// <summary>The two layouts; the one that fits the window's shape is shown.</summary>
    public SceneObject? lyingLayout, uprightLayout;

    bool built;

    // The challenge the game behind the window is playing, put back if the window closes without Play, so a mere
    // look at the calendar never changes which date a win in progress would record.
    (int day, int month, int year, int points, bool oneCard, string[] deal) playing;
    bool played;

    static GameSettings Settings => GameSettings.Instance;

    /// <summary>Marks the window ready once its layouts exist; building wakes it before they do.</summary>
    public void Ready() => built = true;

    protected override void OnEnable()
    {
        if (!built) return;
        var gs = Settings;
        playing = (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints, gs.calendarIsOneCardSet, [.. gs.calendarData]);
        played = false;
        ShowLayoutForShape();
        Open();
    }

    protected override void OnDisable()
    {
        if (!built) return;
        // However the calendar goes, the table behind it is played with the HUD; after a win the HUD was hidden.
        SceneInstances.Find<HUDController>()?.VisibleLayout(true);
        if (played) return;
        var gs = Settings;
        (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints, gs.calendarIsOneCardSet, gs.calendarData) = playing;
    }

    /// <summary>Each opening starts again from today's month, read afresh from the clock.</summary>
    public void Open()
    {
        isCalendarPanel = true;
        view.ShowMainPanel(true);
        ioManager = new CalendarIOManager();
        view.InitView();
        cellBaseShift = 0;
        prevClickCellIndex = -1;
        var today = Today;
        currentMonth = today.Month;
        currentYear = today.Year;

        var gs = Settings;
        if (gs.isCalendarGame && gs.isGameWon)
            ioManager.EarnDay(gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, Math.Max(1, gs.calendarTryEarnPoints));

        Refresh();
        PlayerPrefAPI.Set();
    }

    static DateTime Today => DeviceClock.Current.Today;

    protected override void Update(float deltaTime)
    {
        ShowLayoutForShape();
        HandleKeys();
    }

    void ShowLayoutForShape()
    {
        if (lyingLayout == null || uprightLayout == null) return;
        bool upright = SceneInstances.Find<DeviceOrientationHandler>() is { } handler
            ? handler.isVertical
            : Scene.ScreenSize.Y > Scene.ScreenSize.X;
        if (uprightLayout.ActiveSelf != upright) uprightLayout.SetActive(upright);
        if (lyingLayout.ActiveSelf == upright) lyingLayout.SetActive(!upright);
    }

    public void OnPrevMonthClick()
    {
        Sound.Instance.ButtonClick();
        if (currentMonth == 1) (currentMonth, currentYear) = (12, currentYear - 1);
        else currentMonth--;
        Refresh();
    }

    public void OnNextMonthClick()
    {
        Sound.Instance.ButtonClick();
        if (currentMonth == 12) (currentMonth, currentYear) = (1, currentYear + 1);
        else currentMonth++;
        Refresh();
    }

    /// <summary>Starts the selected day's deal as a daily challenge; nothing happens while no playable day is selected.</summary>
    public void OnPlay()
    {
        if (!HasSelection) return;
        played = true;
        HUDController.instance.VisibleLayout(true);
        ContinueModeGame.instance.ClearAllDataCard(true);
        SelectCell(Settings.cellCurrentDay, sound: false);
        ADManager.ADPlayInterstitial(Interstitial);
        GameFlowDispatcher.instance.FromCalendarToGame();
    }

    public void OnClose() => PopUpManager.Instance.Close();

    public void OnCancel() => PopUpManager.Instance.Close();

    public void OnOkGetMedal() => PopUpManager.Instance.Close();

    public void BackToMenu()
    {
        HUDController.instance.VisibleLayout(true);
        PopUpManager.Instance.Close();
    }

    /// <summary>The challenge panel's Back: the month panel is shown beside it, so Back leaves the calendar.</summary>
    public void OnChalengeBack()
    {
        Sound.Instance.ButtonClick();
        isCalendarPanel = true;
        view.ShowMainPanel(true);
        BackToMenu();
    }

    public void OnRanking(bool isMonth)
    {
        isMonthRankingPanel = isMonth;
        ShowRanking();
    }
}
