/*
 * Builds the stage on a headless host, steps it for three seconds so that texts set after the
 * build are in place, and looks up each character in FontBank.Codepoints.
 */
using System.Numerics;
using Ovelle.Desktop.Rendering;
using Ovelle.Game.Screens;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Storage;
using Ovelle.Platform.UI;
using Ovelle.Tests.Shared;

namespace Ovelle.Desktop.Tests;

/// <summary>Every character the built stage can show has a glyph in the font atlases, so none is drawn as "?".</summary>
public sealed class SceneGlyphTests
{
    [Fact]
    public void Every_text_of_the_stage_and_its_windows_is_in_the_font_atlases()
    {
        using var registry = HeadlessRun.Open(new InMemoryPreferenceStore(), Path.Combine(AppContext.BaseDirectory, "assets"));
        HeadlessRun.StartUp();
        var host = new HeadlessHost(new Vector2(1280, 720));
        StageBuilder.Build(host.Scene);
        host.StepSeconds(3);

        // Inactive objects are walked too, since hidden windows also hold text. Line breaks are
        // skipped because they are never drawn, and each miss names its code point, text and
        // object.
        var missing = host.Scene.Roots
            .SelectMany(r => r.Walk(includeInactive: true))
            .SelectMany(o => o.GetComponents<Text>())
            .SelectMany(t => t.Value.Where(c => c != '\n' && !FontBank.Codepoints.Contains(c)).Select(c => $"U+{(int)c:X4} in \"{t.Value}\" ({t.SceneObject.Name})"))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }
}
