namespace Ovelle.Platform.KillChild;

/// <summary>The keys and values the kill child writes, shared with the test that checks what survived.</summary>
public static class KillChildFormat
{
    public const int DefaultKeyCount = 400;
    public const string VersionKey = "version";
    public const string VersionFloatKey = "versionFloat";
    public const string ReadyLine = "ready";

    // Long values make each flush write tens of kilobytes, so a kill lands inside a write more often.
    const string Padding = "-the-same-version-in-every-key-or-the-file-is-torn";

    public static string Key(int index) => $"k{index:D4}";

    public static string Value(int version) => version + Padding;

    /// <summary>The version a value was written by, or null when it is not one of ours.</summary>
    public static int? VersionOf(string value) =>
        value.EndsWith(Padding, StringComparison.Ordinal) && int.TryParse(value[..^Padding.Length], out var v) ? v : null;
}
