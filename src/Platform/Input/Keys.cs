namespace Ovelle.Platform.Input;

/// <summary>The keys the game listens to. Escape is also the device's Back key.</summary>
public enum Key
{
    Escape, Enter, Space, Backspace, Tab,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F11, F12,
    LeftControl, RightControl,
    PageUp, PageDown,
}

/// <summary>Key states for the current frame, fed by the host.</summary>
public sealed class KeyboardState
{
    readonly HashSet<Key> held = new(), pressed = new(), released = new();

    /// <summary>The host reports the keys held down this frame.</summary>
    public void Feed(IEnumerable<Key> down)
    {
        var now = down.ToHashSet();
        pressed.Clear();
        released.Clear();
        foreach (var k in now) if (!held.Contains(k)) pressed.Add(k);
        foreach (var k in held) if (!now.Contains(k)) released.Add(k);
        held.Clear();
        held.UnionWith(now);
    }

    /// <summary>A key went down or came up this frame.</summary>
    public bool ChangedThisFrame => pressed.Count > 0 || released.Count > 0;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => pressed.Contains(k);
    public bool GetKeyUp(Key k) => released.Contains(k);

    /// <summary>The Back key of a phone is Escape on the desktop.</summary>
    public bool BackReleased => GetKeyUp(Key.Escape);
}
