using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>Draws a texture clipped to a round-cornered rectangle, as a fan of textured triangles.</summary>
public static class RoundedSprite
{
    public static void Draw(Texture2D texture, RectF rect, float radius, bool flipX, bool flipY, Color tint)
    {
        var points = RoundedOutline.Points(rect, radius);
        var centre = rect.Center;
        Rlgl.CheckRenderBatchLimit(points.Length * 3);
        // The texture after the mode: switching the batch to triangles resets its texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            // Counter-clockwise as the window sees it, or the library culls the triangle.
            Vertex(centre);
            Vertex(b);
            Vertex(a);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(System.Numerics.Vector2 p)
        {
            float u = (p.X - rect.X) / rect.Width, v = (p.Y - rect.Y) / rect.Height;
            Rlgl.TexCoord2f(flipX ? 1 - u : u, flipY ? 1 - v : v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
