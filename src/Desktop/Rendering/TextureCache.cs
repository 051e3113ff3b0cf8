using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>Sprite textures by resource name, loaded on first use; a missing one is reported once and then drawn flat.</summary>
public sealed class TextureCache : IDisposable
{
    readonly IResources resources;
    readonly Dictionary<string, Texture2D?> textures = new();

    public TextureCache(IResources resources) => this.resources = resources;

    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var known)) return known;
        var loaded = Load(name);
        textures[name] = loaded;
        return loaded;
    }

    /// <summary>Loads pictures ahead of their first use, so drawing them later costs no frame a load.</summary>
    public void Preload(IEnumerable<string> names)
    {
        foreach (var name in names) Get(name);
    }

    Texture2D? Load(string name)
    {
        var path = resources.ResolvePath(name);
        if (path == null)
        {
            Log.Warning($"sprite not found: {name}");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"sprite could not be loaded: {name} ({path})");
            return null;
        }
        // Card art is drawn well below its size; mipmaps keep it from shimmering.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
