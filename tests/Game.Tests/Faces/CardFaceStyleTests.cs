/*
 * Covers the style text that a face set carries in its colorGradient field: first how
 * CardFaceStyle.Parse reads it, then what it does to a drawn card. The drawing tests look up a
 * suitable shipped set by parsing each group's text, select it through the rig, and only then call
 * SetCard.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Faces;

public sealed class CardFaceStyleTests
{
    /// <summary>
    /// A part that can't be used is dropped without an error: a bad colour list leaves SuitColours
    /// null, and unknown parts such as "linear" or "other=1" are skipped. Spaces around names,
    /// signs and separators are allowed.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData("index=large", true, false)]
    [InlineData("index = large ; suits=#1558C0,#D0202E,#168A3C,#18181C", true, true)]
    [InlineData("suits=#1558C0,#D0202E,#168A3C", false, false)]            // three colours are not a set of four
    [InlineData("suits=#1558C0,#D0202E,#168A3C,#GG0000", false, false)]    // not hex
    [InlineData("suits=1558C0,#D0202E,#168A3C,#18181C", false, false)]     // no hash
    [InlineData("linear;index=regular;other=1", false, false)]
    public void The_style_text_is_read_leniently(string? text, bool large, bool hasColours)
    {
        var style = CardFaceStyle.Parse(text);

        Assert.Equal(large, style.LargeIndex);
        Assert.Equal(hasColours, style.SuitColours != null);
    }

    [Fact]
    public void Suit_colours_come_in_suit_order()
    {
        var style = CardFaceStyle.Parse("suits=#0000FF,#FF0000,#00FF00,#000000");

        // Each pair of hex digits becomes a channel from 0 to 1, so #0000FF gives (0, 0, 1). The
        // order matters because the face indexes this list by suit number.
        Assert.Equal(new[] { new Rgba(0, 0, 1), new Rgba(1, 0, 0), new Rgba(0, 1, 0), new Rgba(0, 0, 0) }, style.SuitColours);
    }
}

public sealed class FourColourFaceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_four_colour_set_writes_each_suits_index_in_its_own_colour(int suit)
    {
        using var rig = new FaceRig();
        // IndexOf gives -1 when no set matches, and the Groups lookup below would then throw, so a
        // four-colour set must be shipped.
        int set = rig.IndexOf(g => CardFaceStyle.Parse(g.colorGradient).SuitColours != null);
        rig.FaceSet = set;
        var colours = CardFaceStyle.Parse(rig.Groups[set].colorGradient).SuitColours!;

        rig.Image.SetCard(suit, 6);

        Assert.Equal(colours[suit], rig.Image.numberRank.Color);
        Assert.Equal(4, colours.Distinct().Count());
    }

    [Fact]
    public void A_large_index_set_draws_bigger_ranks_than_the_regular_one()
    {
        using var rig = new FaceRig();
        rig.FaceSet = rig.IndexOf(g => !CardFaceStyle.Parse(g.colorGradient).LargeIndex);
        rig.Image.SetCard(3, 9);
        // Read before the second SetCard, which redraws the same text object and overwrites its
        // size.
        float regular = rig.Image.numberRank.FontSize;

        rig.FaceSet = rig.IndexOf(g => CardFaceStyle.Parse(g.colorGradient).LargeIndex);
        rig.Image.SetCard(3, 9);

        Assert.True(rig.Image.numberRank.FontSize > regular * 1.2f);
    }
}
