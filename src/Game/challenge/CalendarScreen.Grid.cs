using Ovelle.Game.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Challenge;

public sealed partial class CalendarScreen
{
    /// <summary>Redraws the shown month: its record (made when missing), the grid, the marks, the arrows and the ranking.</summary>
    public void Refresh()
    {
        if (ioManager.HasMonthRanking(currentMonth, currentYear))
            medalRanking = ioManager.LoadMonthRanking(currentMonth, currentYear);
        else
        {
            medalRanking = new int[CalendarIOManager.MONTH_DAYS_MAX];
            ioManager.SaveMonthRanking(currentMonth, currentYear, medalRanking);
        }
        tournamentData = ioManager.InitTournament();

        view.HideAllCells();
        view.ShowMonthYear(CalendarTexts.MonthTitle(currentMonth, currentYear));
        LayOutGrid();
        MarkDays();
        ShowArrows();
        isMonthRankingPanel = true;
        ShowRanking();
    }

    /// <summary>Grid index of the first of a month: weeks start on Monday, so a Sunday is the seventh place.</summary>
    public static int BaseShift(int month, int year)
    {
        var first = new DateTime(year, month, 1);
        return first.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)first.DayOfWeek - 1;
    }

    void LayOutGrid()
    {
        cellBaseShift = BaseShift(currentMonth, currentYear);
        var gs = Settings;
        var start = StartDate(gs);
        var today = Today;
        int days = DateTime.DaysInMonth(currentYear, currentMonth);
        for (int d = 1; d <= days; d++)
        {
            int cell = d - 1 + cellBaseShift;
            var date = new DateTime(currentYear, currentMonth, d);
            view.CellObjSetActive(cell, true);
            view.CellViewHideComponents(cell);
            view.CellViewSetDate(cell, d);
            bool playable = date == start || (date > start && date < today) || date == today;
            view.CellViewSetActiveCell(cell, playable);
        }
    }

    /// <summary>The first playable date; a stored date that is no date counts as the first of this year.</summary>
    static DateTime StartDate(GameSettings gs)
    {
        try { return new DateTime(gs.startYear, gs.startMonth, gs.startDay); }
        catch (ArgumentOutOfRangeException) { return new DateTime(Today.Year, 1, 1); }
    }

    void MarkDays()
    {
        for (int i = 0; i < AbstractCalendarView.CELL_COUNT; i++) view.CellViewShowHalo(i, false);
        var gs = Settings;
        int days = DateTime.DaysInMonth(currentYear, currentMonth);
        int candidate = -1;
        for (int d = 1; d <= days; d++)
        {
            int cell = d - 1 + cellBaseShift;
            if (!view.CellViewIsActiveCell(cell)) continue;
            if (medalRanking[d - 1] == 0) candidate = cell;
            else view.CellViewShowGoldMedal(cell);
        }

        if (gs.isGameWon && gs.calendarGameMonth == currentMonth && gs.calendarGameYear == currentYear
            && gs.calendarGameDay is >= 1 and <= 31 && gs.calendarGameDay <= days)
        {
            if (medalRanking[gs.calendarGameDay - 1] == 1) view.CellViewAnimateGoldMedal(gs.calendarGameDay - 1 + cellBaseShift);
            gs.calendarGameDay = gs.calendarGameMonth = gs.calendarGameYear = 0;
            gs.isGameWon = false;
        }

        if (candidate >= 0) SelectCell(candidate, sound: false);
        else if (HasSelection) ShowSelection(gs.cellCurrentDay);
        // A selection made in another month names a cell of that month's grid; it does not carry over.
        else prevClickCellIndex = -1;
    }

    /// <summary>A playable day of the shown month is selected.</summary>
    public bool HasSelection =>
        selectedMonth == currentMonth && selectedYear == currentYear && IsPlayableCell(Settings.cellCurrentDay);

    int selectedMonth, selectedYear;

    void ShowArrows()
    {
        var gs = Settings;
        var today = Today;
        int shown = currentYear * 12 + currentMonth;
        view.ShowArrows(shown > gs.startYear * 12 + gs.startMonth, shown < today.Year * 12 + today.Month);
    }

    /// <summary>The ranking of the shown month, from its own record.</summary>
    public void ShowRanking()
    {
        var info = ioManager.GetMonthRankingData(currentMonth, currentYear, tournamentData);
        var images = ImageSettings.Instance.medal;
        int medal = (int)info.medal;
        view.ShowRankingPanel(Settings.playerName, isMonthRankingPanel, medal < images.Length ? images[medal] : null,
            CalendarTexts.MedalName(info.medal), CalendarTexts.Progress(info));
    }

    /// <summary>A click on a day cell: a playable one becomes the selection.</summary>
    public void OnCellCick(int clickCellIndex)
    {
        if (!IsPlayableCell(clickCellIndex)) return;
        SelectCell(clickCellIndex, sound: true);
    }

    bool IsPlayableCell(int cell) => cell >= 0 && cell < AbstractCalendarView.CELL_COUNT && view.CellViewIsActiveCell(cell);

    /// <summary>
    /// Selects a day: halo, the challenge date and its deal. The game becomes a daily challenge only when Play
    /// starts it, so looking at a day and closing the calendar leaves the game in progress what it was.
    /// </summary>
    void SelectCell(int cell, bool sound)
    {
        if (prevClickCellIndex >= 0) view.CellViewShowHalo(prevClickCellIndex, false);
        view.CellViewShowHalo(cell, true);
        prevClickCellIndex = cell;
        if (sound) Sound.Instance.Creack();
        int day = view.CellViewGetDate(cell);
        var gs = Settings;
        gs.cellCurrentDay = cell;
        (selectedMonth, selectedYear) = (currentMonth, currentYear);
        gs.calendarData = ioManager.GetDayChallenge(day, currentMonth, currentYear);
        gs.calendarGameDay = day;
        gs.calendarGameMonth = currentMonth;
        gs.calendarGameYear = currentYear;
        gs.calendarTryEarnPoints = 1;
        gs.calendarIsOneCardSet = gs.isOneCardSet;
        ShowDateLabels(day);
        view.InitTournamentManager(OnChalengeBack, OnPlay, medalRanking[day - 1] == 0);
    }

    void ShowSelection(int cell)
    {
        view.CellViewShowHalo(cell, true);
        prevClickCellIndex = cell;
        ShowDateLabels(view.CellViewGetDate(cell));
    }

    void ShowDateLabels(int day)
    {
        var text = CalendarTexts.DateLabel(day, currentMonth, currentYear);
        foreach (var label in txtDateTime) label.Value = text;
    }
}
