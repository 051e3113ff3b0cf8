/*
 * Tests helpers that need neither a window nor a sound device, each by plain input and expected
 * output.
 */
using System.Numerics;
using Ovelle.Desktop.Audio;
using Ovelle.Desktop.Hosting;
using Ovelle.Desktop.Input;
using Ovelle.Desktop.Rendering;

namespace Ovelle.Desktop.Tests;

/// <summary>The host's small pure helpers: atlases, fitting, flipping, stats, sound probing.</summary>
public class SmallPartsTests
{
    [Theory]
    [InlineData(8f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 48)]
    [InlineData(96f, 96)]
    [InlineData(300f, 96)]
    public void Text_is_drawn_from_the_smallest_atlas_that_is_large_enough(float size, int atlas)
    {
        // A size between two atlases goes up, as 24.5 takes 48, so glyphs are shrunk rather than
        // stretched; 300 is past the largest and stays at 96.
        Assert.Equal(atlas, FontBank.ChooseAtlas(size));
    }

    [Fact]
    public void The_font_atlases_hold_the_suits_and_the_marks_the_game_writes()
    {
        foreach (int c in "♠♥♦♣♤♡♢♧×…éÄ".Select(ch => (int)ch))
            Assert.Contains(c, FontBank.Codepoints);
        // Equal counts mean that no code point is listed twice.
        Assert.Equal(FontBank.Codepoints.Length, FontBank.Codepoints.Distinct().Count());
    }

    [Fact]
    public void A_picture_kept_in_shape_is_centred_in_its_box()
    {
        // A 200 × 100 picture is halved to 100 × 50 to fit the width, and the 50 left over is
        // split above and below, which puts the top at 25.
        Assert.Equal(new RectF(0, 25, 100, 50), ImageDrawer.Fit(new RectF(0, 0, 100, 100), 200, 100));
    }

    [Fact]
    public void The_mouse_flips_into_world_space_and_back()
    {
        Assert.Equal(new Vector2(5, 710), ScreenSpace.ToWorld(new Vector2(5, 10), 720));
        Assert.Equal(new Vector2(5, 10), ScreenSpace.ToWindow(new Vector2(5, 710), 720));
    }

    [Fact]
    public void Frame_stats_keep_the_mean_and_the_worst()
    {
        var s = new FrameStats();
        foreach (var ms in new[] { 10.0, 30.0, 20.0 }) s.Add(ms);
        Assert.Equal((3, 20.0, 30.0), (s.Count, s.MeanMs, s.MaxMs));
    }

    [Fact]
    public void Frame_stats_percentiles_take_the_nearest_rank()
    {
        var s = new FrameStats();
        // Values go in from high to low, so the percentile cannot rely on the order of arrival. Of
        // 100 values the 0.5 rank is the 50th smallest, and empty stats give 0 instead of failing.
        for (int i = 100; i >= 1; i--) s.Add(i);
        Assert.Equal((50.0, 99.0, 100.0), (s.Percentile(0.5), s.Percentile(0.99), s.Percentile(1)));
        Assert.Equal(0, new FrameStats().Percentile(0.5));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", true)]
    public void A_sound_card_is_seen_in_the_kernel_list(string? cards, bool expected)
    {
        // Missing text, empty text and the kernel's own "no soundcards" line all count as no card.
        Assert.Equal(expected, AudioProbe.HasSoundCard(cards));
    }
}
