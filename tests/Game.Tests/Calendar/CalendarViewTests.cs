/*
 * Checks calendar arithmetic and view handling by direct calls, with no harness or open window.
 */
using Ovelle.Game.Challenge;

namespace Ovelle.Game.Tests.Calendar;

/// <summary>The grid view's own arithmetic: the bar's fill from a progress text, and a view collection with no views.</summary>
public sealed class CalendarViewTests
{
    /// <summary>
    /// The share is capped at 1, so 40/30 gives a full bar, and a zero total or unreadable text
    /// gives an empty one instead of an error.
    /// </summary>
    [Theory]
    [InlineData("0/31", 0f)]
    [InlineData("31/31", 1f)]
    [InlineData("9/30", 0.3f)]
    [InlineData("12/31", 12f / 31)]
    [InlineData("-1/-1", 1f)]
    [InlineData("40/30", 1f)]
    [InlineData("5/0", 0f)]
    [InlineData("garbled", 0f)]
    public void The_bar_fills_to_the_share_of_days_won(string progress, float fill) =>
        Assert.Equal(fill, CalendarLayoutView.FillOf(progress), 4);

    [Fact]
    public void An_empty_collection_cannot_answer_for_a_cell()
    {
        var empty = new ViewCollection();
        Assert.Equal("CellViewIsActiveCell error", Assert.Throws<InvalidOperationException>(() => empty.CellViewIsActiveCell(0)).Message);
        Assert.Equal("CellViewGetDate error", Assert.Throws<InvalidOperationException>(() => empty.CellViewGetDate(0)).Message);
        // Calls that only push something to the views do nothing when there are none; only
        // questions needing an answer throw.
        empty.HideAllCells();
        empty.ShowMonthYear("JUNE 2031");
    }

    [Theory]
    [InlineData(2024, 9, 6)]
    [InlineData(2024, 1, 0)]
    [InlineData(2025, 3, 5)]
    [InlineData(2000, 2, 1)]
    public void The_first_of_a_month_sits_under_its_weekday_from_monday(int year, int month, int shift) =>
        Assert.Equal(shift, CalendarScreen.BaseShift(month, year));
}
