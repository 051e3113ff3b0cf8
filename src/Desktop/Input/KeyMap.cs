using Ovelle.Platform.Input;
using Raylib_cs;

namespace Ovelle.Desktop.Input;

/// <summary>Which window keys stand for which game keys; several window keys may share one.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Window, Key Game)> Pairs = Build();

    static List<(KeyboardKey, Key)> Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            // Android's Back button arrives as its own key code; the game treats it as Escape.
            (KeyboardKey.Back, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F2, Key.F2),
            (KeyboardKey.F11, Key.F11),
            (KeyboardKey.F12, Key.F12),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
        };
        for (int i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        return pairs;
    }

    /// <summary>The game keys held now, each once.</summary>
    public static HashSet<Key> Held(Func<KeyboardKey, bool> isDown)
    {
        var held = new HashSet<Key>();
        foreach (var (window, game) in Pairs)
            if (isDown(window)) held.Add(game);
        return held;
    }
}
