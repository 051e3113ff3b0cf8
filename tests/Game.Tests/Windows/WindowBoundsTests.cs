/*
 * Shows each window in turn on a stage of a given size and collects whatever visible or clickable
 * part sticks out past the edges. One harness serves the whole list for a size, so a window is
 * closed again before the next is shown and the last entry of the stack is the one under test. New
 * windows must be added to the table to be covered.
 */
using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Board;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

/// <summary>Every window fits inside the game's window at every size the game accepts, upright or lying.</summary>
public sealed class WindowBoundsTests
{
    public static TheoryData<int, int> Sizes => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1024, 768 }, { 810, 1440 }, { 720, 1280 }, { 400, 360 }, { 360, 360 },
    };

    static readonly (string Name, Action<PopUpManager> Show)[] Windows =
    [
        ("statistics", m => m.ShowStats()),
        ("rules", m => m.ShowRule()),
        ("main menu", m => m.ShowMainMenu()),
        ("dialog", m => m.ShowDialog(Dialogs.ResetStats, null, null)),
        ("settings", m => m.ShowSettings()),
        ("card backs", m => m.ShowCardBack(null)),
        ("card faces", m => m.ShowCardFace(null)),
        ("backgrounds", m => m.ShowPlayBackground(null)),
        ("calendar", m => m.ShowCalendar()),
        ("win", m => m.ShowWin(null)),
        ("result", m => m.ShowResult(null, [new("Score: 120", Rgba.White, false, "Best: 300", Rgba.White)], false, [new("New Game", 1, null)])),
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Nothing_of_any_window_lies_outside_the_game_window(int width, int height)
    {
        using var h = new StageHarness(screen: new Vector2(width, height));
        h.Host.StepSeconds(1.5);
        var outside = new List<string>();
        foreach (var (name, show) in Windows)
        {
            var manager = PopUpManager.Instance;
            show(manager);
            // Waits for the slide to end; measured earlier, a window still on its way in would
            // count as outside.
            h.Host.StepSeconds(1.2);
            var top = manager.animator.window[^1].Obj;
            foreach (var o in top.Walk(includeInactive: false))
            {
                // Skips objects that have neither text to read nor an image that takes the
                // pointer, so plain containers may reach past the edge.
                if (o.GetComponent<Text>() is not { Value.Length: > 0 } && o.GetComponent<Image>() is not { RaycastTarget: true }) continue;
                var (min, max) = Bounds(o);
                // One unit of slack on each side absorbs rounding.
                if (min.X < -1 || min.Y < -1 || max.X > width + 1 || max.Y > height + 1)
                    outside.Add($"{name}: {o.Name} spans {min:F0}..{max:F0}");
            }
            manager.Close();
            h.Host.StepSeconds(1.2);
        }
        // Failures are gathered over all windows and reported together, cut to twelve so the
        // message stays readable.
        Assert.True(outside.Count == 0, $"{width}x{height}:\n" + string.Join("\n", outside.Take(12)));
    }

    /// <summary>
    /// Takes all four corners through the object's transform before finding the extremes, so the
    /// box is right for a turned object too, where two opposite corners alone could give too small
    /// a box.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Bounds(SceneObject o)
    {
        var (localMin, size) = o.LocalRect;
        Vector2[] corners = [localMin, localMin + size, localMin + new Vector2(size.X, 0), localMin + new Vector2(0, size.Y)];
        var world = corners.Select(o.LocalToWorld).ToArray();
        return (Vector2.Min(Vector2.Min(world[0], world[1]), Vector2.Min(world[2], world[3])),
                Vector2.Max(Vector2.Max(world[0], world[1]), Vector2.Max(world[2], world[3])));
    }
}
