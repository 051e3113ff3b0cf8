/*
 * Checks how a device identifier is obtained: made on the first load of a data folder, read back
 * on later loads, and replaced when the stored text is unusable. The last test covers the order in
 * which the current device is looked up. xUnit builds a new instance per test, so each case starts
 * with its own temporary folder.
 */
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Device;

public sealed class DeviceInfoTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_identifier_is_made_once_per_data_folder_and_kept()
    {
        var first = DeviceInfo.LoadOrCreate(folder.Path).UniqueIdentifier;

        Assert.Equal(first, DeviceInfo.LoadOrCreate(folder.Path).UniqueIdentifier);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, DeviceInfo.LoadOrCreate(folder.File("other")).UniqueIdentifier);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("not an id!")]
    [InlineData("\"quoted\"")]
    public void An_unusable_stored_identifier_is_replaced_for_good(string stored)
    {
        // Seeds the stored file so the load meets bad text instead of a missing file; the second
        // load below shows that the replacement was written back.
        File.WriteAllText(folder.File("device-id"), stored);

        var made = DeviceInfo.LoadOrCreate(folder.Path).UniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", made);
        Assert.Equal(made, DeviceInfo.LoadOrCreate(folder.Path).UniqueIdentifier);
    }

    [Fact]
    public void Current_is_the_registered_one_or_else_the_one_of_the_registered_data_folder()
    {
        using (var registry = Registry.Open())
        {
            registry.Set(new DeviceInfo("fixed-id"));
            Assert.Equal("fixed-id", DeviceInfo.Current.UniqueIdentifier);
        }
        // This registry holds no DeviceInfo, which forces the fallback to the data folder. If the
        // first registration outlived its using block, fixed-id would come back here.
        using (var registry = Registry.Open())
        {
            registry.Set(new GamePaths(folder.Path, folder.Path));
            Assert.Equal(DeviceInfo.LoadOrCreate(folder.Path).UniqueIdentifier, DeviceInfo.Current.UniqueIdentifier);
        }
    }
}
