/*
 * Starts the game on preference files that refuse writing, refuse reading or hold damaged content,
 * and checks what the player is told and what is left on disk. Each test works in its own
 * temporary folder, usually playing or seeding a first run, harming the file, and then opening a
 * new store and stage over it. Notices are read from the static Global.Toasts list, which is why
 * the constructor empties it before each test. Byte comparisons of the file or its kept copy show
 * that nothing was lost.
 */
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Platform.Storage;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Settings;

/// <summary>
/// The real stage over a file store that cannot write or cannot read, and over a file with damaged records: the
/// game starts, tells the player in the window, and destroys nothing. Refusals are made without permissions, which
/// root ignores: a data folder whose parent is a file, and a file seam that denies the read.
/// </summary>
public sealed class DiskTroubleTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("ovelle-disk-").FullName;

    public DiskTroubleTests() => Global.ClearToasts();

    public void Dispose()
    {
        // A folder that cannot be removed must not turn a passed test into a failed one.
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }

    static IEnumerable<string> NoticesOnScreen(StageHarness h) =>
        h.Host.Scene.Walk().Where(o => o.Name == "Toast").SelectMany(o => o.Walk()).Select(o => o.GetComponent<Text>()?.Value).OfType<string>();

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_once_with_its_name_and_saving_is_told_again_when_it_works()
    {
        var blocker = Path.Combine(temp, "blocker");
        File.WriteAllText(blocker, "a file where the data folder's parent should be");
        var folder = Path.Combine(blocker, "data");
        var run = new SettingsRun(new FilePreferenceStore(folder));
        var h = new StageHarness(run);

        // Several moves are played so that saving is refused repeatedly; the single notice below
        // shows that the refusal is told once and not per move.
        h.PressStock();
        h.PressStock();
        h.PressStock();

        var notice = Assert.Single(Global.Toasts);
        Assert.Contains(folder, notice);
        Assert.Contains("not being saved", notice);
        Assert.Contains(notice, NoticesOnScreen(h));

        // The player frees the way: the next save writes everything played since the start.
        File.Delete(blocker);
        h.PressStock();
        h.Host.StepSeconds(0.1);
        Assert.Equal(2, Global.Toasts.Count);
        Assert.Equal(DiskNotices.SaveNotice(run.Store.SaveState), Global.Toasts[1]);
        Assert.Contains("works again", Global.Toasts[1]);
        var layout = h.Layout();

        // The new store reads from disk, so an equal layout proves that the moves played while
        // saving was refused were written as well. The first stage is disposed after this
        // comparison, so the data cannot come from a save at its shutdown.
        using var second = new StageHarness(new SettingsRun(new FilePreferenceStore(folder)));
        Assert.Equal(layout, second.Layout());
        h.Dispose();
    }

    /// <summary>
    /// Denies reading and leaves the other file operations real, so an attempt to write over the
    /// unreadable file would show in the byte comparison.
    /// </summary>
    sealed class ReadDenied : PreferenceFiles
    {
        public override byte[] ReadAll(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_as_it_is_the_game_runs_without_saving_and_says_so()
    {
        // The played stage is disposed before the bytes are taken, so the snapshot is the finished
        // file of a real game.
        using (var played = new StageHarness(new SettingsRun(new FilePreferenceStore(temp))))
            new ResumeScript().Play(played, 10);
        var path = Path.Combine(temp, FilePreferenceStore.DefaultFileName);
        var before = File.ReadAllBytes(path);
        Global.ClearToasts();

        var h = new StageHarness(new SettingsRun(new FilePreferenceStore(temp, files: new ReadDenied())));
        new ResumeScript().Play(h, 10);
        // Notices belong to the scene that showed them, so they are read before it goes.
        var toasts = Global.Toasts;
        // Quitting comes before the file checks so that a save on the way out is covered too.
        h.Quit().Dispose();

        var notice = Assert.Single(toasts);
        Assert.Contains(temp, notice);
        Assert.Contains("cannot be read", notice);
        Assert.Equal(before, File.ReadAllBytes(path));
        // The folder holds the one file and nothing else: no kept copy and no half-written
        // leftover.
        Assert.Equal([path], Directory.GetFiles(temp));
    }

    [Fact]
    public void Damaged_records_are_dropped_with_a_line_naming_each_and_the_copy_kept_aside_holds_them()
    {
        // Two records are cut off in the middle of their JSON, and one is well-formed JSON with a
        // number where the game expects another shape. Both kinds have to count as damage.
        var damaged = new Dictionary<string, string>
        {
            [PrefKeys.Setting] = "{\"settings\":{\"isSoundSet\":tru",
            [PrefKeys.StatsGame] = "{\"movesData\":7}",
            [PrefKeys.DataInMatch] = "{\"private_ad\":[{\"id\":-105,",
        };
        using (var seed = new FilePreferenceStore(temp))
        {
            foreach (var (key, value) in damaged) seed.SetString(key, value);
            // A sound record beside the damaged ones; the player name asserted at the end shows
            // that dropping them does not take their neighbours along.
            seed.SetString(PrefKeys.Name, "IDplayer");
        }
        var original = File.ReadAllBytes(Path.Combine(temp, FilePreferenceStore.DefaultFileName));
        using var log = new LogCapture();

        var store = new FilePreferenceStore(temp);
        using var h = new StageHarness(new SettingsRun(store));

        // Both sides are sorted because the order in which damage is found is not part of the
        // rule.
        Assert.Equal(damaged.Keys.Order(), store.DamagedKeys.Order());
        Assert.Equal(original, File.ReadAllBytes(store.KeptAsidePath!));
        // Opening the copy as a store under its own file name shows that the damaged texts can
        // still be looked up by key, not merely that the bytes exist.
        var kept = new FilePreferenceStore(temp, Path.GetFileName(store.KeptAsidePath!));
        foreach (var (key, value) in damaged)
        {
            Assert.Equal(value, kept.GetString(key));
            Assert.Contains(log.Errors, e => e.Contains($"\"{key}\"") && e.Contains(store.KeptAsidePath!));
        }
        Assert.Equal("IDplayer", h.Settings.playerName);
        // Damaged records are reported in the log and raise no notice for the player.
        Assert.Empty(Global.Toasts);
    }

    /// <summary>Ways a saved file of a played game can be damaged, each applied to the file's bytes.</summary>
    public static TheoryData<string> FileDamage()
    {
        var data = new TheoryData<string> { "version as text", "Setting as a number", "invalid UTF-8 in Setting", "invalid UTF-8 in a key", "garbage" };
        // Cuts at several sixteenths of the length, so the file can end inside different records.
        foreach (int k in new[] { 1, 4, 8, 12, 15 }) data.Add($"cut at {k}/16");
        return data;
    }

    /// <summary>
    /// Returns a harmed copy of the file's bytes. The names must match those in FileDamage, since a
    /// name without its own arm is taken for a cut and parsed as one.
    /// </summary>
    static byte[] Damage(byte[] file, string how)
    {
        var text = System.Text.Encoding.UTF8.GetString(file);
        byte[] Utf8(string t) => System.Text.Encoding.UTF8.GetBytes(t);
        // Puts raw bytes right after the first occurrence of the marker, which must be present in
        // the file. It joins byte arrays because invalid UTF-8 cannot be carried in a string:
        // encoding would replace it.
        byte[] Splice(string before, byte[] bad)
        {
            int at = text.IndexOf(before, StringComparison.Ordinal) + before.Length;
            return Utf8(text[..at]).Concat(bad).Concat(Utf8(text[at..])).ToArray();
        }
        // The last arm takes the number between the seven characters of "cut at " and the three of
        // "/16": "cut at 12/16" gives 12, so a file of 1600 bytes keeps its first 1200. The
        // pattern for Setting steps over escaped quotes, so it replaces the whole stored text and
        // not just a part of it.
        return how switch
        {
            "version as text" => Utf8(text.Replace("\"version\": 1", "\"version\": \"1\"")),
            "Setting as a number" => Utf8(System.Text.RegularExpressions.Regex.Replace(text, "\"Setting\": \"(\\\\.|[^\"\\\\])*\"", "\"Setting\": 12")),
            "invalid UTF-8 in Setting" => Splice("\"Setting\": \"{", [0xC0, 0xAF]),
            "invalid UTF-8 in a key" => Splice("\"Sett", [0x80]),
            "garbage" => Utf8("\u0001garbage"),
            _ => file[..(file.Length * int.Parse(how[7..^3], System.Globalization.CultureInfo.InvariantCulture) / 16)],
        };
    }

    [Theory]
    [MemberData(nameof(FileDamage))]
    public void A_damaged_file_of_a_played_game_never_stops_the_start_and_is_kept_aside_as_found(string how)
    {
        using (var played = new StageHarness(new SettingsRun(new FilePreferenceStore(temp))))
            new ResumeScript().Play(played, 10);
        var path = Path.Combine(temp, FilePreferenceStore.DefaultFileName);
        var damaged = Damage(File.ReadAllBytes(path), how);
        File.WriteAllBytes(path, damaged);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(temp);
        using var h = new StageHarness(new SettingsRun(store));

        Assert.True(h.Stage.solitaire != null && h.View.cardsOnStage.Count > 52, "the stage did not deal");
        Assert.NotNull(store.KeptAsidePath);
        // The copy must equal the damaged bytes exactly, including those that are not valid text.
        Assert.Equal(damaged, File.ReadAllBytes(store.KeptAsidePath!));
        Assert.Contains(log.Errors, e => e.Contains(store.KeptAsidePath!));
    }
}
