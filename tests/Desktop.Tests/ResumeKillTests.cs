/*
 * Starts a child process on the same store folder again and again, kills it after a random delay
 * and checks that the next start finds a board the previous rounds allow. RunAndKill returns the
 * lines the child printed, and the test reads them by the prefixes in ResumeKillFormat: what was
 * stored, what was resumed, and where each write began and ended. From these it works out the
 * boards the store may hold next, carried from round to round in one list.
 */
using System.Diagnostics;
using Ovelle.Game.ResumeKillChild;
using Xunit.Abstractions;

namespace Ovelle.Desktop.Tests;

/// <summary>
/// The real stage, played by a headless child over a file store, killed with SIGKILL at random moments: every
/// start must find a complete saved match equal to the board of the last finished placement, and resume it.
/// </summary>
public sealed class ResumeKillTests(ITestOutputHelper output)
{
    /// <summary>Kills per run; OVELLE_RESUME_KILLS asks for more, as a benchmark does.</summary>
    static int Rounds => int.TryParse(Environment.GetEnvironmentVariable("OVELLE_RESUME_KILLS"), out int n) && n > 0 ? n : 200;

    [Fact]
    public async Task Every_restart_after_a_kill_resumes_the_board_of_the_last_finished_placement()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ovelle-resume-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The seed drives both the number passed to the child and the delay before each kill. It
        // is printed so that the same choices can be asked for again through OVELLE_RESUME_SEED,
        // though the exact moment of a kill still depends on timing.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("OVELLE_RESUME_SEED"), out int given) ? given : Environment.TickCount;
        var random = new Random(seed);
        output.WriteLine($"seed {seed}");
        // Holds the boards the store may contain at the next start. The folder is new, so the
        // first round accepts nothing but NoMatch.
        var allowed = new List<string> { ResumeKillFormat.NoMatch };
        int resumed = 0, tornWrites = 0, flushes = 0;
        var clock = Stopwatch.StartNew();
        bool passed = false;
        try
        {
            for (int round = 0; round < Rounds; round++)
            {
                var (lines, errors) = await RunAndKill(folder, random, round);
                string stored = Value(lines, ResumeKillFormat.Stored, round);
                string board = Value(lines, ResumeKillFormat.Resumed, round);
                Assert.True(allowed.Contains(stored), $"round {round}: the store holds a board that was never announced: {stored}");
                if (stored != ResumeKillFormat.NoMatch)
                {
                    Assert.True(stored == board, $"round {round}: the stored match was not resumed: {string.Join("; ", errors.Split('\n').Where(l => l.Contains("dropped", StringComparison.Ordinal)))}\nstored  {stored}\nresumed {board}");
                    resumed++;
                }
                Assert.DoesNotContain(lines, l => l.StartsWith(ResumeKillFormat.Mismatch, StringComparison.Ordinal));

                // What the file may hold now: the last board whose write ended, and one whose write the kill cut.
                int last = lines.FindLastIndex(l => l.StartsWith(ResumeKillFormat.Flush, StringComparison.Ordinal));
                // No write was announced in this round, so the next start must find exactly what
                // this one found.
                if (last < 0) { allowed = [stored]; continue; }
                flushes += lines.Count(l => l.StartsWith(ResumeKillFormat.Flush, StringComparison.Ordinal));
                string lastBoard = lines[last][ResumeKillFormat.Flush.Length..];
                // A Done line after the last flush means that write ended, so the board before it
                // is no longer accepted.
                if (last + 1 < lines.Count && lines.Skip(last + 1).Contains(ResumeKillFormat.Done)) { allowed = [lastBoard]; continue; }
                tornWrites++;
                int previous = lines.FindLastIndex(last - 1, l => l.StartsWith(ResumeKillFormat.Flush, StringComparison.Ordinal));
                // The kill fell inside a write, so either the old or the new board is valid. Flush
                // A, Done, Flush B with no Done after it allows B and A; if B was the round's
                // first flush, the older board is the one stored at this start.
                allowed = [lastBoard, previous < 0 ? stored : lines[previous][ResumeKillFormat.Flush.Length..]];
            }
            passed = true;
        }
        finally
        {
            // A failing run leaves its store behind, to be resumed by hand.
            if (passed) Directory.Delete(folder, recursive: true);
            else output.WriteLine($"store kept in {folder}");
        }
        output.WriteLine($"{Rounds} kills in {clock.Elapsed.TotalSeconds:F0} s: {resumed} starts resumed a saved match, {flushes} writes, {tornWrites} kills during a write, 0 lost or torn");
        // With the default 200 rounds at least 101 must resume a match. Rounds that start from an
        // empty store pass the checks above without proving anything about resuming.
        Assert.True(resumed > Rounds / 2, $"only {resumed} of {Rounds} starts found a saved match, so the kills tested little");
    }

    static async Task<(List<string> lines, string errors)> RunAndKill(string folder, Random random, int round)
    {
        var info = GameProcess.ChildInfo("Ovelle.Game.ResumeKillChild.dll", folder, Path.Combine(AppContext.BaseDirectory, "assets"),
            random.Next().ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var child = Process.Start(info) ?? throw new InvalidOperationException("could not start the child");
        var lines = new List<string>();
        var errors = child.StandardError.ReadToEndAsync();
        // Lines arrive on another task while the test polls the list, so both sides take the lock;
        // List is not made for a reader and a writer at once.
        var reading = Task.Run(async () =>
        {
            while (await child.StandardOutput.ReadLineAsync() is { } line) lock (lines) lines.Add(line);
        });
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!Has(lines, ResumeKillFormat.Resumed) && !child.HasExited && DateTime.UtcNow < deadline) await Task.Delay(5);
        if (!Has(lines, ResumeKillFormat.Resumed))
        {
            if (!child.HasExited) child.Kill();
            Assert.Fail($"round {round}: the child never resumed: {await errors}");
        }
        // Waits 0 to 249 ms after the resume, so that kills land at different points between and
        // during writes.
        await Task.Delay(random.Next(0, 250));
        if (child.HasExited)
            Assert.Fail($"round {round}: the child stopped by itself: {string.Join("\n", lines.TakeLast(3))} {await errors}");
        child.Kill();
        await child.WaitForExitAsync();
        // Lines printed just before the kill may still be in the pipe. Unless the reader finishes
        // first, a late Flush or Done could be missed and the boards allowed next would be wrong.
        await reading;
        return (lines, await errors);
    }

    static bool Has(List<string> lines, string prefix)
    {
        lock (lines) return lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the rest of the first line with this prefix, and fails the test when there is none.
    /// </summary>
    static string Value(List<string> lines, string prefix, int round)
    {
        var line = lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        Assert.True(line != null, $"round {round}: no {prefix.Trim()} line");
        return line![prefix.Length..];
    }
}
