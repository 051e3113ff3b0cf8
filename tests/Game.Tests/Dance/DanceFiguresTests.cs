/*
 * Checks the shipped dance figures and the track arithmetic of DancerData, and the single flight
 * of a DancerCard, without building a stage. The tests on shipped data open a SettingsRun before
 * they read the settings singletons. The others feed in tracks small enough to work out by hand.
 * Track points are shares of the dance area, from 0 to 1 on both axes, and a place on a track is a
 * share of its perimeter.
 */
using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Dance;

/// <summary>The shipped figures and the geometry of a track.</summary>
public sealed class DanceFiguresTests
{
    /// <summary>
    /// One row per index in DanceFigures.All, so a figure added there is checked with no change
    /// here.
    /// </summary>
    public static TheoryData<int> Figures() => new(Enumerable.Range(0, DanceFigures.All.Length));

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_shipped_figure_is_valid_closed_inside_the_area_and_runs_all_52_cards(int figure)
    {
        using var run = new SettingsRun();
        var asset = AnimationSettings.Instance;
        Assert.NotNull(asset);
        var data = DanceIniter.Figure(figure, asset);

        // The data's own reason is the failure message, so a broken figure says which track is at
        // fault.
        Assert.True(data.Init(), data.InvalidReason);
        Assert.Equal(52, Enumerable.Range(0, data.Count).Sum(data.CardCount));
        for (int k = 0; k < data.Count; k++)
        {
            var points = data.track[k];
            Assert.True(points.Length >= 2, $"track {k} has {points.Length} points");
            Assert.All(points, p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1, $"track {k} leaves the area at {p}"));
            Assert.True(data.TrackLength(k) > 0.1f, $"track {k} is only {data.TrackLength(k)} long");
            // Closed: the walk round ends where it began, and the last side leads back to the first point.
            Assert.Equal(points[0], data.CalculatePosition(k, 0));
            Assert.True(Vector2.Distance(points[0], data.CalculatePosition(k, 1)) < 1e-4f);
            // The last entry of TrackDeltaNode is the closing side, from the last point back to
            // the first, which a plain walk over neighbouring points would leave out.
            Assert.Equal(Vector2.Distance(points[^1], points[0]), data.TrackDeltaNode(k)[^1], 5);
        }
    }

    [Fact]
    public void The_asset_names_all_81_tracks_and_every_figure_names_only_shipped_ones()
    {
        using var run = new SettingsRun();
        var asset = AnimationSettings.Instance!;
        var names = AnimationSettings.TrackNames.ToList();
        Assert.Equal(81, names.Count);
        Assert.All(names, n => Assert.NotEmpty(asset.Track(n)));
        Assert.All(DanceFigures.All.SelectMany(f => f), p => Assert.Contains(p.Name, names));
        Assert.Equal(31, DanceFigures.All.Length);
        // The counter's limit in the settings is a separate number and has to agree with the
        // number of figures, or the rotation would skip some or run past the end.
        Assert.Equal(31, GameSettings.Instance.danceTotalCounter);
    }

    [Fact]
    public void Positions_walk_the_sides_in_order_and_pivots_trail_the_leader_by_one_share_each()
    {
        var data = new DancerData();
        // A square of side 1: a perimeter of 4, a quarter per side.
        data.Add([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 4, 2);
        Assert.True(data.Init());
        Assert.Equal(4, data.TrackLength(0));
        // 0.125 of a perimeter of 4 is 0.5, halfway up the first side. 0.375 is 1.5, which uses up
        // the first side and goes halfway along the second.
        Assert.Equal(new Vector2(0, 0.5f), data.CalculatePosition(0, 0.125f));
        Assert.Equal(new Vector2(0.5f, 1), data.CalculatePosition(0, 0.375f));
        // Past the end of the loop no side qualifies.
        Assert.Equal(Vector2.Zero, data.CalculatePosition(0, 1.5f));

        // With 4 cards and the leader at 0.5 the shares are 0.25, 0, -0.25 and -0.5. The negative
        // ones wrap to 0.75 and 0.5, which gives the four corners below.
        var pivots = data.GetTrackPivots(0, 0.5f);
        // Entry i stands at u - (i + 1)/n round the loop.
        Assert.Equal([new(0, 1), new(0, 0), new(1, 0), new(1, 1)], pivots);

        // A lap takes 2 s, so 1.5 s is 0.75 of the first lap. Another 3 s makes 4.5 s, or 2.25
        // laps: the loop flag is set and 0.25 remains.
        data.AddTimeToCircle(0, 1.5f);
        Assert.False(data.IsLoop[0]);
        Assert.Equal(0.75f, data.NormalizeCircleTime(0));
        data.AddTimeToCircle(0, 3f);
        Assert.True(data.IsLoop[0]);
        Assert.Equal(0.25f, data.NormalizeCircleTime(0), 5);
    }

    [Theory]
    [InlineData(0, 5f, "no length")]
    [InlineData(1, 0f, "no length")]
    [InlineData(4, 0f, "no lap time")]
    [InlineData(0, 0f, "no cards")]
    public void A_track_with_no_length_no_cards_or_no_lap_time_fails_the_check(int points, float lap, string reason)
    {
        var data = new DancerData();
        // A valid track goes first, so the reason has to name index 1 and not merely the first
        // track.
        data.Add([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.5f, 0.8f)], 26, 5);
        var track = Enumerable.Range(0, points).Select(i => new Vector2(0.1f * i, 0.5f)).ToArray();
        // Rows may break two rules at once: one point with a lap of 0 must report the length, and
        // no points with no cards must report the cards.
        data.Add(track, reason == "no cards" ? 0 : 26, reason == "no cards" ? 5 : lap);
        Assert.False(data.Init());
        Assert.Contains("track 1 has " + reason, data.InvalidReason);
    }

    [Fact]
    public void A_card_not_flying_refuses_a_step_and_one_flying_lands_and_sleeps()
    {
        var card = new DancerCard();
        Assert.True(card.IsSleep);
        var e = Assert.Throws<InvalidOperationException>(() => card.NextFrameToStart(0.1f));
        Assert.Equal("Flying mode is not activated.", e.Message);

        card.SetFlyToStart(new Vector2(0, 0), new Vector2(6, 0), 0.6f);
        // 0.1 s of a 0.6 s flight over 6 units covers 1 unit.
        Assert.True(Vector2.Distance(new Vector2(1, 0), card.NextFrameToStart(0.1f)) < 1e-5f);
        Assert.True(card.IsFlyingToStart);
        // 0.1 + 0.7 s overshoots the 0.6 s flight, so the card must stop exactly on its target and
        // not fly past it.
        Assert.Equal(new Vector2(6, 0), card.NextFrameToStart(0.7f));
        Assert.True(card.IsSleep);
    }
}
