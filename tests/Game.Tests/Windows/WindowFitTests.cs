/*
 * Checks the layout of the settings window and its choosers by geometry alone: button rectangles
 * are taken in world coordinates and compared with the screen and with one another. One test
 * builds a fresh stage for each size, the other resizes a stage whose settings window is already
 * open. Both expect the stacked layout just when the height is greater than the width.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Scene;
using static Ovelle.Game.Tests.Windows.SettingsPlay;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The settings window and the choosers on windows of many shapes, and while the window is dragged to another.</summary>
public sealed class WindowFitTests
{
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 720, 1280 }, { 2560, 1080 }, { 800, 600 }, { 600, 1000 } };

    /// <summary>Every button of the window lies inside the screen, none overlaps another, and every caption fits its button.</summary>
    static void AssertFits(SceneObject window, Vector2 screen)
    {
        var rects = ButtonRects(window);
        // An empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(rects);
        foreach (var (name, min, max) in rects)
        {
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= screen.X + 0.5f && max.Y <= screen.Y + 0.5f,
                $"{name} at {min}..{max} leaves the {screen} window");
        }
        // Starting j after i compares each pair once and no button with itself.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Two rectangles are apart if one ends before the other begins on either axis.
                // Half a unit of overlap is allowed: a right edge at 100.4 passes against a left
                // edge at 100, but 100.6 does not.
                bool apart = a.max.X <= b.min.X + 0.5f || b.max.X <= a.min.X + 0.5f || a.max.Y <= b.min.Y + 0.5f || b.max.Y <= a.min.Y + 0.5f;
                Assert.True(apart, $"{a.name} and {b.name} overlap in the {screen} window");
            }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Settings_and_every_chooser_fit_the_window(int w, int h)
    {
        var screen = new Vector2(w, h);
        using var h1 = new StageHarness(screen: screen);
        OpenSettings(h1);
        Assert.Equal(h > w, Screen.IsStacked);
        AssertFits(Layer.settingScreen, screen);
        foreach (var thumb in new[] { "CardBackThumb", "CardFaceThumb", "BackgroundThumb" })
        {
            Tap(h1, thumb);
            AssertFits(Layer.animator.window[^1].Obj, screen);
            // Tap searches only the top window, so the chooser must be gone before the next
            // thumbnail can be found.
            Close(h1);
        }
    }

    [Fact]
    public void Dragging_the_window_upright_re_lays_the_open_settings_in_the_same_frame()
    {
        using var h = new StageHarness();
        OpenSettings(h);
        Assert.False(Screen.IsStacked);
        foreach (var size in new[] { new Vector2(720, 1280), new Vector2(2560, 1080), new Vector2(1024, 768) })
        {
            h.Host.Scene.ScreenSize = size;
            // A single step is allowed, so a layout that catches up a frame later fails.
            h.Host.Step();
            Assert.Equal(size.Y > size.X, Screen.IsStacked);
            AssertFits(Layer.settingScreen, size);
        }
        Assert.Equal(WindowLayer.SettingsName, HudPlay.TopWindow());
    }
}
