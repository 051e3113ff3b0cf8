using Ovelle.Platform.Resources;

namespace Ovelle.Desktop.Hosting;

/// <summary>Finds shipped files by resource name (a path under the assets folder, with or without its extension).</summary>
public sealed class AssetFileResolver : IResources
{
    static readonly string[] Extensions = { ".png", ".jpg", ".ttf", ".otf", ".wav", ".ogg", ".json", ".txt" };

    public AssetFileResolver(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string? ResolvePath(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string basePath = Path.GetFullPath(Path.Combine(Root, name));
        // A name must not climb out of the assets folder.
        if (!basePath.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        if (File.Exists(basePath)) return basePath;
        foreach (var ext in Extensions)
            if (File.Exists(basePath + ext)) return basePath + ext;
        return null;
    }

    public string? LoadText(string name) => ResolvePath(name) is { } path ? File.ReadAllText(path) : null;
}
