using System.Numerics;
using Raylib_cs;

namespace Ovelle.Desktop.Rendering;

/// <summary>
/// Draws a texture clipped to a round-cornered rectangle, as a fan of textured triangles, with a pixel-wide rim that
/// fades out past the edge: the card's edge is smooth without the cost of multisampling the whole window.
/// </summary>
public static class RoundedSprite
{
    /// <summary>How far past the outline the rim fades to nothing, in window pixels.</summary>
    public const float RimWidth = 1f;

    public static void Draw(Texture2D texture, RectF rect, float radius, bool flipX, bool flipY, Color tint)
    {
        var points = RoundedOutline.Points(rect, radius);
        var centre = rect.Center;
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var clear = new Color(tint.R, tint.G, tint.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(points.Length * 15);
        // The texture after the mode: switching the batch to triangles resets its texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            // Counter-clockwise as the window sees it, or the library culls the triangle.
            Vertex(centre, centre, tint);
            Vertex(b, b, tint);
            Vertex(a, a, tint);
            // The rim: each outline point pushed out from the corner's centre (or straight out along a side).
            var ao = a + RimWidth * Outward(a);
            var bo = b + RimWidth * Outward(b);
            Vertex(a, a, tint); Vertex(ao, a, clear); Vertex(b, b, tint);
            Vertex(b, b, tint); Vertex(ao, a, clear); Vertex(bo, b, clear);
            // Both turnings of the rim, so it shows whichever way the box is flipped.
            Vertex(a, a, tint); Vertex(b, b, tint); Vertex(ao, a, clear);
            Vertex(b, b, tint); Vertex(bo, b, clear); Vertex(ao, a, clear);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        Vector2 Outward(Vector2 p)
        {
            var inner = new Vector2(
                Math.Clamp(p.X, rect.X + radius, rect.X + rect.Width - radius),
                Math.Clamp(p.Y, rect.Y + radius, rect.Y + rect.Height - radius));
            var d = p - inner;
            if (d.LengthSquared() > 1e-6f) return Vector2.Normalize(d);
            // A square corner: out along the nearer side.
            float left = p.X - rect.X, right = rect.X + rect.Width - p.X, top = p.Y - rect.Y, bottom = rect.Y + rect.Height - p.Y;
            float m = MathF.Min(MathF.Min(left, right), MathF.Min(top, bottom));
            return m == left ? -Vector2.UnitX : m == right ? Vector2.UnitX : m == top ? -Vector2.UnitY : Vector2.UnitY;
        }

        void Vertex(Vector2 p, Vector2 uvAt, Color c)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            float u = (uvAt.X - rect.X) / rect.Width, v = (uvAt.Y - rect.Y) / rect.Height;
            Rlgl.TexCoord2f(flipX ? 1 - u : u, flipY ? 1 - v : v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
