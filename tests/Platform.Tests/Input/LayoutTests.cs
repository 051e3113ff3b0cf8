/*
 * Checks layout by comparing computed sizes and positions with exact numbers. One test resizes the
 * screen under a scaled canvas and steps the host so that anchors are resolved again; the other
 * calls ApplyLayout directly, without stepping a frame. The y axis points up, so a larger y is
 * nearer the top.
 */
using System.Numerics;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.UI;

namespace Ovelle.Platform.Tests.Input;

public class LayoutTests
{
    [Fact]
    public void Anchored_objects_follow_the_canvas_when_the_window_changes()
    {
        using var host = new HeadlessHost(new Vector2(1280, 720));
        var canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        var bar = canvas.CreateChild("bar").Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 60), Vector2.Zero, new Vector2(0.5f, 1));
        host.Step();
        Assert.Equal(new Vector2(1280, 60), bar.Size);
        Assert.Equal(new Vector2(640, 720), bar.WorldPosition);

        host.Scene.ScreenSize = new Vector2(720, 1440);
        host.Step();
        // Matching the height doubles the scale; the bar still spans the width and hugs the top.
        Assert.Equal(2f, canvas.GetComponent<CanvasScaler>()!.ScaleFactor, 3);
        Assert.Equal(new Vector2(360, 1440), bar.WorldPosition);
        // Size is in canvas units: 720 / 2 = 360 wide, and multiplying by the scale of 2 gives
        // back the 720 pixels of the screen.
        Assert.Equal(720f, bar.Size.X * 2, 3);
    }

    [Fact]
    public void Row_column_and_grid_groups_place_active_children_with_padding_and_spacing()
    {
        using var host = new HeadlessHost();
        var row = host.Scene.CreateObject("row");
        row.Size = new Vector2(400, 100);
        row.Pivot = Vector2.Zero;
        row.AddComponent(new HorizontalLayoutGroup { Padding = Padding.All(10), Spacing = 5 });
        var a = row.CreateChild("a"); a.Size = new Vector2(50, 0); a.Pivot = Vector2.Zero;
        // Sits between a and b on purpose: if the inactive child took up space, b would start at
        // 120 instead of 65.
        var hidden = row.CreateChild("hidden"); hidden.Size = new Vector2(50, 0); hidden.SetActive(false);
        var b = row.CreateChild("b"); b.Size = new Vector2(70, 0); b.Pivot = Vector2.Zero;

        var grid = host.Scene.CreateObject("grid");
        grid.Size = new Vector2(300, 300);
        grid.Pivot = Vector2.Zero;
        grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(40, 40), Spacing = new Vector2(10, 10), Columns = 7 });
        var cells = Enumerable.Range(0, 9).Select(i => { var c = grid.CreateChild("c" + i); c.Pivot = Vector2.Zero; return c; }).ToList();

        host.Scene.ApplyLayout();
        // The padding puts a at 10, and b follows at 10 + 50 + 5 = 65. The heights of 0 are
        // stretched to the row's 100 less 10 on both sides, hence 80.
        Assert.Equal(new Vector2(10, 10), a.LocalPosition);
        Assert.Equal(new Vector2(65, 10), b.LocalPosition);
        Assert.Equal(80f, b.Size.Y);
        // Cells fill from the top left in steps of 40 + 10 = 50, so the first row sits at 300 - 40
        // = 260. Cell 6 lands at x 300, outside the 300 wide grid, because the column count
        // decides the wrapping and not the width. Cell 8 is row 1, column 1: (50, 260 - 50).
        Assert.Equal(new Vector2(0, 260), cells[0].LocalPosition);
        Assert.Equal(new Vector2(300, 260), cells[6].LocalPosition);
        Assert.Equal(new Vector2(50, 210), cells[8].LocalPosition);
    }
}
