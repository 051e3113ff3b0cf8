/*
 * Pins the form in which the statistics are stored under the key StatsGame, and what loading does
 * with a record it cannot use. The record is a JSON object of nine strings, and each string is
 * itself JSON with six numbers under private_ad. One group of tests writes figures and inspects
 * the stored text or loads it in a new run. The other puts a damaged text into the store before
 * loading, then expects the reset values and one logged reason.
 */
using System.Text.Json;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using static Ovelle.Game.Tests.Stats.StatsTestSupport;

namespace Ovelle.Game.Tests.Stats;

public sealed class StatsStorageTests : IDisposable
{
    readonly SettingsRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The order matters: the position of a name here is the number of its StatsType, and the tests
    /// use it as an index.
    /// </summary>
    static readonly string[] Members =
    [
        "movesData", "topScoreData", "gamesPlayedData", "gamesWonData", "winRateData", "shortestTimeData",
        "currentWinningStreakData", "currentLosingStreakData", "maxWinningStreakData",
    ];

    static StatsSettings Distinct()
    {
        var stats = Loaded();
        // No two entries are equal, so a swapped array or position shows up: type 2 at position 4
        // holds 2000 + 40 - 3 = 2037. The very first value is -3, which also takes a negative
        // number through the store.
        foreach (var type in Enum.GetValues<StatsType>())
            for (int i = 0; i < 6; i++) stats.Array(type)[i] = 1000 * (int)type + 10 * i - 3;
        // Writing into the arrays changes memory only, so the figures reach the store through this
        // call.
        stats.Save();
        return stats;
    }

    [Fact]
    public void The_record_is_nine_strings_each_holding_six_numbers_under_private_ad()
    {
        Distinct();

        using var outer = JsonDocument.Parse(run.Store.GetString("StatsGame"));
        var members = outer.RootElement.EnumerateObject().ToList();
        // Comparing the whole sequence also fixes the order of the members and rules out extra
        // ones.
        Assert.Equal(Members, members.Select(m => m.Name));
        for (int type = 0; type < members.Count; type++)
        {
            Assert.Equal(JsonValueKind.String, members[type].Value.ValueKind);
            using var inner = JsonDocument.Parse(members[type].Value.GetString()!);
            var wrapper = Assert.Single(inner.RootElement.EnumerateObject());
            Assert.Equal("private_ad", wrapper.Name);
            Assert.Equal(Enumerable.Range(0, 6).Select(i => 1000 * type + 10 * i - 3), wrapper.Value.EnumerateArray().Select(e => e.GetInt32()));
        }
    }

    [Fact]
    public void The_inner_json_travels_escaped_inside_the_outer()
    {
        Loaded();
        Assert.StartsWith("{\"movesData\":\"{\\\"private_ad\\\":[9999,9999,9999,9999,9999,9999]}\"", run.Store.GetString("StatsGame"));
    }

    [Fact]
    public void The_record_survives_a_new_run()
    {
        var before = Arrays(Distinct());

        // The new run has a new registry but the same store, so the figures can return only
        // through the stored record.
        run.NextRun();
        var stats = Loaded();

        Assert.Equal(before, Arrays(stats));
        Assert.Equal(JsonHelper.ToJson(before[0]), stats.statsData.movesData);
    }

    public static TheoryData<string, string> Damaged()
    {
        var good = JsonHelper.ToJson(new int[6]);
        // Serialising the inner text a second time escapes it properly, so the outer object stays
        // valid and only the content of movesData is at fault.
        string Record(string moves) =>
            "{" + string.Join(",", Members.Select((m, i) => JsonSerializer.Serialize(m) + ":" + JsonSerializer.Serialize(i == 0 ? moves : good))) + "}";
        // The first four texts fail as a whole record. The others read as an object and fail at a
        // member, which the reason names; the last row damages only the final member, so the
        // checks must reach the end of the list.
        return new()
        {
            { "not json", "not a statistics record" },
            { "[1,2,3]", "not a statistics record" },
            { "null", "not a statistics record" },
            { "{\"movesData\":5}", "not a statistics record" },
            { "{}", "movesData is not a list of numbers" },
            { Record("garbage"), "movesData is not a list of numbers" },
            { Record("{\"private_ad\":[1,2,\"x\",4,5,6]}"), "movesData is not a list of numbers" },
            { Record("{\"private_ad\":[1,2,3,4,5]}"), "movesData holds 5 entries, not 6" },
            { Record("{\"private_ad\":[1,2,3,4,5,6,7]}"), "movesData holds 7 entries, not 6" },
            { Record(good).Replace("\"maxWinningStreakData\":" + JsonSerializer.Serialize(good), "\"maxWinningStreakData\":\"\""), "maxWinningStreakData is not a list of numbers" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_record_that_does_not_read_gives_empty_statistics_with_a_logged_reason(string stored, string reason)
    {
        run.Store.SetString("StatsGame", stored);
        using var log = new LogCapture();

        var stats = Loaded();

        var arrays = Arrays(stats);
        Assert.Equal(NoMoves, arrays[0]);
        Assert.All(arrays.Skip(1), a => Assert.Equal(Zeros, a));
        // Exactly one error is expected, so loading stops at the first fault instead of reporting
        // every member.
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("ZeltoLog_StatsSettings:", error);
        Assert.Contains(reason, error);
        Assert.Equal(Arrays(stats), Arrays(Loaded()));
    }

    [Fact]
    public void An_empty_record_resets_without_an_error()
    {
        run.Store.SetString("StatsGame", "");
        using var log = new LogCapture();

        Assert.Equal(NoMoves, Loaded().moves);
        Assert.Empty(log.Errors);
        // The reset also writes its values to the store, so the key no longer holds the text set
        // above.
        Assert.NotEqual("", run.Store.GetString("StatsGame"));
    }
}
