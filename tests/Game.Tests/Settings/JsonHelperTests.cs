/*
 * Pins the JSON text in which arrays are stored: an object with the single member private_ad. The
 * tests cover the exact text and its way back, wrappers without entries, and text of the wrong
 * shape.
 */
using System.Text.Json;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Settings;

public sealed class JsonHelperTests
{
    public sealed class Entry
    {
        public int id;
        public bool isOpen;
    }

    [Fact]
    public void An_array_is_wrapped_under_private_ad_and_read_back()
    {
        // The first entry leaves isOpen unset, and the expected text shows that default values are
        // written out and not skipped.
        var json = JsonHelper.ToJson(new[] { new Entry { id = -105 }, new Entry { id = 52, isOpen = true } });

        Assert.Equal("{\"private_ad\":[{\"id\":-105,\"isOpen\":false},{\"id\":52,\"isOpen\":true}]}", json);
        var back = JsonHelper.FromJson<Entry>(json);
        Assert.Equal([(-105, false), (52, true)], back.Select(e => (e.id, e.isOpen)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"private_ad\":null}")]
    [InlineData("{\"private_ad\":[]}")]
    public void A_wrapper_without_entries_gives_an_empty_array(string json)
    {
        Assert.Empty(JsonHelper.FromJson<Entry>(json));
    }

    /// <summary>
    /// Fails on an empty text, a bare array, an object in place of the array, and an entry with a
    /// wrongly typed member. The reader throws for these, while the Try form answers false without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[{\"id\":1}]")]
    [InlineData("{\"private_ad\":{\"id\":1}}")]
    [InlineData("{\"private_ad\":[{\"id\":\"one\"}]}")]
    public void Text_that_is_no_wrapper_is_detected(string json)
    {
        Assert.Throws<JsonException>(() => JsonHelper.FromJson<Entry>(json));
        Assert.False(JsonHelper.TryFromJson<Entry>(json, out _));
    }
}
