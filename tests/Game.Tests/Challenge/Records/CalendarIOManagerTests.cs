/*
 * Tests how won days are stored, counted and turned into a month's medal. A month is handled as an
 * array of 31 values, with index 0 for the 1st, and stored as one integer key per real day.
 * EarnDay and RecordCalendarGameWin add single wins to that record, and CreateTournamentData sums
 * it up.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarIOManagerTests : IDisposable
{
    readonly SettingsRun run = new();
    readonly CalendarIOManager io = new();

    public void Dispose() => run.Dispose();

    static int[] AllOnes() => Enumerable.Repeat(1, 31).ToArray();

    [Theory]
    [InlineData(2, 2023, 28)]
    [InlineData(2, 2024, 29)]
    [InlineData(4, 2024, 30)]
    [InlineData(12, 2024, 31)]
    public void Saving_a_month_writes_one_key_per_day_it_has(int month, int year, int days)
    {
        io.SaveMonthRanking(month, year, AllOnes());

        // February 2023 gets 28 keys although the array has 31 ones. Loading still returns 31
        // values, with zeros for the days the month lacks.
        for (int day = 1; day <= 31; day++)
            Assert.Equal(day <= days, run.Store.HasKey(CalendarKeys.DayResultKey(day, month, year)));
        var loaded = io.LoadMonthRanking(month, year);
        Assert.Equal(31, loaded.Length);
        Assert.Equal(days, loaded.Sum());
        Assert.All(loaded.Skip(days), v => Assert.Equal(0, v));
    }

    [Fact]
    public void The_values_sit_under_their_exact_keys()
    {
        var ranking = new int[31];
        ranking[0] = 1;
        ranking[9] = 1;
        io.SaveMonthRanking(9, 2024, ranking);

        // The key starts with the zero-based day: 00 for the 1st, 08 for the 9th, but a bare 9 for
        // the 10th. September is a bare 9 too, so the 10th becomes 9, 9, 2024.
        Assert.Equal(1, run.Store.GetInt("0092024"));
        Assert.Equal(1, run.Store.GetInt("992024"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, run.Store.GetInt("0892024", -1));
    }

    [Fact]
    public void A_short_array_saves_the_missing_days_as_not_won()
    {
        io.SaveMonthRanking(3, 2024, [1, 1]);
        Assert.Equal(2, io.LoadMonthRanking(3, 2024).Sum());
        Assert.True(run.Store.HasKey(CalendarKeys.DayResultKey(31, 3, 2024)));
    }

    [Fact]
    public void A_month_has_a_record_when_its_first_day_key_exists_whatever_its_value()
    {
        Assert.False(io.HasMonthRanking(3, 2024));
        // A win on the 2nd alone does not count as a record, because only the key of the 1st is
        // looked at.
        run.Store.SetInt(CalendarKeys.DayResultKey(2, 3, 2024), 1);
        Assert.False(io.HasMonthRanking(3, 2024));
        run.Store.SetInt(CalendarKeys.DayResultKey(1, 3, 2024), 0);
        Assert.True(io.HasMonthRanking(3, 2024));
        Assert.Equal(1, io.LoadMonthRanking(3, 2024)[1]);
    }

    [Fact]
    public void Counting_medals_sums_the_values()
    {
        Assert.Equal(0, io.CountMedals([]));
        Assert.Equal(3, io.CountMedals([1, 0, 1, 1]));
    }

    [Fact]
    public void A_day_is_earned_once_and_its_month_gets_a_record()
    {
        // The result says whether the win is new, so a replayed day returns false. Earning the
        // 20th also creates the key of the 1st, without which the month would seem to have no
        // record.
        Assert.True(io.EarnDay(20, 5, 2031));
        Assert.False(io.EarnDay(20, 5, 2031));

        Assert.True(io.HasMonthRanking(5, 2031));
        var ranking = io.LoadMonthRanking(5, 2031);
        Assert.Equal(1, ranking[19]);
        Assert.Equal(1, ranking.Sum());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(29, 2, 2023)]
    [InlineData(32, 1, 2024)]
    [InlineData(1, 13, 2024)]
    [InlineData(-1, 3, 2024)]
    public void A_win_on_a_date_that_is_no_date_is_refused_with_a_warning(int day, int month, int year)
    {
        using var log = new LogCapture();
        Assert.False(io.EarnDay(day, month, year));
        // A refused date must leave no key behind, not even those of an otherwise valid month. The
        // cast is there to reach the in-memory store's Count.
        Assert.Equal(0, ((Ovelle.Platform.Storage.InMemoryPreferenceStore)run.Store).Count);
        Assert.Contains(log.Lines, l => l.StartsWith("ZeltoLog_CalendarIOManager:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_challenge_being_played_is_recorded_from_the_settings()
    {
        run.Settings.calendarGameDay = 10;
        run.Settings.calendarGameMonth = 9;
        run.Settings.calendarGameYear = 2030;

        Assert.True(io.RecordCalendarGameWin());
        // The 10th of September 2030 has day index 9, which gives the key 992030.
        Assert.Equal(1, run.Store.GetInt("992030"));
    }

    [Fact]
    public void A_month_summary_has_its_days_won_medal_and_length()
    {
        var ranking = new int[31];
        for (int i = 0; i < 12; i++) ranking[i] = 1;
        io.SaveMonthRanking(2, 2024, ranking);

        // The last two values are the 12 days won and the 29 days of a leap February.
        Assert.Equal(new CalendarMonthData(2024, 2, MedalType.Silver, 12, 29), io.CreateTournamentData(2, 2024));
        Assert.Equal(MedalType.Silver, io.MedalType(12, 1));
        // With 12 wins, 8 more are needed, so the next medal comes at 20.
        Assert.Equal(8, io.MedalToNextType(12, 1));
    }
}
