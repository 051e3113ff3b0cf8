/*
 * Exercises SolutionAsset, which splits a text into pairs of a deal line and a solution line and
 * deals them out with Get. The constructor only needs one pair to exist; whether a pair is usable
 * is decided later, by Get, Validate or EnsureUsable. Unusable pairs are logged and passed over,
 * and a list with no usable pair throws. When a draw mode is given, the solution is also replayed
 * and has to win.
 */
using Game.Tests.Support;
using Ovelle.Platform.Logging;
using SolitaireEngine.Utility;

namespace Game.Tests.Challenge;

/// <summary>Deal lists: line ends, bad pairs, and lists with nothing to deal.</summary>
public class SolutionAssetTests
{
    /// <summary>
    /// One comes from the draw-one fixture and Three from the draw-three fixture, so each solution
    /// wins only under its own mode, as the last test relies on.
    /// </summary>
    private static readonly (string deal, string solution) One = Fixtures.FirstPair(Fixtures.DrawOne);
    private static readonly (string deal, string solution) Three = Fixtures.FirstPair(Fixtures.DrawThree);

    /// <summary>
    /// The last line gets a line end only when finalLineEnd is set, which lets a test end the text
    /// directly after a solution.
    /// </summary>
    private static string List(string lineEnd, bool finalLineEnd, params string[] lines) =>
        string.Join(lineEnd, lines) + (finalLineEnd ? lineEnd : "");

    [Theory]
    [InlineData("\r\n", true)]
    [InlineData("\r\n", false)]
    [InlineData("\n", true)]
    [InlineData("\n", false)]
    public void Every_pair_is_read_whole_whatever_the_line_ends(string lineEnd, bool finalLineEnd)
    {
        var asset = new SolutionAsset(List(lineEnd, finalLineEnd, One.deal, One.solution, Three.deal, Three.solution));
        Assert.Equal(2, asset.Count);
        Assert.Equal(2, asset.Validate());

        // Get chooses the pair itself, so the test draws 60 times to see both. If the draws are
        // even and independent, the chance of missing one is 2 in 2^60.
        var drawn = Enumerable.Range(0, 60).Select(_ => asset.Get()).ToList();
        Assert.Contains(drawn, p => p[0] == One.deal && p[1] == One.solution);
        Assert.Contains(drawn, p => p[0] == Three.deal && p[1] == Three.solution);
        Assert.All(drawn, p => Assert.True(p[0] == One.deal || p[0] == Three.deal));
    }

    [Fact]
    public void A_single_pair_without_a_final_line_end_is_dealt()
    {
        var asset = new SolutionAsset(One.deal + "\r\n" + One.solution);
        Assert.Equal(1, asset.Count);
        Assert.Equal(new[] { One.deal, One.solution }, asset.Get());
    }

    [Fact]
    public void The_last_card_keeps_its_open_field_on_lf_only_lines()
    {
        // The final character of a deal is the open field of its last card. Setting it to 1 makes
        // the loss of that character visible, which would happen if a carriage return were cut
        // from a line that has none.
        var deal = One.deal[..^1] + "1";
        var pair = new SolutionAsset(deal + "\n" + One.solution + "\n").Get();
        Assert.Equal(deal, pair[0]);
        Assert.True(new CalendarParser().DeckParse(pair[0])[^1].IsOpened);
        Assert.Equal(One.solution, pair[1]);
    }

    /// <summary>
    /// The last case has text but only one line, and a deal without a solution line makes no pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\r\n")]
    [InlineData("\n\n\n")]
    [InlineData("only a deal line\r\n")]
    public void A_list_without_a_pair_fails_when_it_is_built(string text)
    {
        var error = Assert.Throws<InvalidDataException>(() => new SolutionAsset(text));
        Assert.Contains("no pair", error.Message);
    }

    [Fact]
    public void A_lone_last_line_is_left_out()
    {
        // Three lines make one pair; the third has no solution line and does not count.
        var asset = new SolutionAsset(List("\r\n", true, One.deal, One.solution, Three.deal));
        Assert.Equal(1, asset.Count);
        Assert.Equal(One.deal, asset.Get()[0]);
    }

    [Fact]
    public void Bad_pairs_are_logged_and_never_dealt()
    {
        // Pair 0 has an unknown action 9, pair 1 a doubled separator, pair 2 is good, pair 3 is
        // two empty lines, and pair 4 has lost its last card, leaving 51.
        var text = List("\r\n", true,
            One.deal, "9:-1:-1",
            One.deal.Replace("*", "**"), One.solution,
            Three.deal, Three.solution,
            "", "",
            One.deal[..One.deal.LastIndexOf('*')], One.solution);
        var logged = new List<string>();
        // The list is locked here and again where it is read, so a line logged from another thread
        // cannot disturb it.
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) lock (logged) logged.Add(line); }
        var listening = Log.Listen(Listen);
        try
        {
            var asset = new SolutionAsset(text);
            // Count includes the bad pairs, while Validate below answers only the number of usable
            // ones.
            Assert.Equal(5, asset.Count);
            for (int i = 0; i < 40; i++) Assert.Equal(Three.deal, asset.Get()[0]);
            Assert.Equal(1, asset.Validate());
        }
        finally { listening.Dispose(); }

        lock (logged)
        {
            Assert.Contains(logged, l => l.StartsWith("ZeltoLog_SolutionAsset:pair 0 ", StringComparison.Ordinal) && l.Contains("action 9"));
            Assert.Contains(logged, l => l.StartsWith("ZeltoLog_SolutionAsset:pair 4 ", StringComparison.Ordinal) && l.Contains("51 cards"));
            // Four bad pairs give exactly four lines after 40 draws and a Validate, so a rejection
            // is logged once per pair and not on each encounter.
            Assert.Equal(4, logged.Count(l => l.StartsWith("ZeltoLog_SolutionAsset:pair ", StringComparison.Ordinal) && l.Contains("rejected")));
        }
    }

    [Fact]
    public void The_start_up_check_passes_a_list_whose_bad_pairs_come_after_a_usable_one()
    {
        var asset = new SolutionAsset(List("\r\n", true, One.deal, One.solution, "1:1:0:0", One.solution));
        // Returns without throwing because pair 0 is usable, even though the deal of pair 1 has a
        // single card.
        asset.EnsureUsable();
        Assert.Equal(One.deal, asset.Get()[0]);
    }

    [Fact]
    public void A_list_with_no_usable_pair_is_a_clear_error_not_an_endless_draw()
    {
        // Pair 0 fails on its one-card deal and pair 1 on its solution "x", so both halves of a
        // pair are covered.
        var asset = new SolutionAsset(List("\r\n", true, "1:1:0:0", One.solution, One.deal, "x"));
        Assert.Contains("no usable pair", Assert.Throws<InvalidDataException>(() => asset.Validate()).Message);
        // A fresh asset is used so that EnsureUsable has to reach the verdict itself, not from
        // what Validate found on the other one.
        Assert.Contains("no usable pair", Assert.Throws<InvalidDataException>(() => new SolutionAsset(List("\r\n", true, "1:1:0:0", One.solution, One.deal, "x")).EnsureUsable()).Message);
        Assert.Throws<InvalidDataException>(() => asset.Get());
        Assert.Throws<InvalidDataException>(() => new SolutionAsset(List("\n", false, "1:1:0:0", One.solution)).Get());
    }

    /// <summary>Pairs that read but do not win in draw one, each beside one that does.</summary>
    public static TheoryData<string, string, string> Unwinnable => new()
    {
        { "the solution stops short", One.solution[..One.solution.LastIndexOf('*')], "ends before the game is won" },
        { "a move of a face-down card", "1:" + One.deal.Split('*')[1].Split(':')[0] + ":-101*" + One.solution, "face down" },
        { "a draw from another draw mode", "5:-1:-1*" + One.solution, "draws one card per entry" },
    };

    /// <summary>
    /// Each case puts a solution that reads correctly but does not win at pair 0 and the winning
    /// one at pair 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unwinnable))]
    public void A_pair_whose_solution_does_not_win_is_rejected_with_its_reason_and_another_is_drawn(string _, string solution, string reason)
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning) lock (logged) logged.Add(line); }
        var listening = Log.Listen(Listen);
        try
        {
            // Both pairs share the same deal, so the solution in slot 1 is what tells which pair
            // was drawn. Passing isOneCard is what turns the replay on.
            var asset = new SolutionAsset(List("\r\n", true, One.deal, solution, One.deal, One.solution), isOneCard: true);
            for (int i = 0; i < 30; i++) Assert.Equal(One.solution, asset.Get()[1]);
            Assert.Equal(1, asset.Validate());
            // Without a draw mode only the syntax is checked, as for a list of mixed modes.
            Assert.Equal(2, new SolutionAsset(List("\r\n", true, One.deal, solution, One.deal, One.solution)).Validate());
        }
        finally { listening.Dispose(); }
        lock (logged)
        {
            // Single holds across 30 draws and a Validate. It also shows that the second asset,
            // built without a draw mode while the listener was attached, logged nothing for pair
            // 0.
            var line = Assert.Single(logged, l => l.StartsWith("ZeltoLog_SolutionAsset:pair 0 ", StringComparison.Ordinal));
            Assert.Contains("does not win", line);
            Assert.Contains(reason, line);
        }
    }

    [Fact]
    public void The_shipped_lists_replay_under_their_own_draw_mode()
    {
        Assert.Equal(1, new SolutionAsset(List("\r\n", true, One.deal, One.solution), isOneCard: true).Validate());
        Assert.Equal(1, new SolutionAsset(List("\r\n", true, Three.deal, Three.solution), isOneCard: false).Validate());
        // The draw-three solution does not win in draw one, and as it is the only pair, Validate
        // throws instead of answering 0.
        Assert.Throws<InvalidDataException>(() => new SolutionAsset(List("\r\n", true, Three.deal, Three.solution), isOneCard: true).Validate());
    }
}
