using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>
/// Moves the drawing origin to a box's pivot and turns it for the length of one graphic, so rounded
/// rectangles, borders and text turn with their object instead of only textures doing so.
/// </summary>
public static class BoxFrame
{
    /// <summary>Starts drawing a box; returns its rectangle in the coordinates now in force.</summary>
    public static RectF Begin(in ScreenBox box)
    {
        if (!box.IsRotated) return box.WindowRect;
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Pivot.X, box.Pivot.Y, 0);
        Rlgl.Rotatef(box.Rotation, 0, 0, 1);
        return box.Rect;
    }

    public static void End(in ScreenBox box)
    {
        if (box.IsRotated) Rlgl.PopMatrix();
    }

    public static Rectangle ToRaylib(this RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
