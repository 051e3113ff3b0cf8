/*
 * Tests the calendar month grid as the player meets it, through a real harness window. Each test
 * fixes today and the first playable day with Dates, then calls OpenFromMenu, and only afterwards
 * reads Screen, View or Cell. That order matters because the month and the selected day are
 * settled when the window opens. Cells are numbered from 0 with Monday first, so a day's cell is
 * its number minus 1 plus the screen's base shift. For June 2031, which starts on a Sunday, the
 * shift is 6 and the 20th sits in cell 25.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Tests.Board;
using static Ovelle.Game.Tests.Calendar.CalendarPlay;

namespace Ovelle.Game.Tests.Calendar;

/// <summary>The month grid on a fixed clock: where the days fall, which can be played, and which is selected on opening.</summary>
public sealed class CalendarGridTests
{
    /// <summary>
    /// The third value is the number of blank cells before the 1st, from 0 for Monday to 6 for
    /// Sunday. The rows cover all seven shifts and the four possible month lengths.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 0)]   // Monday
    [InlineData(2024, 10, 1)]  // Tuesday
    [InlineData(2024, 5, 2)]   // Wednesday
    [InlineData(2024, 2, 3)]   // Thursday, a leap February
    [InlineData(2024, 3, 4)]   // Friday, five rows exactly
    [InlineData(2024, 6, 5)]   // Saturday, 30 days in five rows
    [InlineData(2025, 3, 5)]   // Saturday, 31 days reach the sixth row
    [InlineData(2024, 12, 6)]  // Sunday, 31 days fill into the sixth row
    [InlineData(2026, 2, 6)]   // Sunday, February of a common year
    public void Each_day_sits_under_its_weekday_and_only_the_months_days_are_shown(int year, int month, int shift)
    {
        using var h = new StageHarness();
        int days = DateTime.DaysInMonth(year, month);
        // Today is the month's last day, so the window opens on the month under test.
        Dates(h, new DateTime(year, month, days), new DateTime(year, month, 1));
        OpenFromMenu(h);

        Assert.Equal(shift, Screen.cellBaseShift);
        Assert.Equal(CalendarIOManager.monthName[month - 1].ToUpperInvariant() + " " + year, View.infoMonthYearText.Value);
        for (int i = 0; i < AbstractCalendarView.CELL_COUNT; i++)
        {
            // The visible days form one unbroken run of cells. For March 2025 the shift is 5 and
            // the run is cells 5 to 35, so cell 35 carries day 35 - 5 + 1 = 31.
            bool inMonth = i >= shift && i < shift + days;
            Assert.Equal(inMonth, Shown(View.cellObj[i]));
            if (inMonth) Assert.Equal(i - shift + 1, View.cellView[i].GetDate());
        }
        // Cells 35 to 41 are the sixth row, needed only when the shift plus the days exceeds 35: 4
        // + 31 = 35 for March 2024 leaves it empty, while 5 + 31 = 36 for March 2025 uses one cell
        // of it.
        bool sixthRow = Enumerable.Range(35, 7).Any(i => Shown(View.cellObj[i]));
        Assert.Equal(shift + days > 35, sixthRow);
        if (month == 2 && year == 2024) Assert.Equal(29, View.cellView[shift + 28].GetDate());
    }

    [Fact]
    public void The_stored_first_day_and_today_bound_the_playable_days_and_later_days_are_inert()
    {
        using var h = new StageHarness();
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 6, 10));
        OpenFromMenu(h);

        // Both bounds are inclusive, so the days on either side of each are checked: 9 and 10 at
        // the start, 20 and 21 at today.
        foreach (var (day, playable) in new[] { (9, false), (10, true), (15, true), (19, true), (20, true), (21, false), (30, false) })
        {
            Assert.Equal(playable, Cell(day).IsActiveCell);
            Assert.Equal(playable ? CalendarLook.DayPlayable : CalendarLook.DayInert, Cell(day).dateText.Color);
        }
        Assert.Equal([20], Haloed());

        // Days outside the range take no press: the selection stays on today.
        TapDay(h, 21);
        TapDay(h, 9);
        Assert.Equal([20], Haloed());
        TapDay(h, 12);
        Assert.Equal([12], Haloed());
        // Picking a day also writes it to the settings, which is where RecordCalendarGameWin later
        // takes the date of the game from.
        Assert.Equal((12, 6, 2031), (h.Settings.calendarGameDay, h.Settings.calendarGameMonth, h.Settings.calendarGameYear));
        Assert.Equal("June 12", Screen.txtDateTime[0].Value);

        // The first month has no way back and the current one no way forward.
        Assert.False(Shown(View.arrowPrev));
        Assert.False(Shown(View.arrowNext));
    }

    [Fact]
    public void Today_is_playable_before_the_start_date_and_the_arrows_walk_the_months_between()
    {
        using var h = new StageHarness();
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 4, 10));
        OpenFromMenu(h);
        Assert.True(Shown(View.arrowPrev));
        // Two steps lead from June to April, the month of the start date, where the back arrow
        // disappears.
        Tap(h, View.arrowPrev);
        Tap(h, View.arrowPrev);
        Assert.Equal("APRIL 2031", View.infoMonthYearText.Value);
        Assert.False(Shown(View.arrowPrev));
        Assert.True(Shown(View.arrowNext));
        // The start date cuts off days only in its own month: April 9 is too early, while April 30
        // is playable because it lies before today.
        Assert.False(Cell(9).IsActiveCell);
        Assert.True(Cell(10).IsActiveCell);
        Assert.True(Cell(30).IsActiveCell);
        // The latest day not yet won is the selection of a past month too.
        Assert.Equal([30], Haloed());
    }

    [Fact]
    public void Opening_selects_the_latest_playable_day_not_yet_won()
    {
        using var h = new StageHarness();
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 6, 1));
        var io = new CalendarIOManager();
        // The wins must be recorded before the window opens, since the opening selection depends
        // on them. The screen is never handed this manager, so the results have to reach it
        // through shared storage.
        io.EarnDay(20, 6, 2031);
        io.EarnDay(18, 6, 2031);
        OpenFromMenu(h);

        // Today, the 20th, is already won, so the selection falls back to the 19th. The won 18th
        // plays no part, as the search ends at the latest open day.
        Assert.Equal([19], Haloed());
        // On a won day the mark takes the place of the number; the unwon 19th keeps its number.
        Assert.False(Cell(20).dateText.SceneObject.ActiveSelf);
        Assert.True(Cell(20).markObj.ActiveSelf);
        Assert.Equal(CalendarLook.CellWon, Cell(18).SceneObject.Find("bkg")!.GetComponent<Ovelle.Platform.UI.Image>()!.Color);
        Assert.True(Cell(19).dateText.SceneObject.ActiveSelf);
        Assert.Equal("Play", Caption(View.tournamentManager.PlayRBI));
        Assert.Equal("JUNE, 19", View.tournamentManager.data.Value);
        Assert.Equal("Draw 1", View.tournamentManager.draw.Value);
        Assert.False(View.tournamentManager.pointsInfoDoubleObj.ActiveSelf);

        // A won day can be picked again, and says so.
        TapDay(h, 18);
        Assert.Equal("Replay", Caption(View.tournamentManager.PlayRBI));
        TapDay(h, 20);
        // The double-points note was off for the 19th and comes on for the 20th, which is today,
        // even though that day is already won.
        Assert.True(View.tournamentManager.pointsInfoDoubleObj.ActiveSelf);
    }

    [Fact]
    public void The_keys_walk_the_playable_days_and_page_the_months()
    {
        using var h = new StageHarness();
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 5, 1));
        OpenFromMenu(h);
        Assert.Equal([20], Haloed());
        // Right from today would land on the 21st, which is not playable, so the selection stays
        // put. Left and Right move by one day, Up and Down by a week: 19 - 7 = 12 and back.
        h.Host.PressKey(Ovelle.Platform.Input.Key.Right);
        Assert.Equal([20], Haloed());
        h.Host.PressKey(Ovelle.Platform.Input.Key.Left);
        Assert.Equal([19], Haloed());
        h.Host.PressKey(Ovelle.Platform.Input.Key.Up);
        Assert.Equal([12], Haloed());
        h.Host.PressKey(Ovelle.Platform.Input.Key.Down);
        Assert.Equal([19], Haloed());
        h.Host.PressKey(Ovelle.Platform.Input.Key.PageUp);
        Assert.Equal("MAY 2031", View.infoMonthYearText.Value);
        // The start date is in May, so a second PageUp has no earlier month to show and leaves the
        // grid unchanged.
        h.Host.PressKey(Ovelle.Platform.Input.Key.PageUp);
        Assert.Equal("MAY 2031", View.infoMonthYearText.Value);
        h.Host.PressKey(Ovelle.Platform.Input.Key.PageDown);
        Assert.Equal("JUNE 2031", View.infoMonthYearText.Value);
    }

    [Fact]
    public void A_playable_day_shows_where_the_pointer_rests_and_an_inert_one_does_not()
    {
        using var h = new StageHarness();
        Dates(h, new DateTime(2031, 6, 20), new DateTime(2031, 6, 1));
        OpenFromMenu(h);
        h.Host.PointerMove(View.cellObj[CellOf(12)].WorldPosition);
        h.Host.Step(2);
        Assert.True(Cell(12).IsHovered);
        Assert.Equal(3, Cell(12).SceneObject.Find("bkg")!.GetComponent<Ovelle.Platform.UI.Image>()!.BorderWidth);
        // The 25th is after today and so inert. Moving there must both end the hover on the 12th
        // and start none on the 25th, whose border stays at 0 instead of 3.
        h.Host.PointerMove(View.cellObj[CellOf(25)].WorldPosition);
        h.Host.Step(2);
        Assert.False(Cell(12).IsHovered);
        Assert.False(Cell(25).IsHovered);
        Assert.Equal(0, Cell(25).SceneObject.Find("bkg")!.GetComponent<Ovelle.Platform.UI.Image>()!.BorderWidth);
    }
}
