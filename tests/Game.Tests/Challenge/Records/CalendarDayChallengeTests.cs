/*
 * Tests how a calendar date gets its deal and solution and keeps them. GetDayChallenge returns a
 * stored pair if both halves are present and readable; otherwise it takes one from the list for
 * the current draw mode and stores it. Tests compare the returned pair with the preference store
 * and with the list's text.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Challenge.Records;

public sealed class CalendarDayChallengeTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order, so the settings and store are in place before the
    /// manager is built. The test framework makes a new instance per test, so no stored pair
    /// carries over.
    /// </summary>
    readonly SettingsRun run = new();
    readonly CalendarIOManager io = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The list alternates deal and solution lines, so the search moves two lines at a time and a
    /// solution counts only with the deal just above it. Trimming the carriage return makes either
    /// line ending match.
    /// </summary>
    static bool IsPairOf(string listText, string[] pair)
    {
        var lines = listText.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        for (int i = 0; i + 1 < lines.Length; i += 2)
            if (lines[i] == pair[0] && lines[i + 1] == pair[1]) return true;
        return false;
    }

    [Fact]
    public void The_first_request_draws_a_pair_and_stores_it_under_D1_and_D2()
    {
        var pair = io.GetDayChallenge(9, 3, 2024);

        Assert.Equal(2, pair.Length);
        // The key is day, month and year plus a suffix. The 9th has no leading zero, though the
        // 1st is written 01; changing this form would lose pairs already stored.
        Assert.Equal(pair[0], run.Store.GetString("9032024D1"));
        Assert.Equal(pair[1], run.Store.GetString("9032024D2"));
        Assert.True(IsPairOf(run.Settings.textAssetOneCard.text, pair));
    }

    [Fact]
    public void A_date_first_opened_in_draw_three_keeps_its_deal_in_draw_one()
    {
        run.Settings.isOneCardSet = false;
        var first = io.GetDayChallenge(1, 3, 2024);
        Assert.True(IsPairOf(run.Settings.textAssetThreeCards.text, first));

        run.Settings.isOneCardSet = true;
        // A stored pair takes precedence over the draw mode, and repeating the call shows that
        // nothing is drawn anew.
        for (int i = 0; i < 5; i++) Assert.Equal(first, io.GetDayChallenge(1, 3, 2024));
        Assert.Equal(first[0], run.Store.GetString("01032024D1"));
    }

    [Fact]
    public void Dates_have_pairs_of_their_own()
    {
        io.GetDayChallenge(1, 3, 2024);
        io.GetDayChallenge(2, 3, 2024);
        Assert.True(run.Store.HasKey("01032024D1") && run.Store.HasKey("02032024D2"));
        Assert.False(run.Store.HasKey("00032024"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_half_stored_pair_is_drawn_again(bool hasDeal, bool hasSolution)
    {
        if (hasDeal) run.Store.SetString("10032024D1", "kept?");
        if (hasSolution) run.Store.SetString("10032024D2", "kept?");

        var pair = io.GetDayChallenge(10, 3, 2024);

        // A deal is worthless without its own solution, so the surviving half is overwritten as
        // well.
        Assert.True(IsPairOf(run.Settings.textAssetOneCard.text, pair));
        Assert.Equal(pair, new[] { run.Store.GetString("10032024D1"), run.Store.GetString("10032024D2") });
    }

    [Fact]
    public void A_damaged_stored_pair_is_replaced_with_a_logged_reason()
    {
        run.Store.SetString("10032024D1", "1:1:0:0*broken");
        run.Store.SetString("10032024D2", "");
        using var log = new LogCapture();

        var pair = io.GetDayChallenge(10, 3, 2024);

        Assert.True(IsPairOf(run.Settings.textAssetOneCard.text, pair));
        Assert.Contains(log.Lines, l => l.StartsWith("ZeltoLog_CalendarIOManager:", StringComparison.Ordinal) && l.Contains("10/3/2024"));
        // The same pair on a second call shows that the replacement was stored, not just returned.
        Assert.Equal(pair, io.GetDayChallenge(10, 3, 2024));
    }
}
