/*
 * Checks where TextLayout puts the top left corner of each line, given the line widths and a line
 * height of 20, and how text is split into lines.
 */
using System.Numerics;
using Ovelle.Desktop.Rendering;
using Ovelle.Platform.UI;

namespace Ovelle.Desktop.Tests;

/// <summary>Where lines of text sit in their rectangle.</summary>
public class TextLayoutTests
{
    static readonly RectF Rect = new(100, 200, 300, 100);
    static readonly float[] Widths = { 50, 120 };

    [Fact]
    public void Upper_left_starts_at_the_corner_and_stacks_lines()
    {
        var at = TextLayout.Place(Rect, Widths, 20, TextAlign.UpperLeft);
        Assert.Equal(new[] { new Vector2(100, 200), new Vector2(100, 220) }, at);
    }

    [Fact]
    public void Middle_center_centres_each_line_and_the_block()
    {
        var at = TextLayout.Place(Rect, Widths, 20, TextAlign.MiddleCenter);
        // Two lines make a block 40 high, so it starts at 200 + (100 − 40) / 2 = 230; the first
        // line starts at 100 + (300 − 50) / 2 = 225.
        Assert.Equal(new[] { new Vector2(225, 230), new Vector2(190, 250) }, at);
    }

    [Fact]
    public void Lower_right_ends_at_the_far_corner()
    {
        var at = TextLayout.Place(Rect, Widths, 20, TextAlign.LowerRight);
        Assert.Equal(new[] { new Vector2(350, 260), new Vector2(280, 280) }, at);
    }

    [Fact]
    public void Lines_split_on_newlines_of_either_kind()
    {
        // The pair \r\n is one break, so the \n after it leaves one empty line.
        Assert.Equal(new[] { "a", "", "b" }, TextLayout.Lines("a\r\n\nb"));
    }
}
