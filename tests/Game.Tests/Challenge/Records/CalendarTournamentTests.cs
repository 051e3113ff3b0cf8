/*
 * Saves month rankings through CalendarIOManager and reads them back as a tournament list and as
 * single-month summaries. InitTournament looks for the first recorded month from October 2019 up
 * to the current month, then collects months until one has no record. GetMonthRankingData looks up
 * one month, with or without that list. The clock is set to 15 June 2024 by the settings run.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarTournamentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the settings and the clock are in place before
    /// the manager is built.
    /// </summary>
    readonly SettingsRun run = new(today: new DateTime(2024, 6, 15));
    readonly CalendarIOManager io = new([5, 10, 20]);

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Marks the first won days as 1 in a 31-slot array, whatever the month's length. With won at 0
    /// the month is still saved and so counts as recorded.
    /// </summary>
    void Record(int month, int year, int won = 0)
    {
        var ranking = new int[31];
        for (int i = 0; i < won; i++) ranking[i] = 1;
        io.SaveMonthRanking(month, year, ranking);
    }

    static IEnumerable<(int, int)> Months(IEnumerable<CalendarMonthData> list) => list.Select(m => (m.year, m.month));

    [Fact]
    public void The_list_is_the_unbroken_run_from_the_first_recorded_month()
    {
        Record(11, 2023, 3);
        Record(12, 2023, 12);
        Record(1, 2024, 25);
        Record(3, 2024);

        var list = io.InitTournament();

        Assert.Equal([(2023, 11), (2023, 12), (2024, 1)], Months(list));
        // Against 5, 10, 20: 3 wins reach nothing, 12 reach Silver and 25 reach Gold.
        Assert.Equal([MedalType.None, MedalType.Silver, MedalType.Gold], list.Select(m => m.medal));
        Assert.Equal([30, 31, 31], list.Select(m => m.total));
    }

    [Fact]
    public void Months_before_October_2019_are_not_searched()
    {
        Record(9, 2019, 5);
        Record(10, 2019, 5);
        Assert.Equal([(2019, 10)], Months(io.InitTournament()));
    }

    [Fact]
    public void A_gap_ends_the_list_but_not_the_ranking_of_a_later_month()
    {
        Record(1, 2024, 4);
        Record(3, 2024, 12);

        var list = io.InitTournament();

        Assert.Equal([(2024, 1)], Months(list));
        // March lies beyond the gap and is missing from the list, yet its record is found: 12
        // wins, 20 - 12 = 8 short of Gold.
        Assert.Equal(new CalendarInfoData(MedalType.Silver, 8, 12, 31), io.GetMonthRankingData(3, 2024, list));
        Assert.Equal(new CalendarInfoData(MedalType.None, 1, 4, 31), io.GetMonthRankingData(1, 2024, list));
    }

    [Fact]
    public void A_month_without_a_record_ranks_as_none_with_minus_one()
    {
        Record(1, 2024, 4);
        // The missing count of -1 enters the distance as well: 5 - (-1) = 6.
        Assert.Equal(new CalendarInfoData(MedalType.None, 6, -1, -1), io.GetMonthRankingData(2, 2024, io.InitTournament()));
        Assert.Equal(new CalendarInfoData(MedalType.None, 6, -1, -1), io.GetMonthRankingData(2, 2024));
    }

    [Fact]
    public void A_store_without_records_gives_an_empty_list()
    {
        Assert.Empty(io.InitTournament());
    }

    [Fact]
    public void The_search_stops_at_this_month_even_with_records_after_it()
    {
        Record(7, 2024, 20);
        Assert.Empty(io.InitTournament());

        // The clock limits only the search for the first month. Once June is found, the run goes
        // on into July although that is after today.
        Record(6, 2024, 1);
        Assert.Equal([(2024, 6), (2024, 7)], Months(io.InitTournament()));
    }

    [Fact]
    public void A_clock_before_October_2019_finds_nothing()
    {
        Record(10, 2019, 1);
        run.NextRun(new DateTime(2019, 9, 30));
        Assert.Empty(new CalendarIOManager([5, 10, 20]).InitTournament());
    }
}
