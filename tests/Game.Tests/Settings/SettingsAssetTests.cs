/*
 * Checks how the settings objects load from named text assets, and what happens when an asset is
 * absent, unreadable or only partly filled in. Each test opens a SettingsRun before it touches an
 * Instance property, because the run puts the store, the resources, the device and the clock into
 * a fresh registry. EditedResources lies over the shipped assets, so a test can remove or replace
 * a few texts and keep the rest as shipped. Disposing the run disposes the current registry, so
 * settings changed in memory by one test do not reach the next.
 */
using System.Numerics;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Settings;

public sealed class SettingsAssetTests
{
    /// <summary>
    /// Each row pairs the asset to take away with the access that must then fail. The access is a
    /// delegate because the row is built before the test body opens its run. The two deal rows read
    /// GameSettings, since loading that object also loads its deal lists.
    /// </summary>
    public static TheoryData<string, Func<object>> RequiredAssets => new()
    {
        { "settings/GameSettings", () => GameSettings.Instance },
        { "settings/ImageSettings", () => ImageSettings.Instance },
        { "settings/SoundSettings", () => SoundSettings.Instance },
        { "settings/WindowsSettings", () => WindowSettings.Instance },
        { "deals/draw-one", () => GameSettings.Instance },
        { "deals/draw-three", () => GameSettings.Instance },
    };

    [Theory]
    [MemberData(nameof(RequiredAssets))]
    public void A_missing_asset_raises_asset_cant_found(string missing, Func<object> instance)
    {
        // Without stores null for the name, and LoadText returns that null instead of asking the
        // shipped folder.
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets).Without(missing));

        var error = Assert.Throws<MissingAssetException>(instance);

        Assert.Equal("Asset can't found", error.Message);
        // For the deal rows this is the name of the list itself, not of the settings asset that
        // refers to it.
        Assert.Equal(missing, error.ResourceName);
    }

    [Fact]
    public void Window_settings_come_from_the_asset_with_the_extra_s()
    {
        // The text under the name without the extra s is a decoy: reading it would give "wrong
        // asset" instead of the shipped "windows/Rule".
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets)
            .With("settings/WindowSettings", "{\"RulePref\":\"wrong asset\"}"));

        Assert.Equal("windows/Rule", WindowSettings.Instance.RulePref);
    }

    [Fact]
    public void Missing_animation_settings_give_no_object_and_no_error()
    {
        // Taking the name away explicitly keeps the test valid whether or not the shipped folder
        // holds this asset.
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets).Without("settings/AnimationSettings"));
        using var log = new LogCapture();

        Assert.Null(AnimationSettings.Instance);
        // The second read shows that a repeated access after a null result stays null and does not
        // turn into an error.
        Assert.Null(AnimationSettings.Instance);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Animation_settings_load_their_named_tracks_when_the_asset_is_there()
    {
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets)
            .With("settings/AnimationSettings", "{\"Star\":[{\"X\":1,\"Y\":2},{\"X\":-3.5,\"Y\":0}],\"ThreeCross\":[{\"X\":9,\"Y\":9}]}"));

        var tracks = AnimationSettings.Instance;

        Assert.NotNull(tracks);
        Assert.Equal([new Vector2(1, 2), new Vector2(-3.5f, 0)], tracks.Star);
        Assert.Equal([new Vector2(9, 9)], tracks.ThreeCross);
        // TriangleUp is not named in the JSON, so a track left out must come back as an empty list
        // and not as null.
        Assert.Empty(tracks.TriangleUp);
    }

    [Fact]
    public void A_settings_asset_that_does_not_read_is_a_build_fault_not_a_missing_asset()
    {
        // The closing brace is missing, so the asset is found but cannot be parsed. Assert.Throws
        // wants the exact exception type, which keeps this case apart from MissingAssetException.
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets)
            .With("settings/SoundSettings", "{\"buttonClick\": 3"));

        Assert.Throws<InvalidDataException>(() => SoundSettings.Instance);
    }

    [Fact]
    public void The_deal_lists_are_the_texts_that_the_settings_asset_names()
    {
        // The lists sit under names made up for this test, so their texts can be reached only by
        // following the names in the settings JSON.
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets)
            .With("settings/GameSettings", "{\"textAssetOneCard\":{\"name\":\"lists/one\"},\"textAssetThreeCards\":{\"name\":\"lists/three\"}}")
            .With("lists/one", "deal one\nsolution one\n")
            .With("lists/three", "deal three\nsolution three\n"));

        Assert.Equal("deal one\nsolution one\n", run.Settings.textAssetOneCard.text);
        Assert.Equal("lists/three", run.Settings.textAssetThreeCards.name);
        Assert.Equal("deal three\nsolution three\n", run.Settings.textAssetThreeCards.text);
    }

    [Fact]
    public void Each_run_loads_its_own_settings_objects()
    {
        using var run = new SettingsRun();
        // This changes the object in memory without saving it. NextRun opens a new registry over
        // the same store and resources, so the flag must come back as the asset has it.
        run.Settings.isGameWon = true;
        Assert.Same(run.Settings, GameSettings.Instance);

        run.NextRun();

        Assert.False(run.Settings.isGameWon);
    }

    [Fact]
    public void The_shipped_assets_agree_with_each_other_and_with_the_first_run_defaults()
    {
        using var run = new SettingsRun();
        var gs = run.Settings;
        var images = run.Images;

        Assert.Equal([5, 10, 20], gs.calendarRankLevelUp);
        Assert.Equal(31, gs.danceTotalCounter);
        Assert.True(gs.randomDeal);
        Assert.True(gs.isAutoCompleteSet);
        Assert.Equal(OrientationType.Auto, gs.orientationType);
        Assert.Equal(0, gs.countDeckTurn);

        // The first-run and reset choices (background 1 or 0, card back 2, face group 0) must exist.
        Assert.Equal(images.background.Length, images.backgroundPortrait.Length);
        Assert.Equal(images.background.Length, images.background_isAD.Length);
        // The highest background choice is index 1, which needs two entries; card back 2 in the
        // next check needs three.
        Assert.InRange(images.background.Length, 2, int.MaxValue);
        Assert.InRange(images.cardbackHiResolurion.Length, 3, int.MaxValue);
        Assert.Equal(images.cardFaceGroups.Length, images.cardFacesIcon.Length);
        Assert.NotEmpty(images.cardFaceGroups);
        // A value added to MedalType without a matching image fails here.
        Assert.Equal(Enum.GetValues<MedalType>().Length, images.medal.Length);
        Assert.All(images.cardFaceGroups, g =>
        {
            Assert.Equal(4, g.suitLarge.Length);
            Assert.Equal(4, g.offsetSuitLarge.Length);
            Assert.Equal(4, g.offsetTopBottomSuitLarge.Length);
            // Assert.All passes on an empty list, so a face group may name no ranks with icons,
            // but any it names must lie from 10 to 12.
            Assert.All(g.cardsRankHasIcon, rank => Assert.InRange(rank, 10, 12));
        });
    }

    [Fact]
    public void Face_colours_are_white_until_an_asset_sets_them()
    {
        // colorBlack is left out and colorRed gives only g, so the defaults must work per channel:
        // black stays (1, 1, 1, 1) and red becomes (1, 0, 1, 1).
        using var run = new SettingsRun(resources: new EditedResources(SettingsRun.ShippedAssets)
            .With("settings/ImageSettings", "{\"cardFaceGroups\":[{\"nameGroup\":\"bare\",\"colorRed\":{\"g\":0}}]}"));

        var group = Assert.Single(run.Images.cardFaceGroups);
        Assert.Equal((1f, 1f, 1f, 1f), (group.colorBlack.r, group.colorBlack.g, group.colorBlack.b, group.colorBlack.a));
        Assert.Equal((1f, 0f, 1f, 1f), (group.colorRed.r, group.colorRed.g, group.colorRed.b, group.colorRed.a));
    }
}
