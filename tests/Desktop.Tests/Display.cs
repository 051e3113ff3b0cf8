namespace Ovelle.Desktop.Tests;

/// <summary>The tests that open a real window need a screen; the test script provides a virtual one.</summary>
static class Display
{
    public static void Require()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("DISPLAY is not set: run the window tests under xvfb-run -a -s \"-screen 0 1280x720x24\" (scripts/test.sh does)");
    }

    /// <summary>The child's environment without any screen to reach.</summary>
    public static readonly IReadOnlyDictionary<string, string?> None = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };
}

/// <summary>Tests that drive a real window with xdotool find it by its title, so only one may be open at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
