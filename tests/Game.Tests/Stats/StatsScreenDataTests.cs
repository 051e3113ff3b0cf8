/*
 * Checks what the statistics screen is given: six panels of ready texts, plus crowns and trophies
 * counted from the calendar records. Games are recorded through StatsSettings and won days through
 * CalendarIOManager, and then StatsScreenData.Init turns both into texts. The run's fixed date of
 * 15 June 2031 and the start year set in the constructor bound the months that count.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using static Ovelle.Game.Tests.Stats.StatsTestSupport;

namespace Ovelle.Game.Tests.Stats;

public sealed class StatsScreenDataTests : IDisposable
{
    // 15 June 2031, with the calendar starting in 2029.
    readonly SettingsRun run = new();
    readonly CalendarIOManager records = new([5, 10, 20]);

    /// <summary>
    /// Init without a tally counts for itself, so the start year must be in the settings before a
    /// test calls it.
    /// </summary>
    public StatsScreenDataTests() => run.Settings.startYear = 2029;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Days count from 1 and the ranking from index 0. The month is loaded before it is changed, so
    /// days already stored in it are kept.
    /// </summary>
    void Win(int month, int year, params int[] days)
    {
        var ranking = records.LoadMonthRanking(month, year);
        foreach (var d in days) ranking[d - 1] = 1;
        records.SaveMonthRanking(month, year, ranking);
    }

    [Fact]
    public void The_panels_show_each_type_in_order_with_rate_and_time_texts()
    {
        var stats = Loaded();
        // The times run from 3725 upwards, so the first win stays the fastest: 3725 seconds is 1
        // hour, 2 minutes and 5 seconds.
        for (int i = 0; i < 97; i++)
        {
            stats.RecordGameStarted(5);
            stats.RecordWin(5, 1234567, 3725 + i, 90);
        }
        // Three starts and two wins give 66%. The closing loss sets the current winning streak to
        // 0 and the losing streak to 1, while the best streak stays 2.
        stats.RecordGameStarted(1);
        stats.RecordGameStarted(1);
        stats.RecordGameStarted(1);
        stats.RecordWin(1, 250, 5, 80);
        stats.RecordWin(1, 200, 600, 80);
        stats.RecordLoss(1);

        var data = StatsScreenData.Init(stats, new StatsChallengeTally(0, 0));

        Assert.Equal(6, data.statsGroups.Count);
        Assert.Equal(new StatsGroupTexts("1234567", "97", "97", "100%", "1h:02:05", "97", "0", "97"), data.statsGroups[5]);
        Assert.Equal(new StatsGroupTexts("250", "3", "2", "66%", "00:05", "0", "1", "2"), data.statsGroups[1]);
        Assert.Equal(new StatsGroupTexts("0", "0", "0", "0%", "--:--", "0", "0", "0"), data.statsGroups[0]);
        // Recording a win leaves winRate alone, so this 100 shows that Init recomputes the rates
        // in the object it is given.
        Assert.Equal(100, stats.winRate[5]);
    }

    [Fact]
    public void Every_won_day_is_a_crown_and_a_month_with_more_than_nine_a_trophy()
    {
        Win(3, 2031, Enumerable.Range(1, 10).ToArray());
        Win(4, 2031, Enumerable.Range(1, 9).ToArray());
        Win(2, 2030, Enumerable.Range(1, 28).ToArray());
        Win(12, 2029, 31);

        // March with 10 days and February with 28 earn the two trophies; April with 9 falls one
        // short but still adds its crowns.
        var tally = StatsChallengeTally.Count(records, 2029, run.Today);

        Assert.Equal(new StatsChallengeTally(10 + 9 + 28 + 1, 2), tally);
    }

    [Fact]
    public void Only_months_from_the_start_year_to_this_month_and_only_values_of_1_count()
    {
        // July lies after the run's month and December 2028 before the start year, so neither
        // counts. That leaves 15 June and the second day of May, whose first day holds a 2: two
        // crowns.
        Win(7, 2031, 1, 2);
        Win(12, 2028, 5);
        Win(6, 2031, 15);
        var ranking = records.LoadMonthRanking(5, 2031);
        ranking[0] = 2;
        ranking[1] = 1;
        records.SaveMonthRanking(5, 2031, ranking);

        var data = StatsScreenData.Init(Loaded());

        Assert.Equal((2, 0), (data.crowns, data.tropy));
        Assert.Equal(("2", "0"), (data.textCrowns, data.textTropy));
    }
}
