/*
 * Checks the table that turns window keys into game keys, without opening a window. KeyMap.Held is
 * given a predicate in place of the real keyboard, so each test decides which window keys count as
 * down and compares the resulting set of game keys.
 */
using Ovelle.Desktop.Input;
using Ovelle.Platform.Input;
using Raylib_cs;

namespace Ovelle.Desktop.Tests;

/// <summary>Which window keys reach the game as which keys.</summary>
public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_a_window_key()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Game).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => !mapped.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "no window key for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Letters_map_to_the_same_letters()
    {
        Assert.Equal(new HashSet<Key> { Key.Q }, KeyMap.Held(k => k == KeyboardKey.Q));
        Assert.Equal(new HashSet<Key> { Key.Z }, KeyMap.Held(k => k == KeyboardKey.Z));
    }

    [Fact]
    public void Escape_and_the_back_button_are_both_back()
    {
        // Two window keys held together still give a single Escape, because the result is a set.
        Assert.Equal(new HashSet<Key> { Key.Escape }, KeyMap.Held(k => k is KeyboardKey.Escape or KeyboardKey.Back));
        Assert.Equal(new HashSet<Key> { Key.Escape }, KeyMap.Held(k => k == KeyboardKey.Back));
    }

    [Fact]
    public void Both_enter_keys_are_enter()
    {
        Assert.Equal(new HashSet<Key> { Key.Enter }, KeyMap.Held(k => k == KeyboardKey.KpEnter));
    }
}
