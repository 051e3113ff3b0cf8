/*
 * Walks the scene from its roots and hands each enabled image or text to its drawer. One texture
 * cache and one font bank, owned here, serve the drawers for the renderer's whole life, so a
 * sprite or atlas is loaded once and reused in later frames.
 */
using Ovelle.Platform.Resources;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;
using Image = Ovelle.Platform.UI.Image;

namespace Ovelle.Desktop.Rendering;

/// <summary>Draws a scene's active objects in tree order, so later siblings land on top.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly TextureCache textures;
    readonly FontBank fonts;
    readonly ImageDrawer images;
    readonly TextDrawer texts;

    public SceneRenderer(IResources resources)
    {
        textures = new TextureCache(resources);
        fonts = new FontBank(resources);
        images = new ImageDrawer(textures);
        texts = new TextDrawer(fonts);
    }

    public void Draw(Scene scene, float windowHeight)
    {
        foreach (var root in scene.Roots.ToArray())
            foreach (var o in root.Walk(includeInactive: false))
            {
                var components = o.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    // Components of one object are drawn in list order, so a text listed after an
                    // image lies over it.
                    switch (components[i])
                    {
                        case Image { Enabled: true } image: images.Draw(image, windowHeight); break;
                        case Text { Enabled: true } text: texts.Draw(text, windowHeight); break;
                    }
                }
            }
    }

    public void Preload(IEnumerable<string> sprites) => textures.Preload(sprites);

    /// <summary>
    /// Unloading needs the graphics context, so call this while the window is still open.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
