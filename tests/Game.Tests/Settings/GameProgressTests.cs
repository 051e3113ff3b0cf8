/*
 * Checks what start-up and a reset of progress do to the settings in memory and to the preference
 * store. StartUp plays the game's start, and NextRun stands for a restart: the store stays while
 * the settings object is replaced, so whatever survives must have come from the store. Tests
 * therefore store or set values, go to the next run, start up and compare. Two tests use a file
 * store on a temporary folder to see what really reaches the disk.
 */
using Ovelle.Game.Settings;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Settings;

public sealed class GameProgressTests
{
    [Fact]
    public void The_first_run_gets_the_defaults_and_a_start_date_of_1_january_of_this_year()
    {
        // The last minute of the year shows that only the year is taken from today: the start date
        // is still 1 January 2031.
        using var run = new SettingsRun(today: new DateTime(2031, 12, 31, 23, 59, 0));

        run.StartUp();

        var gs = run.Settings;
        Assert.Equal((true, true, false, true), (gs.isOneCardSet, gs.isStandardSet, gs.isVegasSet, gs.isSoundSet));
        Assert.Equal((2, 1, 0), (gs.visualCardBacksSet, gs.visualPlayBackgroundSet, gs.visualCardFacesSet));
        Assert.Equal((2031, 1, 1), (gs.startYear, gs.startMonth, gs.startDay));
        Assert.Equal("2031:1:1", run.Store.GetString("StartCallendarDate"));
        Assert.Equal(SettingsRun.DefaultDeviceId, gs.deviceUniqueIdentifier);
        // The defaults are applied in memory without writing a Setting record.
        Assert.False(run.Store.HasKey("Setting"));
    }

    [Fact]
    public void Later_runs_keep_the_stored_start_date_and_name()
    {
        using var run = new SettingsRun(today: new DateTime(2031, 3, 1));
        run.StartUp();
        run.Store.SetString("Name", "IDrenamed");

        // More than two years later the stored date must win over today's, and the stored name
        // over the one built from the device identifier.
        run.NextRun(today: new DateTime(2033, 7, 4));
        run.StartUp();

        Assert.Equal((2031, 1, 1), (run.Settings.startYear, run.Settings.startMonth, run.Settings.startDay));
        Assert.Equal("IDrenamed", run.Settings.playerName);
    }

    /// <summary>
    /// The rows lie around the limit of ten: eight and ten characters stay whole, while
    /// "abcdefghijk" has eleven and loses its k. The ID prefix is not counted in the ten.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", "IDabcdefgh")]
    [InlineData("abcdefghij", "IDabcdefghij")]
    [InlineData("abcdefghijk", "IDabcdefghij")]
    [InlineData("0123456789012345678901234567890123456789", "ID0123456789")]
    public void The_name_is_id_and_up_to_ten_characters_of_the_device_identifier(string deviceId, string name)
    {
        using var run = new SettingsRun(deviceId: deviceId);

        run.StartUp();

        Assert.Equal(name, run.Store.GetString("Name"));
        Assert.Equal(name, run.Settings.playerName);
    }

    [Fact]
    public void Start_up_clears_the_stored_deal_and_the_run_state()
    {
        using var run = new SettingsRun();
        run.StartUp();
        var gs = run.Settings;
        gs.calendarData = ["stored deal", "stored solution"];
        PlayerPrefAPI.Set();

        run.NextRun();
        // The reference has to be taken again because NextRun made a new settings object. The run
        // state is then dirtied by hand, so the zeros and falses below are start-up's work and not
        // the fresh object's own values.
        gs = run.Settings;
        (gs.isCalendarGame, gs.isGameWon, gs.isGameStarted, gs.isMenu, gs.isCriticalChanges) = (true, true, true, true, true);
        (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints) = (5, 6, 2031, 1);
        run.StartUp();

        Assert.Equal(["", ""], gs.calendarData);
        Assert.Equal((false, false, false, false, false), (gs.isCalendarGame, gs.isGameWon, gs.isGameStarted, gs.isMenu, gs.isCriticalChanges));
        Assert.Equal((0, 0, 0, 0), (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints));
    }

    // keepDeal null stands for a record that does not read.
    [Theory]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(null, true, true, true, false)]
    [InlineData(null, true, false, false, false)]
    public void Start_up_keeps_the_deal_of_a_saved_match_or_a_restart_and_the_challenge_it_belongs_to(
        bool? keepDeal, bool challenge, bool savedBoard, bool kept, bool restored)
    {
        // The deal is kept when the record says so or when a saved board exists. The challenge
        // comes back only if the deal is kept, the record reads and it was a challenge: with an
        // unreadable record and a saved board the deal stays but the challenge is lost.
        using var run = new SettingsRun();
        run.StartUp();
        var gs = run.Settings;
        gs.calendarData = ["stored deal", "stored solution"];
        PlayerPrefAPI.Set();
        gs.isCalendarGame = challenge;
        (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints, gs.calendarIsOneCardSet) = (9, 3, 2031, 1, true);
        // The challenge fields are set before this call because the record carries them to the
        // next run; Set above ran before they were filled in.
        if (keepDeal is { } keep) PlayerPrefAPI.SaveDealInMatch(keep);
        else run.Store.SetString(PrefKeys.DealInMatch, "{\"keepDeal\":");
        run.Store.SetString(PrefKeys.DataInMatch, savedBoard ? "a saved board" : "");

        run.NextRun();
        run.StartUp();

        gs = run.Settings;
        Assert.Equal(kept ? ["stored deal", "stored solution"] : ["", ""], gs.calendarData);
        Assert.Equal(restored, gs.isCalendarGame);
        Assert.Equal(restored ? (9, 3, 2031, 1) : (0, 0, 0, 0), (gs.calendarGameDay, gs.calendarGameMonth, gs.calendarGameYear, gs.calendarTryEarnPoints));
        if (restored) Assert.True(gs.calendarIsOneCardSet);
    }

    /// <summary>
    /// Covers an empty text, no numbers at all, two and four parts instead of three, letters in
    /// place of numbers, and a negative year. Each is replaced both in the settings and in the
    /// store.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("2025:1")]
    [InlineData("2025:1:1:1")]
    [InlineData("a:b:c")]
    [InlineData("-5:1:1")]
    public void A_damaged_start_date_is_made_again_instead_of_stopping_the_start_up(string stored)
    {
        using var run = new SettingsRun(today: new DateTime(2032, 2, 29));
        run.Store.SetString("StartCallendarDate", stored);

        run.StartUp();

        Assert.Equal((2032, 1, 1), (run.Settings.startYear, run.Settings.startMonth, run.Settings.startDay));
        Assert.Equal("2032:1:1", run.Store.GetString("StartCallendarDate"));
    }

    [Fact]
    public void The_name_and_start_date_made_at_the_first_start_up_are_on_disk_at_once()
    {
        using var data = new TempFolder();
        using var run = new SettingsRun(store: new FilePreferenceStore(data.Path), today: new DateTime(2031, 5, 5));

        run.StartUp();

        // A second store opened on the folder while the first is still alive, with no flush or
        // dispose by the test, sees only what StartUp itself wrote out.
        var onDisk = new FilePreferenceStore(data.Path);
        Assert.Equal("ID0123456789", onDisk.GetString("Name"));
        Assert.Equal("2031:1:1", onDisk.GetString("StartCallendarDate"));
    }

    [Fact]
    public void Clear_empties_the_store_through_the_store_and_leaves_every_file_alone()
    {
        // The bystander files sit beside the store's file and in a neighbouring folder, one of
        // them named like a copy kept aside. Clearing by deleting files or folders would destroy
        // some of them.
        using var root = new TempFolder();
        var dataFolder = Path.Combine(root.Path, "data");
        var outside = Path.Combine(root.Path, "outside");
        Directory.CreateDirectory(dataFolder);
        Directory.CreateDirectory(outside);
        var others = new[]
        {
            Path.Combine(dataFolder, "device-id"),
            Path.Combine(dataFolder, "notes.txt"),
            Path.Combine(dataFolder, "prefs.json.corrupt-20310101T000000Z"),
            Path.Combine(outside, "precious.txt"),
        };
        foreach (var file in others) File.WriteAllText(file, "keep " + Path.GetFileName(file));

        var store = new FilePreferenceStore(dataFolder);
        using var run = new SettingsRun(store: store);
        run.StartUp();
        PlayerPrefAPI.Set();
        store.SetString("StatsGame", "{}");
        store.SetInt("1062031", 1);
        store.SetString("ClickCard", "steps");
        // Flushed so that the extra records are on disk before the reset; otherwise their absence
        // afterwards would prove nothing about the file.
        store.Flush();

        new GameProgress().Clear();

        Assert.All(others, file => Assert.Equal("keep " + Path.GetFileName(file), File.ReadAllText(file)));
        var onDisk = new FilePreferenceStore(dataFolder);
        // The one record left is the player's name, on disk as well as in memory.
        Assert.Equal(1, onDisk.Count);
        Assert.Equal("ID0123456789", onDisk.GetString("Name"));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void Clear_leaves_the_reset_options_in_the_settings_without_storing_them()
    {
        using var run = new SettingsRun();
        run.StartUp();
        var gs = run.Settings;
        (gs.isHandSet, gs.isCumulativeVegasSet, gs.visualPlayBackgroundSet, gs.startYear) = (false, true, 3, 2031);
        PlayerPrefAPI.Set();

        new GameProgress().Clear();

        // The hand option, the background and the start date take the reset's own values. The
        // cumulative option goes from true to false because the emptied store gives the first-run
        // values first.
        Assert.Equal((true, false, 0, 2, 0), (gs.isHandSet, gs.isCumulativeVegasSet, gs.visualPlayBackgroundSet, gs.visualCardBacksSet, gs.visualCardFacesSet));
        Assert.Equal((1, 1, 2023), (gs.startDay, gs.startMonth, gs.startYear));
        Assert.False(run.Store.HasKey("Setting"));
        // With the key gone, the next start-up makes a start date from its own year.
        Assert.False(run.Store.HasKey("StartCallendarDate"));
    }
}
