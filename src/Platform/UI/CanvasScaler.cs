using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>
/// Makes its object the window-filling canvas: scales a reference resolution to the window,
/// matching the width (0), the height (1) or a blend between them.
/// </summary>
public sealed class CanvasScaler : Component, ILayoutGroup
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the width, 1 the height, in between blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void Awake() => Refresh();

    /// <summary>Runs in the layout pass, before anything under the canvas is placed.</summary>
    public void Arrange() => Refresh();

    /// <summary>Re-reads the window size.</summary>
    public void Refresh()
    {
        var screen = Scene.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0) return;
        float lw = MathF.Log2(screen.X / ReferenceResolution.X);
        float lh = MathF.Log2(screen.Y / ReferenceResolution.Y);
        ScaleFactor = MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        var o = SceneObject;
        o.UseAnchors = false;
        o.Pivot = Vector2.Zero;
        o.LocalPosition = Vector2.Zero;
        o.LocalRotation = 0;
        o.LocalScale = new Vector2(ScaleFactor);
        o.Size = screen / ScaleFactor;
    }
}
