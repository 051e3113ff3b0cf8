using Ovelle.Platform.Resources;

namespace Ovelle.Desktop.Tests;

/// <summary>What must be copied next to the program for it to draw.</summary>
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
