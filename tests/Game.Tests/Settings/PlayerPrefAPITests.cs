/*
 * Fixes the format of the Setting record and the rules for loading it, including absent, partial
 * and damaged records. Set writes the settings object and the background flags into the store, and
 * Get reads them back or falls back to the first-run defaults. Most tests put a record into the
 * store by hand, call Get and compare the settings, the flags and the log. A fresh SettingsRun per
 * test keeps them apart.
 */
using System.Text.Json;
using Ovelle.Game.Settings;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Settings;

public sealed class PlayerPrefAPITests : IDisposable
{
    readonly SettingsRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The cast relies on SettingsRun using an in-memory store when none is given; the tests need
    /// its flush count and dirty flag.
    /// </summary>
    InMemoryPreferenceStore Store => (InMemoryPreferenceStore)run.Store;

    /// <summary>
    /// The names as they stand in saved records, in order. The type checks pick them by position,
    /// so a member added or moved here shifts those ranges. The stored isComulativeVegasSet is
    /// spelled differently from the field isCumulativeVegasSet, and correcting it would lose the
    /// option in existing saves.
    /// </summary>
    static readonly string[] StoredMembers =
    [
        "isSoundSet", "isStandardSet", "isVegasSet", "isComulativeVegasSet", "isOneCardSet", "isAutoTapMoveSet",
        "isAutoHintSet", "isHandSet", "isScoreSet", "isMoveTimeSet", "isEffectSet", "isAutoCompleteSet",
        "isCongratsScreenSet", "visualPlayBackgroundSet", "visualCardBacksSet", "visualCardFacesSet", "orientationType",
        "data1", "data2", "scoreComulativeVegasOne", "scoreComulativeVegasThree", "countDeckTurn", "moves", "topScore",
        "gamesPlayed", "gamesWon", "winRate", "shortestTime", "currentWinningStreak", "currentLosingStreak",
        "maxWinningStreak", "danceCurrentCounter", "BackGroundNeedAD",
    ];

    /// <summary>Every stored field given a value that is neither its default nor the asset's.</summary>
    void SetEveryStoredField()
    {
        // Because the values differ from the defaults, a field that is forgotten in saving or
        // loading shows up as a mismatch in the round trip.
        var gs = run.Settings;
        gs.orientationType = OrientationType.LandSpace;
        gs.isSoundSet = false;
        gs.isStandardSet = false;
        gs.isVegasSet = true;
        gs.isCumulativeVegasSet = true;
        gs.isOneCardSet = false;
        gs.isAutoTapMoveSet = false;
        gs.isAutoHintSet = false;
        gs.isHandSet = true;
        gs.isScoreSet = false;
        gs.isMoveTimeSet = false;
        gs.isEffectSet = false;
        gs.isAutoCompleteSet = false;
        gs.isCongratsScreenSet = false;
        gs.visualPlayBackgroundSet = 3;
        gs.visualCardBacksSet = 1;
        gs.visualCardFacesSet = 1;
        gs.scoreComulativeVegasOne = -52;
        gs.scoreComulativeVegasThree = 1234;
        gs.danceCurrentCounter = 17;
        gs.countDeckTurn = 4;
        // The quotes and the line break have to be escaped in the JSON, so the round trip tests
        // that as well.
        gs.calendarData = ["deal \"string\"", "solution\nstring"];
        // The flags live in the images object and not in the settings, but are stored in the same
        // record. They start as false, false, true, true, so this changes the first and the third.
        run.Images.background_isAD = [true, false, false, true];
    }

    [Fact]
    public void The_setting_record_has_exactly_the_stored_members_in_order_with_their_json_types()
    {
        SetEveryStoredField();
        PlayerPrefAPI.Set();

        using var doc = JsonDocument.Parse(Store.GetString("Setting"));
        var root = Assert.Single(doc.RootElement.EnumerateObject());
        Assert.Equal("settings", root.Name);
        var members = root.Value.EnumerateObject().ToList();
        Assert.Equal(StoredMembers, members.Select(m => m.Name));

        var kinds = members.ToDictionary(m => m.Name, m => m.Value.ValueKind);
        // The first 13 members are the on and off options, isSoundSet to isCongratsScreenSet.
        Assert.All(StoredMembers.Take(13), name => Assert.Contains(kinds[name], new[] { JsonValueKind.True, JsonValueKind.False }));
        // Numbers are positions 13 to 16, from the background to the orientation, then 19 to 21,
        // the two scores and countDeckTurn, and the dance counter near the end.
        Assert.All(StoredMembers.Skip(13).Take(4).Concat(StoredMembers.Skip(19).Take(3)).Append("danceCurrentCounter"),
            name => Assert.Equal(JsonValueKind.Number, kinds[name]));
        // Strings are data1 and data2 at 17 and 18, and the nine statistics from moves to
        // maxWinningStreak at 22 to 30.
        Assert.All(StoredMembers.Skip(17).Take(2).Concat(StoredMembers.Skip(22).Take(9)),
            name => Assert.Equal(JsonValueKind.String, kinds[name]));
        Assert.Equal("[true,false,false,true]", root.Value.GetProperty("BackGroundNeedAD").GetRawText());
        // The orientation is stored as the enum's number, LandSpace being 2, so reordering the
        // enum would change the meaning of existing saves.
        Assert.Equal(2, root.Value.GetProperty("orientationType").GetInt32());
    }

    [Fact]
    public void Set_flushes_and_logs()
    {
        using var log = new LogCapture();
        PlayerPrefAPI.Set();
        // One flush and a store that is no longer dirty show that Set does not leave the writing
        // to a later call.
        Assert.Equal(1, Store.FlushCount);
        Assert.False(Store.IsDirty);
        Assert.Contains("PlayerPrefAPISet", log.Lines);
    }

    [Fact]
    public void Set_then_get_in_the_next_run_restores_every_stored_field()
    {
        SetEveryStoredField();
        var before = run.Settings;
        PlayerPrefAPI.Set();

        run.NextRun();
        using var log = new LogCapture();
        PlayerPrefAPI.Get();

        var gs = run.Settings;
        // If both runs shared one settings object, the comparisons below would compare it with
        // itself and pass whatever Get did.
        Assert.NotSame(before, gs);
        Assert.Contains("ZeltoLog_PlayerPrefs:JsonSuccess", log.Lines);
        Assert.Equal(
            (before.orientationType, before.isSoundSet, before.isStandardSet, before.isVegasSet, before.isCumulativeVegasSet,
             before.isOneCardSet, before.isAutoTapMoveSet, before.isAutoHintSet, before.isHandSet, before.isScoreSet,
             before.isMoveTimeSet, before.isEffectSet, before.isAutoCompleteSet, before.isCongratsScreenSet),
            (gs.orientationType, gs.isSoundSet, gs.isStandardSet, gs.isVegasSet, gs.isCumulativeVegasSet,
             gs.isOneCardSet, gs.isAutoTapMoveSet, gs.isAutoHintSet, gs.isHandSet, gs.isScoreSet,
             gs.isMoveTimeSet, gs.isEffectSet, gs.isAutoCompleteSet, gs.isCongratsScreenSet));
        Assert.Equal(
            (3, 1, 1, -52, 1234, 17, 4),
            (gs.visualPlayBackgroundSet, gs.visualCardBacksSet, gs.visualCardFacesSet, gs.scoreComulativeVegasOne,
             gs.scoreComulativeVegasThree, gs.danceCurrentCounter, gs.countDeckTurn));
        Assert.Equal(["deal \"string\"", "solution\nstring"], gs.calendarData);
        Assert.Equal([true, false, false, true], run.Images.background_isAD);
    }

    [Fact]
    public void With_no_record_get_applies_the_first_run_defaults_keeps_three_asset_values_and_stores_nothing()
    {
        // The first three values are ones the defaults do not touch and must survive Get. The next
        // three are ordinary options that must be overwritten.
        var gs = run.Settings;
        gs.isAutoCompleteSet = false;
        gs.orientationType = OrientationType.Portrait;
        gs.countDeckTurn = 6;
        gs.isSoundSet = false;
        gs.visualCardBacksSet = 0;
        gs.calendarData = ["old deal", "old solution"];
        using var log = new LogCapture();

        PlayerPrefAPI.Get();

        // The whole log is compared, so an absent record must report neither a successful nor a
        // failed read.
        Assert.Equal(["ZeltoLog_PlayerPrefs:ApplyDefaultGameSettings"], log.Lines);
        Assert.Equal((false, OrientationType.Portrait, 6), (gs.isAutoCompleteSet, gs.orientationType, gs.countDeckTurn));
        Assert.Equal((true, true, false, false, true, true, true, false, true, true, true, true),
            (gs.isSoundSet, gs.isStandardSet, gs.isVegasSet, gs.isCumulativeVegasSet, gs.isOneCardSet, gs.isAutoTapMoveSet,
             gs.isAutoHintSet, gs.isHandSet, gs.isScoreSet, gs.isMoveTimeSet, gs.isEffectSet, gs.isCongratsScreenSet));
        Assert.Equal((1, 0, 2, 0, 0, 0), (gs.visualPlayBackgroundSet, gs.visualCardFacesSet, gs.visualCardBacksSet,
            gs.scoreComulativeVegasOne, gs.scoreComulativeVegasThree, gs.danceCurrentCounter));
        Assert.Equal((1, 1, 2023), (gs.startDay, gs.startMonth, gs.startYear));
        Assert.Equal(["", ""], gs.calendarData);
        Assert.False(Store.HasKey("Setting"));
    }

    [Theory]
    [InlineData(0, OrientationType.Auto)]
    [InlineData(1, OrientationType.Portrait)]
    [InlineData(2, OrientationType.LandSpace)]
    [InlineData(7, OrientationType.LandSpace)]
    [InlineData(3, OrientationType.LandSpace)]
    [InlineData(-1, OrientationType.LandSpace)]
    public void A_stored_orientation_outside_0_to_2_leaves_the_current_one(int stored, OrientationType expected)
    {
        // Starting from LandSpace makes an ignored number visible: a stored 7 leaves LandSpace,
        // while 0 and 1 replace it.
        run.Settings.orientationType = OrientationType.LandSpace;
        Store.SetString("Setting", $"{{\"settings\":{{\"orientationType\":{stored}}}}}");

        PlayerPrefAPI.Get();

        Assert.Equal(expected, run.Settings.orientationType);
    }

    [Theory]
    [InlineData("[true]", new[] { true, false, true, true })]
    [InlineData("[true,true]", new[] { true, true, true, true })]
    [InlineData("[true,true,false,false]", new[] { true, true, false, false })]
    [InlineData("[true,true,false,false,true]", new[] { true, true, false, false })]
    [InlineData("[]", new[] { false, false, true, true })]
    [InlineData("null", new[] { false, false, true, true })]
    public void A_stored_flag_list_sets_only_the_flags_it_covers(string stored, bool[] expected)
    {
        // The expected rows depend on this starting state. A stored [true] changes the first flag
        // alone and gives true, false, true, true; a fifth entry is ignored, and an empty or null
        // list changes nothing.
        Assert.Equal([false, false, true, true], run.Images.background_isAD);
        Store.SetString("Setting", $"{{\"settings\":{{\"BackGroundNeedAD\":{stored}}}}}");

        PlayerPrefAPI.Get();

        Assert.Equal(expected, run.Images.background_isAD);
    }

    [Fact]
    public void A_record_without_a_flag_list_leaves_the_flags()
    {
        Store.SetString("Setting", "{\"settings\":{\"isSoundSet\":true}}");
        PlayerPrefAPI.Get();
        Assert.Equal([false, false, true, true], run.Images.background_isAD);
    }

    [Fact]
    public void A_full_length_flag_list_is_copied_not_shared()
    {
        var stored = new PrefMainData();
        stored.settings.BackGroundNeedAD = [true, true, true, true];
        Store.SetString("Setting", Ovelle.Platform.Serialization.JsonRecord.ToJson(stored));

        PlayerPrefAPI.Get();
        // Changes the live list between two loads. The second Get must bring the first flag back
        // to true, which would fail if writing to the live list also changed what Get reads from.
        run.Images.background_isAD[0] = false;
        PlayerPrefAPI.Get();

        Assert.True(run.Images.background_isAD[0]);
    }

    /// <summary>
    /// Covers broken JSON, an empty text, a root or settings member of the wrong kind, and single
    /// members of the wrong type. One bad member rejects the record as a whole: a card back of 1.5
    /// also resets the sound and the background.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("{\"settings\":{\"isSoundSet\":tru")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"settings\":null}")]
    [InlineData("{\"settings\":{\"isSoundSet\":\"yes\"}}")]
    [InlineData("{\"settings\":{\"visualCardBacksSet\":1.5}}")]
    public void A_setting_that_does_not_read_logs_json_fail_and_gives_the_first_run_defaults(string stored)
    {
        // These three are moved away from their defaults first, so the final check tells a real
        // fallback from settings that were merely left alone.
        var gs = run.Settings;
        gs.isSoundSet = false;
        gs.visualCardBacksSet = 0;
        gs.visualPlayBackgroundSet = 3;
        Store.SetString("Setting", stored);
        using var log = new LogCapture();

        PlayerPrefAPI.Get();

        Assert.Equal(["ZeltoLog_PlayerPrefs:JsonFail"], log.Errors);
        Assert.DoesNotContain("ZeltoLog_PlayerPrefs:JsonSuccess", log.Lines);
        Assert.Equal((true, 2, 1), (gs.isSoundSet, gs.visualCardBacksSet, gs.visualPlayBackgroundSet));
    }

    [Fact]
    public void The_saved_match_texts_are_empty_when_absent_and_read_back_as_written()
    {
        // An absent match text reads as an empty string and not as null, so callers can test for
        // emptiness alone.
        Assert.Equal("", PlayerPrefAPI.LoadDataUserClickCard());
        Assert.Equal("", PlayerPrefAPI.LoadDataInMatch());

        PlayerPrefAPI.SaveDataUserClickCard("{\"id\":0}");
        PlayerPrefAPI.SaveDataInMatch("{\"private_ad\":[]}");

        Assert.Equal("{\"id\":0}", PlayerPrefAPI.LoadDataUserClickCard());
        Assert.Equal("{\"private_ad\":[]}", PlayerPrefAPI.LoadDataInMatch());
        // The texts are stored exactly as given, with no wrapper around them, so their format is
        // up to the code that writes them.
        Assert.Equal("{\"id\":0}", Store.GetString("ClickCard"));
        Assert.Equal("{\"private_ad\":[]}", Store.GetString("DataInMatch"));
    }
}
