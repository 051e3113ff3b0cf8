using Ovelle.Platform.Resources;

namespace Ovelle.Desktop.Tests;

public class ShippedAssetsTests
{
    [Theory]
    [InlineData("fonts/DejaVuSans")]
    [InlineData("fonts/DejaVuSans-Bold")]
    [InlineData("fonts/LICENSE-DejaVu.txt")]
    public void The_fonts_and_their_licence_ship_beside_the_program(string name)
    {
        Assert.NotNull(FolderResources.NextToExecutable().ResolvePath(name));
    }
}
