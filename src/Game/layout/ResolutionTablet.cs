/*
 * Picks a canvas scaler's reference resolution from the window's size and shape. Start saves the
 * scaler's own value, measures the ratio once and sets a first choice. With onlyLandscape set,
 * Update then rewrites the value on every call from the current orientation, still using the ratio
 * taken in Start.
 */
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Layout;

/// <summary>Gives a canvas a larger reference resolution on big and on squarish (tablet-like) windows.</summary>
public sealed class ResolutionTablet : Component
{
    public Vector2 resolution = new(1500, 1500);
    public Vector2 resolutionTablet = new(1500, 1500);
    public Vector2 orginResolution;
    public bool onlyLandscape;
    public CanvasScaler canvasScaler = null!;
    public float ratioResolution;

    protected override void Start()
    {
        orginResolution = canvasScaler.ReferenceResolution;
        var screen = Scene.ScreenSize;
        float longer = Math.Max(screen.X, screen.Y);
        ratioResolution = RatioResolution.GetResolution(screen);
        if (longer >= 1500 && !onlyLandscape) canvasScaler.ReferenceResolution = resolution;
        // Runs second so that a squarish window wins: 2000 by 1500 gives 1.33 and ends with
        // resolutionTablet.
        if (ratioResolution <= 1.5f) canvasScaler.ReferenceResolution = resolutionTablet;
    }

    protected override void Update(float deltaTime)
    {
        if (!onlyLandscape) return;
        canvasScaler.ReferenceResolution = DeviceOrientationHandler.instance.isVertical ? orginResolution
            : ratioResolution <= 1.5f ? resolutionTablet : resolution;
    }
}
