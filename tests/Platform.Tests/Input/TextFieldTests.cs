/*
 * Checks text entry by sending typed text and key presses through a headless host to a focused
 * field. The shared helper builds the field with its label and returns it with records of its
 * callbacks, and the tests compare value, caret and label. The caret is an index into the value,
 * from 0 to its length.
 */
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.UI;

namespace Ovelle.Platform.Tests.Input;

/// <summary>The one-line text entry: typed characters at the caret, Backspace, the arrows, the limit and Enter.</summary>
public class TextFieldTests
{
    static (HeadlessHost host, TextField field, List<string> changes, int[] submits) Field(int max = 8)
    {
        var host = new HeadlessHost();
        var o = host.Scene.CreateObject("Field");
        var label = o.AddComponent(new Text());
        var changes = new List<string>();
        // A one-element array, so the callback and the test share the same counter; an int in the
        // returned tuple would be a copy stuck at 0.
        var submits = new int[1];
        var field = o.AddComponent(new TextField { label = label, MaxLength = max, OnChanged = changes.Add, OnSubmit = () => submits[0]++ });
        host.Step();
        return (host, field, changes, submits);
    }

    [Fact]
    public void Letters_of_any_script_digits_and_spaces_are_typed_and_other_marks_dropped()
    {
        var (host, field, changes, _) = Field(max: 20);
        using var _h = host;
        host.Type("Zoë 7-Анна!");
        Assert.Equal("Zoë 7Анна", field.Value);
        // The whole typed text is reported as one change, after the hyphen and exclamation mark
        // are dropped.
        Assert.Equal(["Zoë 7Анна"], changes);
        Assert.Equal(field.Value.Length, field.Caret);
    }

    [Fact]
    public void Backspace_and_the_arrows_work_at_the_caret_and_typing_stops_at_the_limit()
    {
        var (host, field, _, submits) = Field(max: 6);
        using var _h = host;
        host.Type("abcd");
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        // The caret moves from 4 to 2, so this removes b and leaves the caret at 1.
        host.PressKey(Key.Backspace);
        Assert.Equal("acd", field.Value);
        Assert.Equal(1, field.Caret);
        // With three characters in place and a limit of 6, X, Y and Z fit and W is dropped. The
        // caret is then at 4, so two of the four Right presses below have nowhere to go.
        host.Type("XYZW");
        Assert.Equal("aXYZcd", field.Value);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal(6, field.Caret);
        Assert.Equal(0, submits[0]);
        host.PressKey(Key.Enter);
        Assert.Equal(1, submits[0]);
    }

    [Fact]
    public void The_label_shows_the_caret_where_it_stands_and_an_unfocused_field_takes_nothing()
    {
        var (host, field, _, _) = Field();
        using var _h = host;
        field.SetValue("abc");
        host.PressKey(Key.Left);
        var label = field.label;
        bool sawCaret = false;
        // The caret may be hidden on some frames, so either label is accepted, but it must show at
        // least once in 60 frames.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            sawCaret |= label.Value == "ab|c";
            Assert.True(label.Value is "ab|c" or "abc", label.Value);
        }
        Assert.True(sawCaret);
        field.Focused = false;
        host.Type("x");
        Assert.Equal("abc", field.Value);
    }
}
