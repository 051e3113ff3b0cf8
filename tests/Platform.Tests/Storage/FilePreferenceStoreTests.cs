using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    FilePreferenceStore Reopen() => new(folder.Path);

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quotes \" and \\ backslashes")]
    [InlineData("lines\nand\ttabs")]
    [InlineData("ünïcødé ♠♥♦♣ 日本")]
    [InlineData("{\"settings\":{\"isSoundSet\":true}}")]
    public void Strings_survive_a_reopen(string value)
    {
        using (var store = Reopen()) store.SetString("s", value);
        Assert.Equal(value, Reopen().GetString("s"));
    }

    [Fact]
    public void A_long_string_written_in_pieces_survives_a_reopen_whatever_falls_on_the_seams()
    {
        // Surrogate pairs, quotes and escapes at every offset, so some fall across the writer's piece boundaries.
        var value = string.Concat(Enumerable.Range(0, 30000).Select(i => (i % 5) switch { 0 => "\U0001F0A1", 1 => "\"", 2 => "\\", 3 => "ü", _ => "x\n" }));
        using (var store = Reopen()) store.SetString("long", value);
        Assert.Equal(value, Reopen().GetString("long"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_survive_a_reopen(int value)
    {
        using (var store = Reopen()) store.SetInt("i", value);
        Assert.Equal(value, Reopen().GetInt("i", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-2.5e-30f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_reopen_exactly(float value)
    {
        using (var store = Reopen()) store.SetFloat("f", value);
        Assert.Equal(value, Reopen().GetFloat("f", 12345f));
    }

    [Fact]
    public void A_read_of_another_kind_gives_the_default_and_a_write_of_another_kind_replaces_the_value()
    {
        using var store = Reopen();
        store.SetInt("k", 7);
        Assert.Equal("dflt", store.GetString("k", "dflt"));
        Assert.Equal(1.5f, store.GetFloat("k", 1.5f));

        store.SetString("k", "seven");
        store.Flush();
        var reopened = Reopen();
        Assert.Equal("seven", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal(1, reopened.Count);
    }

    [Fact]
    public void Delete_key_and_delete_all_reach_the_file()
    {
        using (var store = Reopen())
        {
            store.SetString("a", "1");
            store.SetString("b", "2");
            store.SetInt("c", 3);
            store.Flush();
            store.DeleteKey("a");
        }
        var afterDelete = Reopen();
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        afterDelete.DeleteAll();
        afterDelete.Flush();
        Assert.Equal(0, Reopen().Count);
    }

    public static TheoryData<string, Action<FilePreferenceStore>> NoChange => new()
    {
        { "the same string again", s => s.SetString("a", "1") },
        { "the same int again", s => s.SetInt("n", 2) },
        { "deleting a missing key", s => s.DeleteKey("missing") },
        { "nothing at all", _ => { } },
    };

    [Theory]
    [MemberData(nameof(NoChange))]
    public void A_flush_with_nothing_changed_writes_nothing(string _, Action<FilePreferenceStore> change)
    {
        var store = Reopen();
        store.SetString("a", "1");
        store.SetInt("n", 2);
        store.Flush();
        File.Delete(store.FilePath);

        change(store);
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void Dispose_flushes_pending_writes()
    {
        var store = Reopen();
        store.SetString("late", "write");
        store.Dispose();
        Assert.Equal("write", Reopen().GetString("late"));
    }

    [Fact]
    public void The_first_flush_creates_a_missing_data_folder_and_leaves_no_temporary_file()
    {
        var nested = Path.Combine(folder.Path, "a", "b");
        var store = new FilePreferenceStore(nested);
        store.SetString("k", "v");
        store.Flush();
        Assert.Equal(["prefs.json"], Directory.GetFiles(nested).Select(Path.GetFileName));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_flush_is_ignored_and_removed()
    {
        using (var store = Reopen()) store.SetString("k", "complete");
        File.WriteAllText(folder.File("prefs.json.tmp"), "{\"format\":\"ovelle-prefer");

        var reopened = Reopen();
        Assert.Equal("complete", reopened.GetString("k"));
        Assert.Null(reopened.MovedAsidePath);
        Assert.False(File.Exists(reopened.TempPath));
    }
}
