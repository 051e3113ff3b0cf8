using DealMaker.Research;
using DealMaker.Solving;

namespace DealMaker.Tests;

/// <summary>
/// The research command driven through its command line on a handful of deals with bounded positions: it carries on
/// where a run stopped, refuses another run's file, and a retry pass searches only the undecided deals.
/// </summary>
public sealed class ResearchCommandTests : IDisposable
{
    private const ulong SEED = 20190628;
    private static readonly ResearchKey key = new(SEED, new GameRules(false, true));
    private readonly string path = Path.Combine(Path.GetTempPath(), $"research-{Guid.NewGuid():N}.tsv");

    private readonly string otherPath = Path.Combine(Path.GetTempPath(), $"research-one-{Guid.NewGuid():N}.tsv");

    public void Dispose()
    {
        File.Delete(path);
        File.Delete(otherPath);
    }

    private int Research(params string[] extra) =>
        Program.Main(["research", .. extra.Contains("--seed") ? [] : new[] { "--seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            "--threads", "2", "--time-ms", "60000", "--table-bits", "18", "--out", path, .. extra]);

    private string[] VerdictLines() => File.ReadAllLines(path)[3..];

    private IReadOnlyDictionary<int, DealVerdict> Verdicts()
    {
        using var file = ResultsFile.Open(path, key);
        return file.Read.Verdicts;
    }

    [Fact]
    public void A_run_carries_on_after_a_torn_last_line_and_searches_only_the_deals_without_a_verdict()
    {
        Assert.Equal(0, Research("--deals", "4", "--nodes", "20000"));
        var first = VerdictLines();
        Assert.Equal(4, first.Length);
        Assert.Equal([0, 1, 2, 3], Verdicts().Keys.Order());

        // A crash halfway through writing the last verdict.
        var kept = first[..^1];
        File.WriteAllText(path, string.Join('\n', [.. File.ReadAllLines(path)[..3], .. kept]) + "\n" + first[^1][..10]);
        int torn = int.Parse(first[^1].Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(0, Research("--deals", "6", "--nodes", "20000"));
        var second = VerdictLines();
        Assert.Equal(kept, second[..kept.Length]);
        var added = second[kept.Length..].Select(l => int.Parse(l.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture)).Order();
        Assert.Equal(new[] { torn, 4, 5 }.Order(), added);

        // Nothing left to do: the file stays as it is.
        Assert.Equal(0, Research("--deals", "6", "--nodes", "20000"));
        Assert.Equal(second, VerdictLines());
    }

    public static TheoryData<string[]> OtherRuns => new()
    {
        { ["--seed", "7"] },
        { ["--draw", "one"] },
        { ["--foundation-back", "false"] },
    };

    [Theory]
    [MemberData(nameof(OtherRuns))]
    public void A_file_of_another_seed_or_rules_is_refused_and_left_as_found(string[] other)
    {
        Assert.Equal(0, Research("--deals", "2", "--nodes", "5000"));
        var before = File.ReadAllBytes(path);
        Assert.Equal(2, Research(["--deals", "3", "--nodes", "5000", .. other]));
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_retry_pass_searches_only_undecided_deals_its_limits_can_take_further()
    {
        File.WriteAllText(path, ResultsText.Header(key)
            // Deal 0 is won in truth: a lost verdict on file is taken as a fact and not searched again.
            + ResultsText.Line(new DealVerdict(0, Outcome.Lost, 1, 1, 10, 0))
            + ResultsText.Line(new DealVerdict(1, Outcome.Undecided, 1024, 1, 60000, 1024))
            // Already given what the retry offers.
            + ResultsText.Line(new DealVerdict(2, Outcome.Undecided, 1024, 1, 60000, 200000)));
        // Deal 3 has no verdict: a retry pass leaves it to a fresh pass.

        Assert.Equal(0, Research("--deals", "4", "--nodes", "200000", "--retry-undecided"));
        var verdicts = Verdicts();
        Assert.Equal(new DealVerdict(0, Outcome.Lost, 1, 1, 10, 0), verdicts[0]);
        Assert.Equal((60000, 200000L), (verdicts[1].LimitMs, verdicts[1].LimitPositions));
        Assert.Equal(200000, verdicts[2].LimitPositions);
        Assert.Equal(1024, verdicts[2].Positions);
        Assert.False(verdicts.ContainsKey(3));
        Assert.Equal(4, VerdictLines().Length);
    }

    [Fact]
    public void A_deal_lost_at_draw_one_counts_lost_at_draw_three_unsearched_and_a_contradiction_fails_the_run()
    {
        var one = new ResearchKey(SEED, new GameRules(true, true));
        File.WriteAllText(otherPath, ResultsText.Header(one)
            + ResultsText.Line(new DealVerdict(0, Outcome.Lost, 1, 1, 10, 0))
            // A win at draw one says nothing of draw three.
            + ResultsText.Line(new DealVerdict(1, Outcome.Won, 1, 1, 10, 0)));
        var before = File.ReadAllBytes(otherPath);

        Assert.Equal(0, Research("--deals", "3", "--nodes", "20000", "--other-draw", otherPath));
        Assert.Equal([1, 2], Verdicts().Keys.Order());
        Assert.Equal(before, File.ReadAllBytes(otherPath));

        // A win here of a deal lost there is a fault of one of the two searches.
        File.AppendAllText(path, ResultsText.Line(new DealVerdict(0, Outcome.Won, 1, 1, 10, 0)));
        Assert.Equal(1, Research("--deals", "3", "--nodes", "20000", "--other-draw", otherPath));
    }

    [Fact]
    public void The_deals_the_other_draw_has_not_decided_are_searched_last()
    {
        var one = new ResearchKey(SEED, new GameRules(true, true));
        File.WriteAllText(otherPath, ResultsText.Header(one)
            + ResultsText.Line(new DealVerdict(0, Outcome.Undecided, 1, 1, 10, 0))
            + ResultsText.Line(new DealVerdict(1, Outcome.Won, 1, 1, 10, 0))
            + ResultsText.Line(new DealVerdict(3, Outcome.Won, 1, 1, 10, 0)));

        Assert.Equal(0, Program.Main(["research", "--seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture), "--threads", "1",
            "--deals", "4", "--nodes", "20000", "--table-bits", "18", "--out", path, "--other-draw", otherPath]));
        Assert.Equal([1, 3, 0, 2], VerdictLines().Select(line => int.Parse(line.Split('\t')[0], System.Globalization.CultureInfo.InvariantCulture)));
    }

    public static TheoryData<DealVerdict, Outcome> DrawOneVerdicts => new()
    {
        // Searched there far less than the search at draw one here would be: it runs, and proves the loss.
        { new DealVerdict(450, Outcome.Undecided, 1000, 1, 10, 1000), Outcome.Lost },
        // Won there, or given up there after as long a search: it would prove nothing, so it does not run.
        { new DealVerdict(450, Outcome.Won, 1, 1, 10, 0), Outcome.Undecided },
        { new DealVerdict(450, Outcome.Undecided, 200_000, 1, 60000, 200_000), Outcome.Undecided },
    };

    [Theory]
    [MemberData(nameof(DrawOneVerdicts))]
    public void A_deal_searched_far_enough_at_draw_one_gets_no_search_at_draw_one_here(DealVerdict there, Outcome expected)
    {
        // Deal 450 is lost at draw one, and proved lost here within these positions only by a search there.
        File.WriteAllText(otherPath, ResultsText.Header(new ResearchKey(SEED, new GameRules(true, true))) + ResultsText.Line(there));
        File.WriteAllText(path, ResultsText.Header(key) + ResultsText.Line(new DealVerdict(450, Outcome.Undecided, 1000, 1, 60000, 1000)));

        Assert.Equal(0, Program.Main(["research", "--seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture), "--threads", "1",
            "--deals", "451", "--nodes", "200000", "--time-ms", "60000", "--table-bits", "20", "--out", path, "--other-draw", otherPath, "--retry-undecided"]));
        Assert.Equal(expected, Verdicts()[450].Outcome);
    }

    public static TheoryData<string> OtherDrawsRefused => new()
    {
        { "seed=7 draw=one turns=unlimited foundation-back=true" },
        { "seed=20190628 draw=three turns=unlimited foundation-back=true" },
        { "seed=20190628 draw=one turns=unlimited foundation-back=false" },
    };

    [Theory]
    [MemberData(nameof(OtherDrawsRefused))]
    public void The_other_draws_file_must_hold_the_same_seed_and_foundation_rule_at_the_other_draw(string header)
    {
        File.WriteAllText(otherPath, ResultsText.FORMAT_LINE + "\n" + header + "\n" + ResultsText.COLUMNS_LINE + "\n");
        Assert.Equal(2, Research("--deals", "2", "--nodes", "5000", "--other-draw", otherPath));
        Assert.False(File.Exists(path) && VerdictLines().Length > 0);
    }
}
