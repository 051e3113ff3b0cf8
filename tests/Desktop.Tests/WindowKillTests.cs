using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Ovelle.Desktop.Tests;

/// <summary>
/// The real windowed program, played with keys and clicks and killed with SIGKILL at random moments: every start
/// after a kill must come back to the game the store holds, the saved board exactly, never a new deal in its place.
/// A few rounds fit in CI; OVELLE_WINDOW_KILLS asks for more.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed partial class WindowKillTests(ITestOutputHelper output) : IDisposable
{
    static int Rounds => int.TryParse(Environment.GetEnvironmentVariable("OVELLE_WINDOW_KILLS"), out int n) && n > 0 ? n : 8;

    readonly string dir = Directory.CreateTempSubdirectory("ovelle-window-kill-").FullName;
    bool passed;

    public void Dispose()
    {
        if (passed) Directory.Delete(dir, recursive: true);
        else output.WriteLine($"data kept in {dir}");
    }

    [Fact]
    public void Every_start_after_a_kill_of_the_window_resumes_the_saved_game()
    {
        Display.Require();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        output.WriteLine($"seed {seed}");
        string data = Path.Combine(dir, "data");
        int resumedBoards = 0, redealt = 0;

        for (int round = 0; round < Rounds; round++)
        {
            var before = Stored(data);
            var game = StartSettled(data, random.Next());
            try
            {
                var log = game.Stderr;
                Assert.DoesNotContain("the saved match is dropped", log);

                if (before.Board != null)
                {
                    Assert.True(log.Contains("start: resuming the saved match"), $"round {round}: the saved match was not resumed\n{Tail(log)}");
                    var shown = Shown(log);
                    Assert.True(Same(before.Board, shown), $"round {round}: the resumed board is not the saved one\nsaved {Describe(before.Board)}\nshown {Describe(shown)}");
                    resumedBoards++;
                }
                else if (before.Deal != "")
                {
                    Assert.True(log.Contains("start: no saved moves; dealing the saved deal again"), $"round {round}: the saved deal was not dealt again\n{Tail(log)}");
                    redealt++;
                }
                else Assert.Equal(0, round);

                Play(game, random, log);
                Thread.Sleep(random.Next(0, 1200));
                output.WriteLine($"round {round}: {(before.Board != null ? "resumed" : before.Deal != "" ? "dealt again" : "new")}");
            }
            // SIGKILL: nothing of the game runs on the way out.
            finally { game.Dispose(); }
        }

        output.WriteLine($"{Rounds} kills of the window: {resumedBoards} starts resumed the saved board, {redealt} dealt the saved deal again, 0 lost");
        Assert.True(resumedBoards >= Rounds / 2, $"only {resumedBoards} of {Rounds} starts found a saved board, so the kills tested little");
        passed = true;
    }

    // On a loaded machine the virtual screen now and then refuses a connection for a moment (the game then exits
    // before its window opens, with the no-display code); that start is tried again, it says nothing of the saving.
    GameProcess StartSettled(string data, int seed)
    {
        for (int attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(new[] { "--log-board", "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture) });
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (!game.Stderr.Contains("ZeltoDevLog:board settled") && !game.HasExited && watch.Elapsed < GameProcess.DefaultTimeout) Thread.Sleep(20);
            if (game.HasExited && game.Stderr.Contains(Hosting.DisplayProbe.NoDisplayMessage) && attempt < 4)
            {
                output.WriteLine($"the screen refused a start (attempt {attempt}); trying again");
                game.Dispose();
                Thread.Sleep(500);
                continue;
            }
            game.WaitForStderr("ZeltoDevLog:board settled", TimeSpan.FromSeconds(1));
            return game;
        }
    }

    // Keys and clicks a player might give: stock presses, undos, a new deal now and then, taps on face-up cards.
    static void Play(GameProcess game, Random random, string log)
    {
        var tops = Regex.Matches(log, @"ZeltoDevLog:card \d+ rank \d+ suit \d+ open 1 pile -1\d\d top 1 at (\d+),(\d+)")
            .Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
        int actions = random.Next(2, 7);
        for (int i = 0; i < actions; i++)
        {
            int roll = random.Next(100);
            if (roll < 45) Key(game, "space");
            else if (roll < 70 && tops.Count > 0) WindowMouse.Click(game, tops[random.Next(tops.Count)]);
            else if (roll < 85) Key(game, "BackSpace");
            else Key(game, "F2");
            Thread.Sleep(random.Next(50, 400));
        }
    }

    static void Key(GameProcess game, string key) =>
        WindowMouse.OnWindow(game, "windowraise", "%1", "windowfocus", "--sync", "%1", "keydown", key, "sleep", "0.08", "keyup", key);

    /// <summary>What the store holds: the saved board by pile, and the saved deal string.</summary>
    static (Dictionary<int, List<(int Id, bool Open)>>? Board, string Deal) Stored(string data)
    {
        var path = Path.Combine(data, "prefs.json");
        if (!File.Exists(path)) return (null, "");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var strings = doc.RootElement.GetProperty("strings");
        string Value(string key) => strings.TryGetProperty(key, out var v) ? v.GetString() ?? "" : "";
        string deal = "";
        if (Value("Setting") is { Length: > 0 } setting)
        {
            using var s = JsonDocument.Parse(setting);
            deal = s.RootElement.GetProperty("settings").GetProperty("data1").GetString() ?? "";
        }
        var keep = Value("DealInMatch");
        if (keep.Length > 0)
        {
            using var k = JsonDocument.Parse(keep);
            if (!k.RootElement.GetProperty("keepDeal").GetBoolean() && Value("DataInMatch") == "") deal = "";
        }
        var board = Value("DataInMatch");
        if (board == "") return (null, deal);
        using var b = JsonDocument.Parse(board);
        var piles = new Dictionary<int, List<(int, bool)>>();
        foreach (var group in b.RootElement.GetProperty("private_ad").EnumerateArray())
            piles[group.GetProperty("id").GetInt32()] = group.GetProperty("dataCardResumes").EnumerateArray()
                .Select(c => (c.GetProperty("id").GetInt32(), c.GetProperty("isOpen").GetBoolean())).ToList();
        return (piles, deal);
    }

    /// <summary>The board as the last settled block of the board log shows it.</summary>
    static Dictionary<int, List<(int Id, bool Open)>> Shown(string log)
    {
        int start = log.LastIndexOf("ZeltoDevLog:pile -105 ", StringComparison.Ordinal);
        var piles = new Dictionary<int, List<(int, bool)>>();
        foreach (Match m in CardLine().Matches(log[start..]))
        {
            int pile = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            if (!piles.TryGetValue(pile, out var cards)) piles[pile] = cards = new();
            cards.Add((int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value == "1"));
        }
        return piles;
    }

    [GeneratedRegex(@"ZeltoDevLog:card (\d+) rank \d+ suit \d+ open (\d) pile (-\d+) ")]
    private static partial Regex CardLine();

    // A column's top card may have been saved a moment before its flip ended, as the resume itself allows.
    static bool Same(Dictionary<int, List<(int Id, bool Open)>> saved, Dictionary<int, List<(int Id, bool Open)>> shown)
    {
        foreach (var (pile, cards) in saved)
        {
            var on = shown.GetValueOrDefault(pile) ?? new();
            if (!cards.Select(c => c.Id).SequenceEqual(on.Select(c => c.Id))) return false;
            for (int i = 0; i < cards.Count; i++)
                if (cards[i].Open != on[i].Open && !(pile <= -105 && i == cards.Count - 1)) return false;
        }
        return shown.Keys.All(saved.ContainsKey);
    }

    static string Describe(Dictionary<int, List<(int Id, bool Open)>> board) =>
        string.Join(" | ", board.OrderByDescending(p => p.Key).Select(p => p.Key + ": " + string.Join(" ", p.Value.Select(c => c.Id + (c.Open ? "+" : "-")))));

    static string Tail(string log) => string.Join("\n", log.Split('\n').TakeLast(15));
}
