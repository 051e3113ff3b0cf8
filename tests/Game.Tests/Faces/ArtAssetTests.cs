/*
 * Checks that the pictures and fonts named by the image settings resolve to shipped assets, and
 * that card art, backs and backgrounds have the expected size or orientation. PngSize does the
 * work: it resolves a sprite name, asserts that a PNG exists and reads its dimensions from the
 * header without decoding the image. Tests that read ImageSettings.Instance open a SettingsRun
 * first and hold it until they end.
 */
using System.Buffers.Binary;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Tests.Faces;

public sealed class ArtAssetTests
{
    /// <summary>
    /// A PNG starts with an 8-byte signature, then the IHDR chunk's length and type of 4 bytes
    /// each, so width sits at byte 16 and height at 20, both big-endian. A missing picture fails
    /// the assertion here, so callers may ignore the result and use the call as an existence check.
    /// </summary>
    static (int Width, int Height) PngSize(string sprite)
    {
        var path = SettingsRun.ShippedAssets.ResolvePath(sprite);
        Assert.True(path != null && path.EndsWith(".png", StringComparison.Ordinal), "no picture for " + sprite);
        var header = File.ReadAllBytes(path!).AsSpan(0, 24);
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    [Fact]
    public void Every_face_set_names_pictures_that_ship_and_the_art_is_made_large()
    {
        using var run = new SettingsRun();
        var groups = ImageSettings.Instance.cardFaceGroups;
        Assert.True(groups.Length >= 2);
        foreach (var g in groups)
        {
            // Four times the card's 160 x 230 units, so a card drawn at any window size samples down, never up.
            Assert.Equal((640, 920), PngSize(g.blankCard));
            Assert.Equal(4, g.suitLarge.Length);
            Assert.All(g.suitLarge, s => Assert.True(PngSize(s).Width >= 512));
            // Court ranks are zero-based, jack 10 to king 12, and numbers starts at the jack,
            // hence the index r - 10 below. A rank under 10 would index before the array.
            Assert.All(g.cardsRankHasIcon, r => Assert.InRange(r, 10, 12));
            foreach (var r in g.cardsRankHasIcon) Assert.True(PngSize(g.numbers[r - 10]).Width >= 500);
            Assert.Equal(4, g.offsetSuitLarge.Length);
            Assert.Equal(4, g.offsetTopBottomSuitLarge.Length);
            Assert.NotNull(SettingsRun.ShippedAssets.ResolvePath(g.font));
        }
        Assert.Equal(groups.Length, ImageSettings.Instance.cardFacesIcon.Length);
        Assert.All(ImageSettings.Instance.cardFacesIcon, s => PngSize(s));
    }

    [Fact]
    public void The_backs_and_backgrounds_ship_with_the_first_run_defaults_in_range()
    {
        using var run = new SettingsRun();
        var images = ImageSettings.Instance;
        Assert.True(images.cardbackHiResolurion.Length >= 3, "the first-run back is index 2");
        Assert.All(images.cardbackHiResolurion, s => Assert.Equal((640, 920), PngSize(s)));
        // Equal lengths mean that an index valid for the landscape list is valid for the portrait
        // list too.
        Assert.True(images.background.Length >= 2 && images.background.Length == images.backgroundPortrait.Length);
        Assert.All(images.background, s => { var (w, h) = PngSize(s); Assert.True(w > h); });
        Assert.All(images.backgroundPortrait, s => { var (w, h) = PngSize(s); Assert.True(h > w); });
    }

    [Fact]
    public void The_effect_pictures_ship()
    {
        Assert.All(SaluteAnimator.DefaultSuitTextures, s => PngSize(s));
        PngSize(SFXAnim.WandSprite);
    }
}
