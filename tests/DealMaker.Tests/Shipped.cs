namespace DealMaker.Tests;

/// <summary>The shipped deal lists and settings, found from the test's folder upwards.</summary>
internal static class Shipped
{
    public const string DrawOne = "draw-one.txt";
    public const string DrawThree = "draw-three.txt";

    public static byte[] Bytes(string list) => File.ReadAllBytes(Path.Combine(Root(), "assets", "deals", list));

    public static string Settings() => File.ReadAllText(Path.Combine(Root(), "assets", "settings", "GameSettings.json"));

    /// <summary>The first <paramref name="pairs"/> pairs of a shipped list as [deal, solution] lines.</summary>
    public static List<(string deal, string solution)> FirstPairs(string list, int pairs)
    {
        var lines = System.Text.Encoding.ASCII.GetString(Bytes(list)).Split("\r\n");
        return Enumerable.Range(0, pairs).Select(p => (lines[2 * p], lines[2 * p + 1])).ToList();
    }

    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "assets", "deals", DrawOne))) return dir.FullName;
        throw new DirectoryNotFoundException("assets/deals not found above " + AppContext.BaseDirectory);
    }
}
