/*
 * Checks that FilePreferenceStore never loses a user's data to a damaged or unreachable file. The
 * tests put bytes into MemoryFiles, open a store on them and compare the files, the log and
 * SaveState afterwards. There are three outcomes: single bad values are dropped and the file is
 * copied, a file bad as a whole is moved aside, and a file that cannot be read is left alone with
 * saving off. The Refuse hooks of MemoryFiles make reads, writes or moves fail on demand. Stores
 * reopened on the same MemoryFiles show what was really saved.
 */
using System.Text;
using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

/// <summary>Damaged files and values: the store opens whatever the bytes, keeps the file as found and says what it dropped.</summary>
public sealed class FilePreferenceStoreDamageTests : IDisposable
{
    const string Folder = "/data/ovelle";
    const string FilePath = Folder + "/prefs.json";
    /// <summary>
    /// Ends in a comma inside an open object, so what follows must add at least one member and the
    /// closing brace.
    /// </summary>
    const string Head = "{\"format\":\"ovelle-preferences\",\"version\":1,";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so files and log begin empty
    /// every time.
    /// </summary>
    readonly MemoryFiles files = new();
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    public static byte[] RealFile() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", "prefs-in-play.json"));

    /// <summary>
    /// The bytes must be in place first, because the store reads its file while it is being
    /// constructed.
    /// </summary>
    FilePreferenceStore Open(byte[] bytes)
    {
        files[FilePath] = bytes;
        return new FilePreferenceStore(Folder, files: files);
    }

    /// <summary>
    /// Joins text, encoded as UTF-8, with raw byte arrays. Invalid sequences have to go in as raw
    /// bytes, since encoding a string would not produce them. A part of another type fails the
    /// cast.
    /// </summary>
    static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p is string s ? Encoding.UTF8.GetBytes(s) : (byte[])p).ToArray();

    // A lone continuation byte, an overlong slash and a cut-off three-byte sequence: none is UTF-8.
    static readonly byte[][] NotUtf8 = [[0x80], [0xC0, 0xAF], [0xE2, 0x82]];

    /// <summary>Files with one damaged value or section beside the good value "Name"; the damaged key is named.</summary>
    public static TheoryData<string, byte[], string> DamagedValues()
    {
        // Each row names the key expected in DamagedKeys. When a whole section is unusable that is
        // the section's name, as with "floats" given as an array. The large int, 3000000000, is
        // past the limit of 2147483647.
        var data = new TheoryData<string, byte[], string>
        {
            { "a string among the ints", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"ints\":{\"a\":\"3\"}}"), "a" },
            { "an int too large", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"ints\":{\"a\":3000000000}}"), "a" },
            { "a fraction among the ints", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"ints\":{\"a\":1.5}}"), "a" },
            { "a number among the strings", Bytes(Head, "\"strings\":{\"Name\":\"ID1\",\"Setting\":12}}"), "Setting" },
            { "an object among the strings", Bytes(Head, "\"strings\":{\"Name\":\"ID1\",\"Setting\":{\"settings\":{}}}}"), "Setting" },
            { "null among the floats", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"floats\":{\"f\":null}}"), "f" },
            { "an unknown word among the floats", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"floats\":{\"f\":\"nan\"}}"), "f" },
            { "a section that is no object", Bytes(Head, "\"strings\":{\"Name\":\"ID1\"},\"floats\":[]}"), "floats" },
            { "a section that is a number", Bytes(Head, "\"ints\":7,\"strings\":{\"Name\":\"ID1\"}}"), "ints" },
            { "a lone surrogate escaped in a value", Bytes(Head, "\"strings\":{\"Name\":\"ID1\",\"StatsGame\":\"\\udc00\"}}"), "StatsGame" },
        };
        for (int i = 0; i < NotUtf8.Length; i++)
        {
            data.Add($"invalid UTF-8 in a value ({i + 1})", Bytes(Head, "\"strings\":{\"Name\":\"ID1\",\"DataInMatch\":\"x", NotUtf8[i], "y\"}}"), "DataInMatch");
            // A key that does not decode cannot be named by its text, so it is reported by section
            // and place: the second entry of strings becomes "strings#2".
            data.Add($"invalid UTF-8 in a key ({i + 1})", Bytes(Head, "\"strings\":{\"Name\":\"ID1\",\"k", NotUtf8[i], "\":\"v\"}}"), "strings#2");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_is_dropped_named_in_the_log_and_kept_in_a_copy_while_the_good_ones_stay(string _, byte[] content, string damagedKey)
    {
        var store = Open(content);

        Assert.Equal("ID1", store.GetString("Name"));
        Assert.Equal([damagedKey], store.DamagedKeys);
        // The file was readable apart from one value, so it is copied and not moved; only
        // KeptAsidePath is set.
        Assert.Null(store.MovedAsidePath);
        Assert.StartsWith(FilePath + ".corrupt-", store.KeptAsidePath);
        // Compared byte for byte, because the copy must still hold the damaged value exactly as
        // found.
        Assert.Equal(content, files[store.KeptAsidePath!]);
        var error = Assert.Single(log.Errors);
        Assert.Contains($"\"{damagedKey}\"", error);
        Assert.Contains(store.KeptAsidePath!, error);
        // One bad value does not turn saving off.
        Assert.Equal(SaveCondition.Saving, store.SaveState.Condition);

        // The next save writes a clean file; the copy stays as it was.
        store.SetString("Name", "ID2");
        store.Flush();
        // A second store on the same files shows that the damage is gone from disk and not just
        // from the first store's memory.
        var reopened = new FilePreferenceStore(Folder, files: files);
        Assert.Equal("ID2", reopened.GetString("Name"));
        Assert.Empty(reopened.DamagedKeys);
        Assert.Equal(content, files[store.KeptAsidePath!]);
    }

    /// <summary>Files that are not preferences files as a whole, each start empty with the file moved aside.</summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var data = new TheoryData<string, byte[]>
        {
            { "invalid UTF-8 in the format marker", Bytes("{\"format\":\"ovelle-", NotUtf8[0], "\",\"version\":1}") },
            { "invalid UTF-8 outside any string", Bytes(Head, NotUtf8[1], "\"strings\":{}}") },
            { "nesting deeper than any reader goes", Bytes(Head, "\"x\":", new string('[', 5000), new string(']', 5000), "}") },
            { "a byte-order mark and garbage", Bytes(new byte[] { 0xEF, 0xBB, 0xBF }, "garbage") },
            { "only zero bytes", new byte[4096] },
        };
        var real = RealFile();
        // Runs from 0/16, an empty file, to 15/16. The uncut file is left out because it is valid
        // and has its own test.
        for (int k = 0; k < 16; k++) data.Add($"the real file cut at {k}/16 of its length", real[..(real.Length * k / 16)]);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_is_not_ours_as_a_whole_is_moved_aside_and_the_store_starts_empty(string _, byte[] content)
    {
        var store = Open(content);

        Assert.Equal(0, store.Count);
        // When the file is moved, the moved file is itself the kept one, so both paths are the
        // same.
        Assert.Equal(store.MovedAsidePath, store.KeptAsidePath);
        Assert.Equal(content, files[store.MovedAsidePath!]);
        // The file was moved and not copied, so nothing remains at the old path until the next
        // save.
        Assert.Null(files[FilePath]);
        Assert.Contains(store.MovedAsidePath!, Assert.Single(log.Errors));
        Assert.Equal(SaveCondition.Saving, store.SaveState.Condition);
    }

    [Fact]
    public void The_real_file_opens_clean_with_every_value()
    {
        var store = Open(RealFile());
        // No kept file and no logged error, so the failures of the cut versions come from the
        // cutting and not from the fixture.
        Assert.Null(store.KeptAsidePath);
        Assert.Empty(log.Errors);
        Assert.Equal(10, store.Count);
        Assert.Equal(3, store.GetInt("launchCount"));
        Assert.StartsWith("{\"settings\":", store.GetString("Setting"));
    }

    [Fact]
    public void A_value_a_reader_finds_damaged_is_kept_in_one_copy_of_the_file_as_found_before_anything_replaces_it()
    {
        var real = RealFile();
        var store = Open(real);

        // This must come before the flush: the store found the file sound, and only the caller
        // knows that the value does not read. Once the save replaces the file, the bytes as found
        // would be gone.
        store.KeepDamagedCopy("Setting", "the option record does not read");
        store.SetString("Setting", "{\"settings\":{}}");
        store.Flush();
        // The file on disk is already the new one. The call must add the key and log it, but point
        // to the first copy instead of copying the changed file.
        store.KeepDamagedCopy("StatsGame", "movesData is not a list of numbers");

        Assert.Equal(real, files[store.KeptAsidePath!]);
        // The preferences file and one copy; the second report made no further file.
        Assert.Equal(2, files.Paths.Count);
        Assert.Equal(["Setting", "StatsGame"], store.DamagedKeys);
        Assert.Collection(log.Errors,
            e => Assert.Contains("\"Setting\"", e),
            e => Assert.Contains("\"StatsGame\"", e));
        Assert.All(log.Errors, e => Assert.Contains(store.KeptAsidePath!, e));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_copied_and_one_that_cannot_be_copied_either_is_never_written_over()
    {
        var garbage = Encoding.UTF8.GetBytes("garbage");
        // With moving refused the store falls back to copying, and with writing refused that fails
        // too, so the only copy of the bytes is the file itself.
        files.RefuseMove = () => new IOException("Device or resource busy");
        files.RefuseWrite = () => new IOException("No space left on device");
        var store = Open(garbage);
        store.SetString("Name", "ID1");
        store.Flush();

        // The flush must not write while the old bytes are unsaved. The new value waits in memory
        // and the condition is Failing, not Off, because a later attempt may succeed.
        Assert.Equal(garbage, files[FilePath]);
        Assert.Equal(SaveCondition.Failing, store.SaveState.Condition);
        Assert.Null(store.KeptAsidePath);

        files.RefuseWrite = files.RefuseMove = null;
        // The same store tries again: it first puts the old bytes aside, then writes the value set
        // earlier, so both the garbage and "ID1" are found afterwards.
        store.Flush();
        Assert.Equal(garbage, files[store.KeptAsidePath!]);
        Assert.Equal("ID1", new FilePreferenceStore(Folder, files: files).GetString("Name"));
        Assert.Equal(SaveCondition.Saving, store.SaveState.Condition);
    }

    /// <summary>
    /// Holds functions rather than exceptions, so each refusal throws a new one and the test can
    /// make another to compare the message.
    /// </summary>
    public static TheoryData<string, Func<Exception>> Unreadable => new()
    {
        { "permission denied", () => new UnauthorizedAccessException("Access to the path '/data/ovelle/prefs.json' is denied.") },
        { "an input/output error", () => new IOException("Input/output error") },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_neither_moved_nor_written_over_and_saving_is_off(string _, Func<Exception> refusal)
    {
        var real = RealFile();
        files[FilePath] = real;
        // Set before the store is constructed, because its first read happens there.
        files.RefuseRead = refusal;
        var store = new FilePreferenceStore(Folder, files: files);

        store.SetString("Name", "ID2");
        store.Flush();
        store.KeepDamagedCopy("Setting", "it does not read");
        // Closed before the asserts, so that a write made on disposal would be caught as well.
        store.Dispose();

        Assert.Equal([FilePath], files.Paths);
        Assert.Equal(real, files[FilePath]);
        Assert.Equal(0, files.Writes);
        var state = store.SaveState;
        // Unlike garbage, an unreadable file may hold good data, so saving is Off and not merely
        // Failing, and the reason carries the system's own message.
        Assert.Equal(SaveCondition.Off, state.Condition);
        Assert.Equal(Folder, state.Folder);
        Assert.Contains(refusal().Message, state.Reason);
        // The state changed once, on opening; the flush, the damage report and the disposal after
        // it add no further change.
        Assert.Equal(1, state.Change);
        Assert.Contains("left as it is", log.Errors[0]);
    }
}
