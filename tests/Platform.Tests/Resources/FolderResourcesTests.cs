/*
 * Checks how resource names map to files under an assets folder. A name is tried as given and then
 * with known extensions, and a name that is blank, rooted or leads out of the folder gives null.
 * The constructor builds a new folder tree per test, with a file placed just outside the assets
 * folder as a target for names that try to leave it.
 */
using Ovelle.Platform.Resources;

namespace Ovelle.Platform.Tests.Resources;

public sealed class FolderResourcesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly FolderResources resources;

    public FolderResourcesTests()
    {
        Directory.CreateDirectory(folder.File("assets/settings"));
        resources = new FolderResources(folder.File("assets"));
        // Must exist with a .json extension: "../secret" would then find it if the name were not
        // refused, so a null result cannot come from a missing file.
        File.WriteAllText(folder.File("secret.json"), "outside the assets folder");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes below the assets folder. Subfolders are not created, so only settings/ is available.
    /// </summary>
    void Put(string name, string text) => File.WriteAllText(folder.File("assets/" + name), text);

    /// <summary>
    /// The text stored is a label for the file that should be found. In the last row the name
    /// already has its extension and matches as given.
    /// </summary>
    [Theory]
    [InlineData("settings/Plain", "settings/Plain", "exact")]
    [InlineData("settings/Game", "settings/Game.json", "json")]
    [InlineData("settings/Deals", "settings/Deals.txt", "txt")]
    [InlineData("settings/Game.json", "settings/Game.json", "json")]
    public void Text_is_found_by_name_as_given_then_with_json_then_with_txt(string name, string file, string text)
    {
        Put(file, text);
        Assert.Equal(text, resources.LoadText(name));
    }

    [Fact]
    public void The_name_as_given_wins_over_json_which_wins_over_txt()
    {
        Put("settings/A", "exact");
        Put("settings/A.json", "json");
        Put("settings/A.txt", "txt");
        Put("settings/B.json", "json");
        Put("settings/B.txt", "txt");

        Assert.Equal("exact", resources.LoadText("settings/A"));
        Assert.Equal("json", resources.LoadText("settings/B"));
    }

    [Theory]
    [InlineData("card.png")]
    [InlineData("click.wav")]
    [InlineData("music.ogg")]
    [InlineData("font.ttf")]
    public void Media_paths_are_resolved_with_or_without_the_extension(string file)
    {
        Put(file, "x");
        var expected = folder.File("assets/" + file);
        // Asks for "card" when the file is card.png; the call after it uses the full name and must
        // give the same path.
        Assert.Equal(expected, resources.ResolvePath(Path.GetFileNameWithoutExtension(file)));
        Assert.Equal(expected, resources.ResolvePath(file));
    }

    [Theory]
    [InlineData("settings/Missing")]
    [InlineData("settings")]
    public void A_missing_resource_or_a_folder_gives_null(string name)
    {
        Assert.Null(resources.LoadText(name));
        Assert.Null(resources.ResolvePath(name));
    }

    /// <summary>
    /// Covers parent steps at the start and in the middle, a backslash as separator, a bare parent,
    /// empty and blank names, and a drive prefix.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("settings/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("C:/secret")]
    public void A_name_that_leaves_the_assets_folder_is_refused(string name)
    {
        Assert.Null(resources.LoadText(name));
        Assert.Null(resources.ResolvePath(name));
    }

    [Fact]
    public void A_rooted_name_is_refused_even_when_the_file_exists()
    {
        // The full path of a real file, extension included, so the refusal rests on the name being
        // rooted.
        var outside = folder.File("secret.json");
        Assert.Null(resources.LoadText(outside));
        Assert.Null(resources.ResolvePath(outside));
    }

    [Fact]
    public void A_sibling_folder_sharing_the_root_name_prefix_is_outside()
    {
        // "assets-other" begins with "assets", so comparing path prefixes without a closing
        // separator would accept it as inside the root.
        Directory.CreateDirectory(folder.File("assets-other"));
        File.WriteAllText(folder.File("assets-other/x.json"), "sibling");
        Assert.Null(resources.LoadText("../assets-other/x"));
    }
}
