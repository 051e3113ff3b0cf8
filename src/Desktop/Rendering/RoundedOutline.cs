using System.Numerics;

namespace Ovelle.Desktop.Rendering;

/// <summary>The outline of a rectangle with round corners, as points around it, for shapes the window library has no call for.</summary>
public static class RoundedOutline
{
    /// <summary>Enough segments per corner that the curve looks round at its size.</summary>
    public static int SegmentsFor(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 1.5f), 3, 24);

    /// <summary>Points going clockwise on the screen (y down), each corner's arc from one side to the next.</summary>
    public static Vector2[] Points(RectF rect, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        int segments = SegmentsFor(radius);
        var centres = new[]
        {
            new Vector2(rect.X + rect.Width - radius, rect.Y + radius),                // top right
            new Vector2(rect.X + rect.Width - radius, rect.Y + rect.Height - radius),  // bottom right
            new Vector2(rect.X + radius, rect.Y + rect.Height - radius),               // bottom left
            new Vector2(rect.X + radius, rect.Y + radius),                             // top left
        };
        var points = new Vector2[4 * (segments + 1)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Angles in the y-down frame: top right runs from straight up (-90°) to the right (0°), and so on round.
            float start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (int i = 0; i <= segments; i++)
            {
                float a = start + i * (MathF.PI / 2) / segments;
                points[n++] = centres[corner] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        }
        return points;
    }
}
