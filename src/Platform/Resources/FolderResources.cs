using Ovelle.Platform.Logging;

namespace Ovelle.Platform.Resources;

/// <summary>
/// Resources as files under one assets folder. Names use forward slashes and may leave out the extension.
/// Names can come from stored settings, so a name that would leave the folder is refused.
/// </summary>
public sealed class FolderResources : IResources
{
    static readonly string[] TextExtensions = ["", ".json", ".txt"];
    static readonly string[] MediaExtensions = ["", ".png", ".wav", ".ogg", ".ttf"];

    public FolderResources(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The assets folder that ships next to the executable.</summary>
    public static FolderResources NextToExecutable() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root { get; }

    public string? LoadText(string name)
    {
        var path = Find(name, TextExtensions);
        if (path == null) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ZeltoLog_FolderResources:Cannot read {path}: {e.Message}");
            return null;
        }
    }

    public string? ResolvePath(string name) => Find(name, MediaExtensions);

    string? Find(string name, string[] extensions)
    {
        var basePath = Contained(name);
        if (basePath == null) return null;
        foreach (var ext in extensions)
        {
            var candidate = basePath + ext;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The full path of a name inside the root, or null when the name is empty or points outside it.</summary>
    string? Contained(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var segments = name.Split('/', '\\');
        bool escapes = Path.IsPathRooted(name) || name.Contains('\0') || name.Contains(':')
                       || segments.Any(s => s == "..");
        var full = escapes ? null : Path.GetFullPath(Path.Combine(Root, name));
        if (full == null || !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"ZeltoLog_FolderResources:Refused resource name \"{name}\": it is not inside the assets folder");
            return null;
        }
        return full;
    }
}
