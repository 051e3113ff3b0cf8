/*
 * Checks the scene's redraw signal, which tells a host whether a new frame is worth drawing. Table
 * builds a small scene with a card in a fading group, a text label and a button, then brings it to
 * rest. Change applies one named alteration to it, and the theory runs once for each name in
 * Changes. Needed looks at the signal without clearing it, while Take reads and clears it, so the
 * tests can tell one request from a repeated one.
 */
using System.Numerics;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Platform.Tests.Scene;

/// <summary>A scene at rest asks the host for no frame; each kind of change that shows asks for one.</summary>
public class RedrawSignalTests
{
    sealed class Table : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly SceneObject Card, Label, Group;
        public readonly Image Face;
        public readonly Text Words;
        public readonly AlphaGroup Fade;

        public Table()
        {
            Group = Host.Scene.CreateObject("group");
            Fade = Group.AddComponent<AlphaGroup>();
            Card = Group.CreateChild("card");
            Card.Size = new Vector2(100, 150);
            Card.LocalPosition = new Vector2(300, 300);
            Face = Card.AddComponent<Image>();
            Face.Sprite = "cards/back";
            Label = Host.Scene.CreateObject("label");
            Label.Size = new Vector2(200, 40);
            Label.LocalPosition = new Vector2(600, 600);
            Words = Label.AddComponent<Text>();
            Words.Value = "Time:00:00";
            var button = Host.Scene.CreateObject("button");
            button.Size = new Vector2(80, 40);
            button.LocalPosition = new Vector2(1000, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            // Creating the objects raises a request of its own. The step lets them settle and Take
            // clears that request, so whatever a test sees later comes from its own change.
            Host.Step();
            Host.Scene.Redraw.Take();
        }

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string> Changes => new()
    {
        "move", "turn", "grow", "recolour", "fade", "sprite", "flip narrowing", "text", "font size",
        "hide", "show new", "resize", "press", "key", "hover", "request",
    };

    /// <summary>
    /// Cases that break go on to a step, so the frame can notice the altered state. Cases that
    /// return skip it, so there the call itself must raise the request. Each name in Changes needs
    /// a case here; an unmatched one would only step and then fail the test.
    /// </summary>
    static void Change(Table t, string kind)
    {
        switch (kind)
        {
            case "move": t.Card.LocalPosition += new Vector2(0.5f, 0); break;
            // The group has no image of its own; what visibly turns is the card beneath it.
            case "turn": t.Group.LocalRotation = 3; break;
            case "grow": t.Card.Size = new Vector2(101, 150); break;
            case "recolour": t.Face.Color = Rgba.Grey; break;
            case "fade": t.Fade.Alpha = 0.5f; break;
            case "sprite": t.Face.Sprite = "cards/face"; break;
            case "flip narrowing": t.Face.ScaleX = 0.5f; break;
            case "text": t.Words.Value = "Time:00:01"; break;
            case "font size": t.Words.FontSize = 30; break;
            case "hide": t.Label.SetActive(false); break;
            case "show new": t.Host.Scene.CreateObject("window").AddComponent<Image>(); break;
            case "resize": t.Host.Scene.ScreenSize = new Vector2(1024, 768); break;
            // This point lies clear of the card, the label and the button, so a press asks for a
            // frame even when it hits none of them.
            case "press": t.Host.PointerDown(new Vector2(50, 50)); return;
            case "key": t.Host.PressKey(Key.Space); return;
            // The button's own position, so the pointer comes to rest on something that can react
            // to it.
            case "hover": t.Host.PointerMove(new Vector2(1000, 100)); return;
            case "request": t.Host.Scene.Redraw.Request(); return;
        }
        t.Host.Step();
    }

    [Fact]
    public void A_scene_at_rest_asks_for_no_frame_and_a_pointer_moving_over_nothing_asks_for_none()
    {
        using var t = new Table();
        for (int i = 0; i < 90; i++)
        {
            t.Host.Step();
            Assert.False(t.Host.Scene.Redraw.Take(), $"frame {i} at rest asked to be drawn");
        }
        // No object lies under this point, which sets it apart from the hover case.
        t.Host.PointerMove(new Vector2(40, 700));
        Assert.False(t.Host.Scene.Redraw.Needed);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_that_shows_asks_for_one_frame_and_then_rest_again(string kind)
    {
        using var t = new Table();
        Change(t, kind);
        Assert.True(t.Host.Scene.Redraw.Needed, kind + " did not ask for a frame");
        Assert.True(t.Host.Scene.Redraw.Take());
        // The request was just taken, so a signal after this step could only come from a change
        // still being reported though nothing moves any more.
        t.Host.Step();
        Assert.False(t.Host.Scene.Redraw.Take(), kind + " kept asking once it stood still");
    }
}
