/*
 * Reads the deal lists straight from the source tree, climbing from the test binaries' directory
 * to the first ancestor that holds tests/Game.Tests/Fixtures, so neither the working directory nor
 * a copy step matters.
 */
namespace Game.Tests.Support;

/// <summary>The solved deal lists kept beside the tests.</summary>
internal static class Fixtures
{
    public const string DrawOne = "solved_draw_one.txt";
    public const string DrawThree = "solved_draw_three.txt";

    public static string Text(string name) => File.ReadAllText(Path.Combine(Folder(), name));

    /// <summary>The [deal, solution] lines of the list's first pair.</summary>
    public static (string deal, string solution) FirstPair(string name)
    {
        // Splits on CRLF only: in a list saved with bare LF endings the whole text would be one
        // element and lines[1] would throw.
        var lines = Text(name).Split("\r\n");
        return (lines[0], lines[1]);
    }

    private static string Folder()
    {
        // Parent is null at the root of the drive, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", "Fixtures");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/Game.Tests/Fixtures not found above " + AppContext.BaseDirectory);
    }
}
