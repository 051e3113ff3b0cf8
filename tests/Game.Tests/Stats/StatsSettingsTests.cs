/*
 * Checks how StatsSettings keeps its figures: nine arrays, one for each StatsType, with six
 * entries for the game types. UpdateStats writes a single figure, while RecordGameStarted,
 * RecordWin and RecordLoss apply the rules for counts, streaks and best values. Win rates stand
 * apart and change only through RecomputeWinRates. Many tests call Loaded a second time to read
 * the figures back from the store, which shows that a change was saved and not just held in
 * memory.
 */
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using static Ovelle.Game.Tests.Stats.StatsTestSupport;

namespace Ovelle.Game.Tests.Stats;

public sealed class StatsSettingsTests : IDisposable
{
    readonly SettingsRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_first_run_starts_from_the_reset_values_and_stores_them_at_once()
    {
        var stats = Loaded();

        var arrays = Arrays(stats);
        Assert.Equal(NoMoves, arrays[(int)StatsType.moves]);
        // Skip(1) leaves out moves, which has index 0 and is the one array that does not start at
        // zero.
        Assert.All(arrays.Skip(1), a => Assert.Equal(Zeros, a));
        // Loading alone must write the record, before any game is recorded.
        Assert.True(run.Store.HasKey("StatsGame"));
    }

    /// <summary>
    /// The first four rows add, so a losing streak of 5 is cleared by passing -5. The others
    /// overwrite even with a worse value, as 301 over 300 shows: UpdateStats does not compare, so a
    /// caller must decide first whether a value is better.
    /// </summary>
    [Theory]
    [InlineData(StatsType.gamesPlayed, 5, 3, 8)]
    [InlineData(StatsType.gamesWon, 5, 3, 8)]
    [InlineData(StatsType.currentWinningStreak, 5, 3, 8)]
    [InlineData(StatsType.currentLosingStreak, 5, -5, 0)]
    [InlineData(StatsType.moves, 9999, 120, 120)]
    [InlineData(StatsType.topScore, 700, 650, 650)]
    [InlineData(StatsType.winRate, 40, 66, 66)]
    [InlineData(StatsType.shortestTime, 300, 301, 301)]
    [InlineData(StatsType.maxWinningStreak, 4, 2, 2)]
    public void Counts_and_streaks_add_and_best_values_replace(StatsType type, int before, int value, int after)
    {
        var stats = Loaded();
        stats.Array(type)[3] = before;

        stats.UpdateStats(3, type, value);

        Assert.Equal(after, stats.Array(type)[3]);
        // The fresh load proves that UpdateStats saves by itself, with no call to Save.
        Assert.Equal(after, Loaded().Array(type)[3]);
    }

    [Fact]
    public void An_update_of_the_winning_streak_is_logged()
    {
        var stats = Loaded();
        using var log = new LogCapture();

        stats.UpdateStats(0, StatsType.gamesPlayed, 1);
        // This first update is the control: the line must come from the streak type and not from
        // updates in general.
        Assert.DoesNotContain("Current Winning", log.Lines);
        stats.UpdateStats(0, StatsType.currentWinningStreak, 1);
        Assert.Contains("Current Winning", log.Lines);
    }

    /// <summary>
    /// These are the nearest values outside the valid range of 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_position_that_is_no_game_type_is_refused(int position)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Loaded().UpdateStats(position, StatsType.gamesPlayed, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Games_of_one_type_change_only_that_type(int position)
    {
        var stats = Loaded();

        stats.RecordGameStarted(position);
        stats.RecordWin(position, score: 640, timeSeconds: 185, moveCount: 112);
        stats.RecordGameStarted(position);
        stats.RecordLoss(position);
        stats.RecordGameStarted(position);
        stats.RecordWin(position, score: 520, timeSeconds: 240, moveCount: 98);

        // The entries follow the order of StatsType. The 98 moves come from the second win, but
        // score 640 and time 185 from the first, so each best is kept separately. The win rate is
        // still 0 because recording does not compute it, and the loss between the wins holds the
        // best streak at 1.
        var expected = new[] { 98, 640, 3, 2, 0, 185, 1, 0, 1 };
        var arrays = Arrays(Loaded());
        foreach (var type in Enum.GetValues<StatsType>())
        {
            var array = arrays[(int)type];
            Assert.Equal(expected[(int)type], array[position]);
            var untouched = type == StatsType.moves ? 9999 : 0;
            Assert.All(array.Where((_, i) => i != position), v => Assert.Equal(untouched, v));
        }
    }

    /// <summary>
    /// A win clears the losing streak and a loss the winning one, while the best is kept. In
    /// WLLWWLWWWWL the winning runs are 1, 2 and 4 long and the last game is lost, which gives 0, 1
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData("W", 1, 0, 1)]
    [InlineData("WWW", 3, 0, 3)]
    [InlineData("WWL", 0, 1, 2)]
    [InlineData("WWLW", 1, 0, 2)]
    [InlineData("WWLWWW", 3, 0, 3)]
    [InlineData("LLL", 0, 3, 0)]
    [InlineData("WLLWWLWWWWL", 0, 1, 4)]
    public void Streaks_follow_the_run_of_results(string results, int winning, int losing, int best)
    {
        var stats = Loaded();
        foreach (var r in results)
        {
            // Games played are counted at the start and not with the result, so each result needs
            // its own start for the total below to match.
            stats.RecordGameStarted(2);
            if (r == 'W') stats.RecordWin(2, 100, 300, 150);
            else stats.RecordLoss(2);
        }

        Assert.Equal((winning, losing, best),
            (stats.currentWinningStreak[2], stats.currentLosingStreak[2], stats.maxWinningStreak[2]));
        Assert.Equal(results.Length, stats.gamesPlayed[2]);
        Assert.Equal(results.Count(r => r == 'W'), stats.gamesWon[2]);
    }

    /// <summary>
    /// An entry of 0 means no time yet. In the last row a win in 0 seconds therefore leaves the
    /// entry at none, and the next win sets it to 90.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300 }, 300)]
    [InlineData(new[] { 300, 200, 250 }, 200)]
    [InlineData(new[] { 200, 300 }, 200)]
    [InlineData(new[] { 0, 90 }, 90)]
    public void The_fastest_time_starts_at_none_and_only_falls(int[] times, int fastest)
    {
        var stats = Loaded();
        Assert.Equal(0, stats.shortestTime[1]);
        foreach (var t in times) stats.RecordWin(1, 0, t, 100);
        Assert.Equal(fastest, stats.shortestTime[1]);
    }

    /// <summary>
    /// The starting 9999 also acts as a ceiling: in the last row 10000 is not fewer, so the entry
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData(new[] { 140 }, 140)]
    [InlineData(new[] { 140, 90, 120 }, 90)]
    [InlineData(new[] { 9999, 10000 }, 9999)]
    public void The_fewest_moves_start_at_9999_and_only_fall(int[] moveCounts, int fewest)
    {
        var stats = Loaded();
        foreach (var m in moveCounts) stats.RecordWin(4, 0, 60, m);
        Assert.Equal(fewest, stats.moves[4]);
    }

    [Fact]
    public void A_fewest_moves_entry_of_0_is_taken_as_none()
    {
        var stats = Loaded();
        // Compared as a plain number, 0 would beat every later count and the entry could never
        // change again.
        stats.moves[0] = 0;
        stats.RecordWin(0, 0, 60, 130);
        Assert.Equal(130, stats.moves[0]);
    }

    /// <summary>
    /// The entry starts at 0 and is replaced only by a higher score, so wins with negative scores
    /// leave it at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -52, -104 }, 0)]
    [InlineData(new[] { 300, 1200, 800 }, 1200)]
    public void The_top_score_is_the_best_win_above_zero(int[] scores, int top)
    {
        var stats = Loaded();
        foreach (var s in scores) stats.RecordWin(3, s, 60, 100);
        Assert.Equal(top, stats.topScore[3]);
    }

    [Fact]
    public void Win_rates_change_only_when_recomputed_and_only_for_types_played()
    {
        var stats = Loaded();
        stats.RecordGameStarted(0);
        stats.RecordGameStarted(0);
        stats.RecordGameStarted(0);
        stats.RecordWin(0, 0, 60, 100);
        stats.RecordWin(0, 0, 60, 100);
        // Type 5 has a rate but no games, and type 4 has more wins than games; both must keep the
        // rate they had. Type 0 is recomputed as 2 * 100 / 3 = 66.
        stats.winRate[5] = 40;
        stats.gamesPlayed[4] = 1;
        stats.gamesWon[4] = 3;
        stats.winRate[4] = 12;
        Assert.Equal(0, stats.winRate[0]);

        stats.RecomputeWinRates();

        Assert.Equal([66, 0, 0, 0, 12, 40], stats.winRate);
    }

    [Fact]
    public void A_reset_brings_back_the_first_run_values_and_stores_them()
    {
        var stats = Loaded();
        for (int i = 0; i < 6; i++) stats.RecordWin(i, 500, 100, 80);

        stats.ResetAllStats();

        // The reset must show both in the object it was called on and in one loaded afresh from
        // the store.
        foreach (var s in new[] { stats, Loaded() })
        {
            var arrays = Arrays(s);
            Assert.Equal(NoMoves, arrays[0]);
            Assert.All(arrays.Skip(1), a => Assert.Equal(Zeros, a));
        }
    }
}
