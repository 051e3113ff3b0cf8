using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Tests.Storage;

public sealed class GamePathsTests
{
    [Theory]
    [InlineData(null, null, "/home/p/.local/share/ovelle", "/home/p/.local/state/ovelle")]
    [InlineData("", "", "/home/p/.local/share/ovelle", "/home/p/.local/state/ovelle")]
    [InlineData("/x/data", "/x/state", "/x/data/ovelle", "/x/state/ovelle")]
    [InlineData("relative/data", "relative/state", "/home/p/.local/share/ovelle", "/home/p/.local/state/ovelle")]
    [InlineData("/x/data", null, "/x/data/ovelle", "/home/p/.local/state/ovelle")]
    public void The_xdg_folders_are_used_when_set_and_absolute(string? dataHome, string? stateHome, string data, string state)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = dataHome, ["XDG_STATE_HOME"] = stateHome };

        var paths = GamePaths.Resolve(null, name => env.GetValueOrDefault(name));

        Assert.Equal(data, paths.DataFolder);
        Assert.Equal(state, paths.StateFolder);
    }

    [Fact]
    public void An_explicit_data_folder_holds_the_log_too_and_a_relative_one_is_made_absolute()
    {
        var paths = GamePaths.Resolve("profile", name => name == "XDG_STATE_HOME" ? "/x/state" : "/home/p");

        var expected = Path.GetFullPath("profile");
        Assert.Equal(expected, paths.DataFolder);
        Assert.Equal(expected, paths.StateFolder);
    }
}
