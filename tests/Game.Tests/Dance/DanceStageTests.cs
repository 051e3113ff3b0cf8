/*
 * Runs the celebration on a headless stage and looks into the DanceManager as its phases pass:
 * waking the deck, leaving for the start points, circling and flying out. Most tests start a
 * chosen figure through Dance, step the host's clock, and compare card positions with the track
 * data. Tracks are kept in shares of the dance area while cards have local positions, so one is
 * converted to the other before comparing. The rotation test needs no stage and asks a DanceIniter
 * for one figure after another.
 */
using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Dance;

/// <summary>The celebration on the real stage: its phases, the rotation of figures, the skips and the one completion.</summary>
public sealed class DanceStageTests
{
    static DanceManager Manager(StageHarness h) => ((DanceIniter)h.View.dance!).manager;

    /// <summary>
    /// Turns a track's first point from a share of the area into the local coordinates that the
    /// cards use.
    /// </summary>
    static Vector2 Start(DanceManager m, int track) => m.PositionInDancePlace(m.dancerData!.track[track][0]);

    /// <summary>Starts figure <paramref name="figure"/> straight on the board and counts the finished action's runs.</summary>
    static Func<int> Dance(StageHarness h, int figure)
    {
        // ShowDance takes its figure from this counter, so it has to be set before the call.
        h.Settings.danceCurrentCounter = figure;
        int finished = 0;
        h.View.ShowDance(() => finished++);
        // Returns a function and not a number because the action runs later; each call reads the
        // count as it is by then.
        return () => finished;
    }

    /// <summary>Steps until the leaving phase has handed over to the circling.</summary>
    static void ToCircling(StageHarness h)
    {
        var m = Manager(h);
        // The limit of 400 steps makes a phase that never ends fail at the assertion instead of
        // hanging the test run.
        for (int i = 0; i < 400 && !m.isCircleAnimate; i++) h.Host.Step();
        Assert.True(m.isCircleAnimate);
    }

    [Fact]
    public void Figure_0s_52nd_card_waits_at_the_start_and_joins_the_star_when_its_first_lap_ends_5_s_into_circling()
    {
        using var h = new StageHarness();
        Dance(h, 0);
        var m = Manager(h);
        Assert.All(m.cardObj, c => Assert.True(c.ActiveSelf));
        h.Host.StepSeconds(2.5);
        Assert.True(m.isWakingDeck);
        ToCircling(h);
        // Leaving took 2.6 s: every card stands on the star's first point.
        Assert.All(m.cardObj, c => Assert.True(Vector2.Distance(c.LocalPosition, Start(m, 0)) < 0.5f));

        // Card i trails the leader by (i + 1)/52 of a lap. Card 51 is a whole lap behind and must
        // wait out the full 5 s, while card 50 trails by 51/52 and sets off at about 4.9 s.
        h.Host.StepSeconds(4.9);
        Assert.False(m.dancerData!.IsLoop[0]);
        Assert.Equal(Start(m, 0), m.cardObj[51].LocalPosition);
        Assert.NotEqual(Start(m, 0), m.cardObj[50].LocalPosition);

        h.Host.StepSeconds(0.4);
        Assert.True(m.dancerData.IsLoop[0]);
        Assert.NotEqual(Start(m, 0), m.cardObj[51].LocalPosition);
        // With the first lap over no two cards may share a place, which shows that the whole deck
        // has spread round the track.
        Assert.Equal(52, m.cardObj.Select(c => c.LocalPosition).Distinct().Count());
    }

    [Fact]
    public void A_figure_of_four_tracks_runs_one_suit_on_each_ace_to_king()
    {
        using var h = new StageHarness();
        Dance(h, 7);
        var m = Manager(h);
        var data = m.dancerData!;
        Assert.Equal(4, data.Count);
        var faces = ImageSettings.Instance.cardFaceGroups[h.Settings.visualCardFacesSet];
        // Cards are laid out suit by suit, 13 to a track: card 27 belongs to track 27 / 13 = 2 and
        // has rank index 27 % 13 = 1.
        for (int i = 0; i < 52; i++)
        {
            Assert.Equal(faces.suitLarge[i / 13], m.cardsImage[i].iconSuit.Sprite);
            Assert.Equal(CardImage.namesSuit[i % 13], m.cardsImage[i].numberRank.Value);
        }
        ToCircling(h);
        for (int i = 0; i < 52; i++) Assert.True(Vector2.Distance(m.cardObj[i].LocalPosition, Start(m, i / 13)) < 0.5f, $"card {i}");

        h.Host.StepSeconds(7);
        for (int i = 0; i < 52; i++)
        {
            var area = m.dancePlace.Size;
            // Dividing by the area's size brings the card back to the 0 to 1 coordinates of the
            // track points.
            var on = m.cardObj[i].LocalPosition / area;
            Assert.True(DistanceToTrack(data.track[i / 13], on) < 0.002f, $"card {i} is off the track of suit {i / 13}");
        }
    }

    /// <summary>
    /// Returns the shortest distance from p to the closed outline, taking the nearest spot on each
    /// side in turn.
    /// </summary>
    static float DistanceToTrack(Vector2[] points, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The modulo joins the last point to the first, so the closing side counts as part of
            // the track.
            var b = points[(i + 1) % points.Length];
            var ab = b - a;
            // t is how far along the side the nearest spot lies, clamped so it stays between the
            // ends. For a side from (0,0) to (1,0) and p at (2,1), t is 2, cut to 1, and the
            // distance is about 1.41. A side of no length gets t = 0, which avoids dividing by
            // zero.
            float t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [Fact]
    public void The_figures_rotate_0_to_30_and_back_to_0_and_the_counter_is_stored_each_time()
    {
        using var run = new SettingsRun();
        run.StartUp();
        var s = GameSettings.Instance;
        Assert.Equal(31, s.danceTotalCounter);
        var initer = new DanceIniter();
        var seen = new List<int>();
        // 33 rounds are the 31 figures and two more, enough to see the wrap from 30 to 0 and the
        // step on to 1.
        for (int i = 0; i < 33; i++)
        {
            // The counter is read before the call because GetNextDanceTrack moves it on; the
            // stored text is then compared with the new value.
            seen.Add(s.danceCurrentCounter);
            var data = initer.GetNextDanceTrack();
            Assert.Equal(DanceFigures.All[seen[^1]].Length, data.Count);
            Assert.Contains("\"danceCurrentCounter\":" + s.danceCurrentCounter, run.Store.GetString(PrefKeys.Setting, ""));
        }
        Assert.Equal([.. Enumerable.Range(0, 31), 0, 1], seen);
    }

    [Fact]
    public void A_counter_past_30_dances_no_figure_the_cards_sit_on_the_foundations_until_the_fly_out()
    {
        using var h = new StageHarness();
        var finished = Dance(h, 40);
        var m = Manager(h);
        Assert.Equal(0, m.dancerData!.Count);
        // An index outside the figures gives an empty dance and also puts the counter back to 0,
        // so the next win dances again.
        Assert.Equal(0, h.Settings.danceCurrentCounter);
        var homes = Enumerable.Range(0, 4).Select(suit => h.View.getCardById(SolitaireEngine.ThronSuits.BaseOf(suit)).SceneObject.WorldPosition).ToArray();

        // The three phase lengths added up, less 0.2 s, stop just before the fly-out, when the
        // cards must still be at home.
        h.Host.StepSeconds(DanceManager.WAKE_UP_DECK_TIME + DanceManager.START_FLY_TIME + DanceManager.autoStopTime - 0.2);
        Assert.True(m.isCircleAnimate);
        for (int i = 0; i < 52; i++) Assert.True(Vector2.Distance(homes[i / 13], m.cardObj[i].WorldPosition) < 0.5f, $"card {i} left its foundation");
        Assert.Equal(0, finished());

        // One more second covers the 0.2 s left over and the whole flight out, after which the
        // finished action must have run once.
        h.Host.StepSeconds(1);
        Assert.False(m.isAnimate);
        Assert.Equal(1, finished());
    }

    [Fact]
    public void Fly_out_targets_are_never_inside_the_dance_area()
    {
        using var h = new StageHarness();
        Dance(h, 0);
        var m = Manager(h);
        var size = m.dancePlace.Size;
        var rng = new Random(5);
        for (int round = 0; round < 200; round++)
        {
            // A seed per round varies the targets yet lets a failing round be repeated exactly.
            m.random = new Random(round);
            // Cards anywhere, including on the edges and the middle lines.
            foreach (var card in m.cardObj)
                card.LocalPosition = round % 10 == 0 ? size / 2 : new Vector2((float)rng.NextDouble() * size.X, (float)rng.NextDouble() * size.Y);
            m.CreateFinalCardPosition();
            for (int i = 0; i < 52; i++)
            {
                var at = m.startOutsizeCardPos[i];
                var to = m.finalOutsizeCardPos[i];
                // The comparisons are strict, so a target right on the edge counts as outside.
                Assert.False(to.X > 0 && to.X < size.X && to.Y > 0 && to.Y < size.Y, $"target {to} lies inside");
                // Out through the nearer halves: a card right of the middle never goes further left than the left edge.
                if (at.X > size.X / 2) Assert.InRange(to.X, 0, 2 * size.X);
                else Assert.InRange(to.X, -size.X, size.X);
                // The same rule for height. In an area 100 high, a card at 70 may end between 0
                // and 200 and one at 30 between -100 and 100; a card exactly on the middle line
                // goes with the lower half of the range.
                if (at.Y > size.Y / 2) Assert.InRange(to.Y, 0, 2 * size.Y);
                else Assert.InRange(to.Y, -size.Y, size.Y);
            }
        }
    }
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(720, 1280, 1)]
    [InlineData(1600, 900, 1)]
    public void The_dancers_wear_the_chosen_faces_and_match_the_board_cards_size_in_any_window_shape_even_after_a_resize(int w, int hgt, int faces)
    {
        using var h = new StageHarness(screen: new Vector2(w, hgt), configure: s => s.visualCardFacesSet = faces);
        Dance(h, 2);
        var m = Manager(h);
        var group = ImageSettings.Instance.cardFaceGroups[faces];
        Assert.All(Enumerable.Range(0, 52), i => Assert.Equal(group.blankCard, m.cardsImage[i].blankCard.Sprite));
        h.Host.StepSeconds(3);
        var board = h.View.cardsOnStage.Values.First(c => !c.isRoot).SceneObject;
        // World scale is compared, not local scale, because the dancers and the board cards need
        // not hang under the same parent.
        Assert.Equal(board.WorldScale.X, m.cardObj[0].WorldScale.X, 3);

        // The window turns mid-dance: the dancers follow the board's new card size.
        h.Host.Scene.ScreenSize = new Vector2(hgt, w);
        h.Host.StepSeconds(1.5);
        // Still circling, so the new size was taken up by the running dance and not by a fresh
        // start.
        Assert.True(m.isCircleAnimate);
        Assert.Equal(board.WorldScale.X, m.cardObj[0].WorldScale.X, 3);
        Assert.Equal(board.WorldScale.Y, m.cardObj[51].WorldScale.Y, 3);
    }
}
