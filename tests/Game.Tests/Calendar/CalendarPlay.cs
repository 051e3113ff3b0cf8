using Ovelle.Game.Challenge;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Calendar;

/// <summary>Moves of the calendar tests: the clock, opening the window through the menu, and the cells on screen.</summary>
internal static class CalendarPlay
{
    public static CalendarScreen Screen => HudPlay.Windows.calendarScreen.GetComponent<CalendarScreen>()!;

    /// <summary>The layout on screen: the lying one in the harness's wide window.</summary>
    public static CalendarLayoutView View =>
        HudPlay.Windows.calendarScreen.GetComponentsInChildren<CalendarLayoutView>().Single(v => v.SceneObject.ActiveSelf);

    /// <summary>Sets today and the first playable day.</summary>
    public static void Dates(StageHarness h, DateTime today, DateTime start)
    {
        Registry.Current.Set(DeviceClock.Fixed(today.AddHours(10)));
        (h.Settings.startDay, h.Settings.startMonth, h.Settings.startYear) = (start.Day, start.Month, start.Year);
    }

    /// <summary>Back, then the menu's Daily Challenge, pressed with the pointer.</summary>
    public static void OpenFromMenu(StageHarness h)
    {
        h.Press("BackButton");
        h.Host.StepSeconds(1);
        h.Host.Tap(HudPlay.Windows.mainMenuScreen.Find("CalendarButton")!.WorldPosition);
        h.Host.StepSeconds(1);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
    }

    public static int CellOf(int day) => day - 1 + Screen.cellBaseShift;

    public static CellView Cell(int day) => View.cellView[CellOf(day)];

    public static void TapDay(StageHarness h, int day)
    {
        h.Host.Tap(View.cellObj[CellOf(day)].WorldPosition);
        h.Host.Step(2);
    }

    public static void Tap(StageHarness h, SceneObject o)
    {
        h.Host.Tap(o.WorldPosition);
        h.Host.Step(2);
    }

    public static bool Shown(SceneObject o) => o.GetComponent<AlphaGroup>()!.Alpha == 1;

    /// <summary>The days whose halo is on.</summary>
    public static List<int> Haloed() =>
        View.cellView.Where(c => c.haloObj.ActiveSelf).Select(c => c.GetDate()).ToList();

    public static string Caption(ResultButtonIniter button) => button.text.Value;
}
