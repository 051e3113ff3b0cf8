using System.Numerics;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>
/// Tells the host whether the picture would differ from the one it last drew, so a board at rest costs no drawing.
/// It compares a fingerprint of everything the host draws (each live image and text: where it lands, its colour, fade
/// and tint, its picture or words) and the window's size; a press, a release or a key asks for a frame on its own.
/// </summary>
public sealed class RedrawSignal
{
    const ulong Seed = 14695981039346656037UL;
    readonly Scene.Scene scene;
    ulong? drawn;
    bool requested;
    bool wasDown;

    internal RedrawSignal(Scene.Scene scene) => this.scene = scene;

    /// <summary>Asks for the next frame to be drawn whatever the fingerprint says (for drawing it cannot see).</summary>
    public void Request() => requested = true;

    /// <summary>Whether the scene as it stands now needs drawing; it does not count as drawn.</summary>
    public bool Needed => requested || InputChanged() || drawn != Fingerprint();

    /// <summary>Answers <see cref="Needed"/> and, when it is, takes the scene as drawn; the host calls it once a frame.</summary>
    public bool Take()
    {
        bool input = InputChanged();
        wasDown = scene.Pointer.IsDown;
        var now = Fingerprint();
        bool needed = requested || input || drawn != now;
        requested = false;
        drawn = now;
        return needed;
    }

    bool InputChanged() => scene.Pointer.IsDown != wasDown || scene.Keyboard.ChangedThisFrame;

    /// <summary>A digest of what would be drawn now; equal digests draw the same picture.</summary>
    public ulong Fingerprint()
    {
        ulong h = Seed;
        Add(ref h, scene.ScreenSize);
        foreach (var root in scene.Roots)
            foreach (var o in root.Walk(includeInactive: false))
            {
                var components = o.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Graphic { Enabled: true } g and (Image or Text)) AddGraphic(ref h, o, g);
            }
        return h;
    }

    static void AddGraphic(ref ulong h, SceneObject o, Graphic g)
    {
        var m = o.WorldMatrix;
        Add(ref h, m.M11); Add(ref h, m.M12); Add(ref h, m.M21); Add(ref h, m.M22); Add(ref h, m.M31); Add(ref h, m.M32);
        Add(ref h, o.Size);
        Add(ref h, o.Pivot);
        Add(ref h, g.Color);
        Add(ref h, AlphaGroup.Multiplier(o));
        Add(ref h, o.GetComponent<Button>()?.CurrentTint ?? Rgba.White);
        switch (g)
        {
            case Image image:
                Add(ref h, 1);
                Add(ref h, image.Sprite);
                Add(ref h, image.ScaleX);
                Add(ref h, image.CornerRadius);
                Add(ref h, image.BorderWidth);
                Add(ref h, image.BorderColor);
                Add(ref h, image.PreserveAspect ? 1 : 0);
                break;
            case Text text:
                Add(ref h, 2);
                Add(ref h, text.Value);
                Add(ref h, text.Font);
                Add(ref h, text.FontSize);
                Add(ref h, (int)text.Alignment);
                break;
        }
    }

    static void Add(ref ulong h, int v) => h = (h ^ (uint)v) * 1099511628211UL;

    static void Add(ref ulong h, float v) => Add(ref h, BitConverter.SingleToInt32Bits(v));

    static void Add(ref ulong h, Vector2 v) { Add(ref h, v.X); Add(ref h, v.Y); }

    static void Add(ref ulong h, Rgba c) { Add(ref h, c.R); Add(ref h, c.G); Add(ref h, c.B); Add(ref h, c.A); }

    static void Add(ref ulong h, string? s)
    {
        if (s == null) { Add(ref h, -1); return; }
        Add(ref h, s.Length);
        foreach (char ch in s) Add(ref h, ch);
    }
}
