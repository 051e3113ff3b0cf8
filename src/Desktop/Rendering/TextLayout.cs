/*
 * Splits text into lines and works out each line's corner from widths the caller has already
 * measured, so no font is needed here.
 */
using System.Numerics;
using Ovelle.Platform.UI;

namespace Ovelle.Desktop.Rendering;

/// <summary>Places lines of text in a rectangle by alignment (y down, one line height per line).</summary>
public static class TextLayout
{
    public static string[] Lines(string value) => value.Replace("\r\n", "\n").Split('\n');

    /// <summary>Top-left corner of each line.</summary>
    public static Vector2[] Place(RectF rect, IReadOnlyList<float> lineWidths, float lineHeight, TextAlign align)
    {
        // The alignment's number is read as a cell of a 3x3 grid, row by row: 5 gives column 2 and
        // row 1, right and middle. Reordering the enum would break this.
        int column = (int)align % 3, row = (int)align / 3;
        float block = lineWidths.Count * lineHeight;
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - block) / 2,
            _ => rect.Y + rect.Height - block,
        };
        var at = new Vector2[lineWidths.Count];
        for (int i = 0; i < at.Length; i++)
        {
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - lineWidths[i]) / 2,
                _ => rect.X + rect.Width - lineWidths[i],
            };
            at[i] = new Vector2(x, top + i * lineHeight);
        }
        return at;
    }
}
