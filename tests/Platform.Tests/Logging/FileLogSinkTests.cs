/*
 * Checks the log file sink against real files in a temporary folder: line format, rolling by size,
 * and behaviour when the disk is full. A fixed clock makes the timestamps predictable. Where a
 * test reads the log back, it disposes the sink first, so that the file is closed and complete.
 * The full-disk tests point the log at the Linux device /dev/full, where writes fail for lack of
 * space, and return early where it does not exist.
 */
using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    static readonly DateTime At = new(2026, 12, 23, 4, 30, 0, 250, DateTimeKind.Utc);
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    FileLogSink Open(long rollBytes = FileLogSink.DefaultRollBytes) =>
        new(folder.Path, rollBytes: rollBytes, utcNow: () => At);

    [Theory]
    [InlineData(LogLevel.Info, "ZeltoLog_PlayerPrefs:JsonSuccess", "2026-12-23T04:30:00.250Z INFO ZeltoLog_PlayerPrefs:JsonSuccess")]
    [InlineData(LogLevel.Warning, "ZeltoLogRate:late", "2026-12-23T04:30:00.250Z WARN ZeltoLogRate:late")]
    [InlineData(LogLevel.Error, "ZeltoLog:boom", "2026-12-23T04:30:00.250Z ERROR ZeltoLog:boom")]
    public void Each_line_gets_a_timestamp_and_level_before_the_callers_tag(LogLevel level, string line, string expected)
    {
        using (var sink = Open()) sink.Write(level, line);
        Assert.Equal([expected], File.ReadAllLines(folder.File("ovelle.log")));
    }

    [Fact]
    public void A_log_over_the_limit_at_start_up_rolls_to_dot_one_and_a_small_one_is_appended_to()
    {
        // 201 bytes, over the limit of 100, so opening the sink rolls this file away. The line
        // written next takes under 50 bytes, so the second run finds a small file and appends to
        // it.
        File.WriteAllText(folder.File("ovelle.log"), new string('x', 200) + "\n");
        using (var sink = Open(rollBytes: 100)) sink.Write(LogLevel.Info, "first of the run");
        Assert.Equal([new string('x', 200)], File.ReadAllLines(folder.File("ovelle.log.1")));
        Assert.Single(File.ReadAllLines(folder.File("ovelle.log")));

        using (var sink = Open(rollBytes: 100)) sink.Write(LogLevel.Info, "second run");
        Assert.Equal(2, File.ReadAllLines(folder.File("ovelle.log")).Length);
    }

    [Fact]
    public void A_long_run_keeps_the_log_bounded()
    {
        using (var sink = Open(rollBytes: 1000))
            for (int i = 0; i < 500; i++) sink.Write(LogLevel.Info, $"ZeltoLog:line {i}");

        Assert.True(new FileInfo(folder.File("ovelle.log")).Length <= 1000);
        Assert.True(new FileInfo(folder.File("ovelle.log.1")).Length <= 1100);
        Assert.EndsWith("ZeltoLog:line 499", File.ReadAllLines(folder.File("ovelle.log")).Last());
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_full_disk_costs_lines_never_the_game_and_the_file_says_what_it_missed_once_it_takes_lines_again()
    {
        if (!File.Exists("/dev/full")) return;
        var path = folder.File("ovelle.log");
        File.CreateSymbolicLink(path, "/dev/full");
        var sink = Open();

        for (int i = 0; i < 5; i++) sink.Write(LogLevel.Info, $"ZeltoLog:lost {i}");
        Assert.Contains("No space left on device", sink.Problem);
        // Counts changes of state, not failures: five lost lines are one change, and the recovery
        // below makes it 2.
        Assert.Equal(1, sink.ProblemChange);

        // Space again: the link goes and a real file takes its place.
        File.Delete(path);
        sink.Write(LogLevel.Info, "ZeltoLog:kept");
        Assert.Null(sink.Problem);
        Assert.Equal(2, sink.ProblemChange);
        sink.Dispose();
        var lines = File.ReadAllLines(path);
        // The notice about lost lines comes before the line that got through, which keeps the gap
        // in its place in the log.
        Assert.Contains("5 lines could not be written", lines[0]);
        Assert.EndsWith("ZeltoLog:kept", lines[1]);
    }

    [Fact]
    public void Closing_on_a_full_disk_does_not_throw()
    {
        if (!File.Exists("/dev/full")) return;
        File.CreateSymbolicLink(folder.File("ovelle.log"), "/dev/full");
        var sink = Open();
        sink.Write(LogLevel.Info, "ZeltoLog:lost");
        sink.Dispose();
        // A write after Dispose must be harmless too, and the earlier problem stays readable.
        sink.Write(LogLevel.Info, "ZeltoLog:after closing");
        Assert.NotNull(sink.Problem);
    }
}
