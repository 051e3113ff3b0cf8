using System.Numerics;
using Ovelle.Platform.UI;
using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>Draws one text label: its lines aligned in the object's rectangle, at its size times the world scale.</summary>
public sealed class TextDrawer
{
    readonly FontBank fonts;

    public TextDrawer(FontBank fonts) => this.fonts = fonts;

    public void Draw(Text text, float windowHeight)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var o = text.SceneObject;
        var box = ScreenBox.From(o.WorldMatrix, o.Size, o.Pivot, 1f, windowHeight);
        // A label squeezed sideways (a card mid-turn) shrinks with its narrower side, so it never spills out of its card.
        float pixels = text.FontSize * MathF.Min(box.Scale.Y, MathF.Abs(box.Scale.X));
        if (pixels < 1f) return;
        var tint = o.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        float alpha = text.EffectiveAlpha * tint.A;
        if (alpha <= 0) return;

        var font = fonts.Get(text.Font, pixels);
        var color = RaylibColors.From(text.Color * tint, alpha);
        var lines = TextLayout.Lines(text.Value);
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            widths[i] = lines[i].Length == 0 ? 0 : Raylib.MeasureTextEx(font, lines[i], pixels, 0).X;

        var rect = BoxFrame.Begin(box);
        var at = TextLayout.Place(rect, widths, pixels, text.Alignment);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            // Whole pixels keep straight text sharp; turned text is smooth anyway.
            var p = box.IsRotated ? at[i] : new Vector2(MathF.Round(at[i].X), MathF.Round(at[i].Y));
            Raylib.DrawTextEx(font, lines[i], p, pixels, 0, color);
        }
        BoxFrame.End(box);
    }
}
