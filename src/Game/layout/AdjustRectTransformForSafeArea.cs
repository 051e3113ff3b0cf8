/*
 * Start works out, once, how much room the panel must give up at each end of the screen's longer
 * side, from the safe area, the ratio class and the cut-outs. Apply turns those amounts into edge
 * offsets in every frame, choosing the axis from the window's current shape, and SetOffsets writes
 * them as size and position. The amounts are screen pixels until Apply divides them by ratio.
 */
using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Layout;

/// <summary>
/// Keeps a stretched panel clear of the screen's cut-outs and, where asked, of a bottom banner. On the desktop the
/// safe area is the whole window, so only the per-class additions and the banner room move the panel.
/// </summary>
public sealed class AdjustRectTransformForSafeArea : Component
{
    public SceneObject rectT = null!;
    public float widthScreenSafe, heightScreenSafe;
    public bool adjustForBannerAd;
    public float bannerHeightMobile, bannerHeightLarge2, bannerHeightTable;

    /// <summary>Screen pixels per canvas unit; nothing is applied while it is 0 or less.</summary>
    public float ratio;

    public Vector2 originOffSetMax, originOffSetMin;
    public float addWidthScreenNormal, addHeightScreenNormal;
    public float addWidthScreenRatioLarge2, addHeightcreenRatioLarge2;
    public Vector2 addOffSetMaxLarge2, addOffSetMinLarge2;
    public float addWidthScreenRatioEqual2, addHeightcreenRatioEqual2;
    public Vector2 addOffSetMaxEqual2, addOffSetMinEqual2;
    public float addWidthScreenRatioTablet, addHeightcreenRatioTablet;
    public Vector2 addOffSetMaxTablet, addOffSetMinTablet;
    public float widthSafe, heightSafe;
    public int resolution;
    public float bannerHeight;
    public float ratioTablet = 1.5f;
    public Vector2 offSetMax, offSetMin;
    public List<(float width, float height)>? cutouts;
    public bool isUpdate;

    /// <summary>The screen's safe rectangle's size; the desktop window has no cut-outs.</summary>
    public Func<Vector2, Vector2> safeArea = screen => screen;

    protected override void Start()
    {
        isUpdate = false;
        rectT ??= SceneObject;
        var screen = Scene.ScreenSize;
        float longer = Math.Max(screen.X, screen.Y);
        var safe = safeArea(screen);
        float safeLonger = Math.Max(MathF.Floor(safe.X), MathF.Floor(safe.Y));
        // Only the longer sides are compared: a 2400 by 1080 screen with a safe area of 2300 by
        // 1080 gives 100 for both fields.
        widthScreenSafe = heightScreenSafe = longer - safeLonger;
        float f = RatioResolution.GetResolution(screen);
        // The tablet limit is tested first, then above 2, then exactly 2; whatever lies between
        // the limit and 2 takes the normal branch, the only one that multiplies its additions by
        // f.
        if (f <= ratioTablet) Take(bannerHeightTable, addWidthScreenRatioTablet, addHeightcreenRatioTablet, addOffSetMaxTablet, addOffSetMinTablet);
        else if (f > 2.0f) Take(bannerHeightLarge2, addWidthScreenRatioLarge2, addHeightcreenRatioLarge2, addOffSetMaxLarge2, addOffSetMinLarge2);
        else if (f == 2.0f) Take(bannerHeightLarge2, addWidthScreenRatioEqual2, addHeightcreenRatioEqual2, addOffSetMaxEqual2, addOffSetMinEqual2);
        else
        {
            bannerHeight = bannerHeightMobile;
            widthSafe = widthScreenSafe + addWidthScreenNormal * f;
            heightSafe = heightScreenSafe + addHeightScreenNormal * f;
            offSetMax = originOffSetMax;
            offSetMin = originOffSetMin;
        }
        foreach (var (w, h) in cutouts ?? [])
        {
            // Each cut-out adds its shorter side to both ends, so one of 200 by 80 adds 80 to
            // each.
            widthSafe += Math.Min(w, h);
            heightSafe += Math.Min(w, h);
        }
        // Comes after the class choice, which has already set a banner height that must not count
        // here.
        if (!adjustForBannerAd) bannerHeight = 0;
        Apply();
    }

    void Take(float banner, float addWidth, float addHeight, Vector2 addMax, Vector2 addMin)
    {
        bannerHeight = banner;
        widthSafe = widthScreenSafe + addWidth;
        heightSafe = heightScreenSafe + addHeight;
        offSetMax = originOffSetMax + addMax;
        offSetMin = originOffSetMin + addMin;
    }

    /// <summary>
    /// Repeating this lets a ratio set after Start, or a turned window, take effect in the next
    /// frame.
    /// </summary>
    protected override void Update(float deltaTime) => Apply();

    void Apply()
    {
        if (ratio <= 0) return;
        var screen = Scene.ScreenSize;
        // When lying, heightSafe insets the left edge and widthSafe the right; when upright, they
        // inset bottom and top. The banner is added undivided: heightSafe 100, ratio 2 and a
        // banner of 60 give 110 at the bottom.
        if (screen.X > screen.Y) SetOffsets(new Vector2(heightSafe / ratio, offSetMin.Y + bannerHeight), new Vector2(-widthSafe / ratio, offSetMax.Y));
        else SetOffsets(new Vector2(offSetMin.X, heightSafe / ratio + bannerHeight), new Vector2(offSetMax.X, -widthSafe / ratio));
    }

    /// <summary>The panel's lower-left and upper-right edge offsets from its anchors.</summary>
    public (Vector2 min, Vector2 max) Offsets =>
        (rectT.AnchoredPosition - rectT.SizeDelta * rectT.Pivot, rectT.AnchoredPosition + rectT.SizeDelta * (Vector2.One - rectT.Pivot));

    void SetOffsets(Vector2 min, Vector2 max)
    {
        // Inverse of Offsets. With pivot 0.5, edges -40 and 50 on one axis give size -90 and
        // position 5; the size must be set first because the position uses it.
        rectT.SizeDelta = max - min;
        rectT.AnchoredPosition = min + rectT.SizeDelta * rectT.Pivot;
    }
}
