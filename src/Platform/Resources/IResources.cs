namespace Ovelle.Platform.Resources;

/// <summary>Shipped data loaded by name (relative to the assets folder, without extension).</summary>
public interface IResources
{
    /// <summary>The text of a resource, or null when there is none by that name.</summary>
    string? LoadText(string name);

    /// <summary>The file behind a resource name (images, sounds, fonts), or null when it does not exist.</summary>
    string? ResolvePath(string name);
}
