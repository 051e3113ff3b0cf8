/*
 * Draw projects the object into a window box, works out separate opacities for fill and border,
 * enters the box's frame and paints the fill, then the border over it. The fill is a texture when
 * the cache returns one and a flat rectangle otherwise, so a sprite that fails to load still shows
 * as a colour. Radius and border width become pixels in Draw; the helpers work in pixels only.
 */
using System.Numerics;
using Ovelle.Platform.UI;
using Raylib_cs;
using Image = Ovelle.Platform.UI.Image;

namespace Ovelle.Desktop.Rendering;

/// <summary>Draws one image: its sprite, or a flat rectangle with rounded corners, then its border inside the edge.</summary>
public sealed class ImageDrawer
{
    readonly TextureCache textures;

    public ImageDrawer(TextureCache textures) => this.textures = textures;

    public void Draw(Image image, float windowHeight)
    {
        var o = image.SceneObject;
        var box = ScreenBox.From(o.WorldMatrix, o.Size, o.Pivot, image.ScaleX, windowHeight);
        if (box.Rect.Width <= 0 || box.Rect.Height <= 0) return;

        var tint = o.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        float fillAlpha = image.EffectiveAlpha * tint.A;
        float borderAlpha = image.BorderColor.A * AlphaGroup.Multiplier(o) * tint.A;
        // The smaller axis scale sizes corners and border: at scale (2, 1) a radius of 10 stays 10
        // pixels. The image's own ScaleX narrows the rectangle but is not part of box.Scale.
        float unit = MathF.Min(box.Scale.X, box.Scale.Y);
        float radius = image.CornerRadius * unit;
        Texture2D? sprite = image.Sprite != null ? textures.Get(image.Sprite) : null;
        // Leave before Begin: for a turned box it pushes a matrix that only End pops, so no return
        // may stand between the two.
        if (fillAlpha <= 0 && (borderAlpha <= 0 || image.BorderWidth <= 0)) return;

        var rect = BoxFrame.Begin(box);
        if (fillAlpha > 0)
        {
            var fill = RaylibColors.From(image.Color * tint, fillAlpha);
            if (sprite is { } texture) DrawSprite(texture, rect, radius, box, image.PreserveAspect, fill);
            else FillRect(rect, radius, fill);
        }
        if (image.BorderWidth > 0 && borderAlpha > 0)
            DrawBorder(rect, radius, image.BorderWidth * unit, RaylibColors.From(image.BorderColor * tint, borderAlpha));
        BoxFrame.End(box);
    }

    static void DrawSprite(Texture2D texture, RectF rect, float radius, in ScreenBox box, bool preserveAspect, Color tint)
    {
        if (preserveAspect) rect = Fit(rect, texture.Width, texture.Height);
        if (radius >= 0.5f)
        {
            RoundedSprite.Draw(texture, rect, radius, box.FlipX, box.FlipY, tint);
            return;
        }
        // A negative source size mirrors the texture on that axis, while the target rectangle
        // keeps its positive size.
        var source = new Rectangle(0, 0, box.FlipX ? -texture.Width : texture.Width, box.FlipY ? -texture.Height : texture.Height);
        Raylib.DrawTexturePro(texture, source, rect.ToRaylib(), Vector2.Zero, 0, tint);
    }

    /// <summary>The largest rectangle of the picture's shape centred in the box.</summary>
    public static RectF Fit(RectF box, float width, float height)
    {
        if (width <= 0 || height <= 0) return box;
        // A 100x200 picture in a 100x100 box gets scale min(1, 0.5) = 0.5, so it is drawn 50x100
        // with 25 pixels free on each side.
        float scale = MathF.Min(box.Width / width, box.Height / height);
        float w = width * scale, h = height * scale;
        return new RectF(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    }

    static void FillRect(RectF rect, float radius, Color color)
    {
        if (radius < 0.5f) Raylib.DrawRectangleRec(rect.ToRaylib(), color);
        else Raylib.DrawRectangleRounded(rect.ToRaylib(), Roundness(rect, radius), 0, color);
    }

    static void DrawBorder(RectF rect, float radius, float thickness, Color color)
    {
        // Capped at half the shorter side: in a 40x20 box a border of 15 becomes 10, which leaves
        // an inner height of 0 and ends in the solid fill below.
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2);
        if (thickness <= 0) return;
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleLinesEx(rect.ToRaylib(), thickness, color);
            return;
        }
        // The window library strokes rounded outlines outside the rectangle, so stroke an inset one
        // whose outer edge is the rectangle's own rounded edge.
        var inner = rect.Inset(thickness);
        // The floor keeps the radius positive when the border is thicker than the corner, as with
        // radius 6 and thickness 8.
        float innerRadius = MathF.Max(radius - thickness, 0.01f);
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            FillRect(rect, radius, color);
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(inner.ToRaylib(), Roundness(inner, innerRadius), 0, thickness, color);
    }

    /// <summary>The window library's roundness: the radius as a share of half the shorter side.</summary>
    static float Roundness(RectF rect, float radius) => Math.Clamp(2 * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);
}
