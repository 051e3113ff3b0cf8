using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Layout;

/// <summary>The screen classes and the components that pick sizes, paddings and reference resolutions by them.</summary>
public sealed class AdaptiveLayoutTests
{
    [Theory]
    [InlineData(2160, 1080, RatioClass.Equal2)]
    [InlineData(2340, 1080, RatioClass.Large2)]
    [InlineData(2560, 1080, RatioClass.Large2)]
    [InlineData(1920, 1080, RatioClass.Normal)]
    [InlineData(1280, 720, RatioClass.Normal)]
    [InlineData(720, 1280, RatioClass.Normal)]
    [InlineData(2048, 1536, RatioClass.Tablet)]
    [InlineData(1024, 768, RatioClass.Tablet)]
    [InlineData(1500, 1000, RatioClass.Tablet)]
    [InlineData(800, 800, RatioClass.Tablet)]
    public void The_class_of_a_window_size(int w, int h, RatioClass expected)
    {
        Assert.Equal(expected, RatioResolution.Classify(new Vector2(w, h)));
        using var host = new HeadlessHost(new Vector2(w, h));
        var o = host.Scene.CreateObject("Row");
        var row = o.AddComponent<HorizontalLayoutGroup>();
        var element = host.Scene.CreateObject("Cell");
        var support = new LayoutSupportDisplay { layoutSupportType = LayoutSupportType.HorizontalOrVerticalLayoutGroup };
        // Each class gets its own spacing, so the one taken tells the class.
        support.layoutGroupNormalRatio = new() { useDefaultValue = false, spacing = 1, left = 1 };
        support.layoutGroupLarge2Ratio = new() { useDefaultValue = false, spacing = 2, left = 2 };
        support.layoutGroupEqual2Ratio = new() { useDefaultValue = false, spacing = 3, left = 3 };
        support.layoutGroupTabletRatio = new() { useDefaultValue = false, spacing = 4, left = 4 };
        o.AddComponent(support);
        var sizes = element.AddComponent(new LayoutSupportDisplay
        {
            layoutNormalRatio = new() { useDefaultValue = false, minWidth = 10, minHeight = 11 },
            layoutLarge2Ratio = new() { useDefaultValue = false, minWidth = 20, minHeight = 21 },
            layoutEqual2Ratio = new() { useDefaultValue = false, minWidth = 30, minHeight = 31 },
        });
        host.Step();
        float want = expected switch { RatioClass.Normal => 1, RatioClass.Large2 => 2, RatioClass.Equal2 => 3, _ => 4 };
        Assert.Equal(want, row.Spacing);
        Assert.Equal(want, row.Padding.Left);
        var minimum = element.GetComponent<LayoutElement>();
        // The tablet sizes are left at their default: the element keeps what it had, here none.
        if (expected == RatioClass.Tablet) Assert.Null(minimum);
        else Assert.Equal(want * 10 + 1, minimum!.MinHeight);
    }

    [Fact]
    public void Sizes_by_rate_follow_their_target_every_frame()
    {
        using var host = new HeadlessHost(new Vector2(1280, 720));
        var target = host.Scene.CreateObject("Target");
        target.Size = new Vector2(400, 300);
        var o = host.Scene.CreateObject("Cell");
        var support = o.AddComponent(new LayoutSupportDisplay { rectTarget = target, layoutNormalRatio = new() { useDefaultValue = false, useRateRect = true, minWidth = 2, minHeight = 0 } });
        host.Step();
        Assert.True(support.isUpdate);
        Assert.Equal(200, o.GetComponent<LayoutElement>()!.MinWidth);
        Assert.Equal(1, o.GetComponent<LayoutElement>()!.MinHeight);
        target.Size = new Vector2(800, 300);
        host.Step();
        Assert.Equal(400, o.GetComponent<LayoutElement>()!.MinWidth);
    }

    [Theory]
    [InlineData(1280, 720, false, 1280, 720)]
    [InlineData(1920, 1080, false, 1500, 1500)]
    [InlineData(1024, 768, false, 1400, 1400)]
    [InlineData(1920, 1080, true, 1280, 720)]
    public void The_reference_resolution_of_a_canvas_by_size_and_shape(int w, int h, bool onlyLandscape, float rw, float rh)
    {
        using var run = new SettingsRun();
        run.StartUp();
        using var host = new HeadlessHost(new Vector2(w, h));
        var canvas = host.Scene.CreateObject("Canvas");
        var scaler = canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720) });
        canvas.AddComponent(new ResolutionTablet { canvasScaler = scaler, resolutionTablet = new Vector2(1400, 1400), onlyLandscape = onlyLandscape });
        host.Step();
        if (onlyLandscape)
        {
            Assert.Equal(new Vector2(1500, 1500), scaler.ReferenceResolution);
            host.Scene.ScreenSize = new Vector2(h, w);
            host.StepSeconds(1.5);
        }
        Assert.Equal(new Vector2(rw, rh), scaler.ReferenceResolution);
    }

    [Theory]
    [InlineData(1080, 1920, 0, -80, 0, 80)]
    [InlineData(1920, 1080, -80, 0, 80, 0)]
    public void A_safe_area_80_pixels_short_insets_the_panel(int w, int h, float maxX, float maxY, float minX, float minY)
    {
        using var host = new HeadlessHost(new Vector2(w, h));
        var parent = host.Scene.CreateObject("Canvas");
        parent.Size = new Vector2(w, h);
        var panel = parent.CreateChild("Panel").Stretch();
        var safe = panel.AddComponent(new AdjustRectTransformForSafeArea
        {
            rectT = panel, ratio = 1, ratioTablet = 1.4f,
            safeArea = s => s.X > s.Y ? s - new Vector2(80, 0) : s - new Vector2(0, 80),
        });
        host.Step();
        Assert.Equal(new Vector2(minX, minY), safe.Offsets.min);
        Assert.Equal(new Vector2(maxX, maxY), safe.Offsets.max);
    }

    [Fact]
    public void With_ratio_zero_the_panel_keeps_its_offsets_and_the_desktop_window_needs_no_inset()
    {
        using var host = new HeadlessHost(new Vector2(1920, 1080));
        var parent = host.Scene.CreateObject("Canvas");
        var panel = parent.CreateChild("Panel").Anchor(Vector2.Zero, Vector2.One, new Vector2(-40, -40), new Vector2(5, 5));
        var kept = panel.AddComponent(new AdjustRectTransformForSafeArea { rectT = panel, ratio = 0 });
        var other = parent.CreateChild("Other").Stretch();
        var whole = other.AddComponent(new AdjustRectTransformForSafeArea { rectT = other, ratio = 1 });
        host.Step();
        Assert.Equal(new Vector2(-40, -40), panel.SizeDelta);
        Assert.Equal(new Vector2(5, 5), panel.AnchoredPosition);
        Assert.Equal(0, whole.widthSafe);
        Assert.Equal((Vector2.Zero, Vector2.Zero), whole.Offsets);
    }
}
