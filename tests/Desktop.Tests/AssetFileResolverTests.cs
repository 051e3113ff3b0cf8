using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop.Tests;

public sealed class AssetFileResolverTests : IDisposable
{
    readonly string top = Directory.CreateTempSubdirectory("ovelle-assets-").FullName;
    readonly string root;

    public AssetFileResolverTests()
    {
        root = Path.Combine(top, "assets");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        File.WriteAllText(Path.Combine(root, "fonts", "Face.ttf"), "font");
        File.WriteAllText(Path.Combine(root, "rules.json"), "{}");
    }

    public void Dispose() => Directory.Delete(top, recursive: true);

    [Fact]
    public void Names_resolve_with_or_without_their_extension()
    {
        var r = new AssetFileResolver(root);
        Assert.Equal(Path.Combine(root, "fonts", "Face.ttf"), r.ResolvePath("fonts/Face"));
        Assert.Equal(Path.Combine(root, "fonts", "Face.ttf"), r.ResolvePath("fonts/Face.ttf"));
        Assert.Equal("{}", r.LoadText("rules"));
    }

    [Fact]
    public void Missing_names_and_names_outside_the_folder_are_null()
    {
        var r = new AssetFileResolver(root);
        File.WriteAllText(Path.Combine(top, "outside.txt"), "secret");
        Assert.Null(r.ResolvePath("fonts/Other"));
        Assert.Null(r.ResolvePath("../outside"));
        Assert.Null(r.LoadText(""));
    }

    [Fact]
    public void The_shipped_fonts_are_beside_the_program()
    {
        var r = new AssetFileResolver(Path.Combine(AppContext.BaseDirectory, "assets"));
        Assert.NotNull(r.ResolvePath("fonts/DejaVuSans"));
        Assert.NotNull(r.ResolvePath("fonts/DejaVuSans-Bold"));
    }
}
