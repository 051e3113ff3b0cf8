using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

public sealed class FilePreferenceStoreRecoveryTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("garbage", "\u0001\u0002\u0003 this is no preferences file")]
    [InlineData("an empty file", "")]
    [InlineData("a truncated file", "{\"format\":\"ovelle-preferences\",\"version\":1,\"strings\":{\"Name\":\"ID12")]
    [InlineData("a JSON array", "[1,2,3]")]
    [InlineData("another program's JSON", "{\"volume\":3}")]
    [InlineData("a newer format", "{\"format\":\"ovelle-preferences\",\"version\":2,\"strings\":{}}")]
    [InlineData("a version that is text", "{\"format\":\"ovelle-preferences\",\"version\":\"1\",\"strings\":{}}")]
    [InlineData("a version that is a fraction", "{\"format\":\"ovelle-preferences\",\"version\":1.5}")]
    [InlineData("a marker that is a number", "{\"format\":3,\"version\":1}")]
    [InlineData("a marker that is an object", "{\"format\":{},\"version\":1}")]
    [InlineData("JSON null", "null")]
    [InlineData("a string", "\"ovelle-preferences\"")]
    public void An_unreadable_file_is_kept_aside_the_store_starts_empty_and_one_error_is_logged(string _, string content)
    {
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(folder.Path);

        Assert.Equal(0, store.Count);
        Assert.NotNull(store.MovedAsidePath);
        Assert.StartsWith(path + ".corrupt-", store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(store.MovedAsidePath));
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("ZeltoLog_FilePreferenceStore:", error);
        Assert.Contains(store.MovedAsidePath, error);
    }

    [Fact]
    public void After_recovering_the_store_saves_a_good_file_and_keeps_the_aside_copy()
    {
        File.WriteAllText(folder.File("prefs.json"), "garbage");
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("Name", "ID1234");
        store.Flush();

        using var log = new LogCapture();
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal("ID1234", reopened.GetString("Name"));
        Assert.Null(reopened.MovedAsidePath);
        Assert.Empty(log.Errors);
        Assert.Equal("garbage", File.ReadAllText(store.MovedAsidePath!));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_aside_name()
    {
        File.WriteAllText(folder.File("prefs.json"), "first");
        var first = new FilePreferenceStore(folder.Path).MovedAsidePath;
        File.WriteAllText(folder.File("prefs.json"), "second");
        var second = new FilePreferenceStore(folder.Path).MovedAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void A_flush_that_cannot_write_logs_an_error_and_keeps_the_changes_pending()
    {
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePreferenceStore(blocked);
        store.SetString("k", "v");
        using var log = new LogCapture();

        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal("v", store.GetString("k"));
        Assert.StartsWith("ZeltoLog_FilePreferenceStore:", Assert.Single(log.Errors));
    }
}
