using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>
/// Glyph atlases of each font at a few sizes, made on first use. Text is drawn from the smallest atlas
/// at least as large as it, since shrinking a big atlas blurs small text and enlarging a small one blurs big text.
/// </summary>
public sealed class FontBank : IDisposable
{
    public const string DefaultFont = "fonts/DejaVuSans";
    public static readonly int[] AtlasSizes = { 24, 48, 96 };

    /// <summary>ASCII, Latin-1, the suits (black and white), the few marks the game's texts use, and the empty stock's two signs.</summary>
    public static readonly int[] Codepoints = Enumerable.Range(0x20, 0x7F - 0x20)
        .Concat(Enumerable.Range(0xA0, 0x100 - 0xA0))
        .Concat(new[] { 0x2660, 0x2661, 0x2662, 0x2663, 0x2664, 0x2665, 0x2666, 0x2667 })
        .Concat(new[] { 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2212 })
        .Concat(new[] { 0x21BB, 0x2298, 0x2605 })
        .ToArray();

    readonly IResources resources;
    readonly Dictionary<(string Name, int Size), Font?> atlases = new();
    readonly HashSet<string> reported = new();

    public FontBank(IResources resources) => this.resources = resources;

    /// <summary>The atlas size to draw text of this pixel height from.</summary>
    public static int ChooseAtlas(float pixelSize)
    {
        foreach (int s in AtlasSizes)
            if (s >= pixelSize) return s;
        return AtlasSizes[^1];
    }

    /// <summary>The font to draw with; falls back to the game's font and then the window's built-in one.</summary>
    public Font Get(string? name, float pixelSize)
    {
        int size = ChooseAtlas(pixelSize);
        return Atlas(string.IsNullOrEmpty(name) ? DefaultFont : name, size)
            ?? Atlas(DefaultFont, size)
            ?? Raylib.GetFontDefault();
    }

    Font? Atlas(string name, int size)
    {
        if (atlases.TryGetValue((name, size), out var known)) return known;
        var font = Load(name, size);
        atlases[(name, size)] = font;
        return font;
    }

    Font? Load(string name, int size)
    {
        var path = resources.ResolvePath(name);
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }
        if (reported.Add(name)) Log.Warning($"font not found or unreadable: {name}");
        return null;
    }

    public void Dispose()
    {
        foreach (var f in atlases.Values)
            if (f is { } font) Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
