using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Platform.UI;

/// <summary>
/// A one-line text entry drawn into a <see cref="Text"/>: letters of any script, digits and spaces are typed at the
/// caret, Backspace takes the character before it, Left and Right move it, Enter submits. Escape is left to the
/// window stack, which closes whatever window the field lies on.
/// </summary>
public sealed class TextField : Component
{
    public const char CaretMark = '|';

    public Text label = null!;
    public int MaxLength { get; set; } = 16;
    public bool Focused { get; set; } = true;
    public string Value { get; private set; } = "";
    public int Caret { get; private set; }

    public Action<string>? OnChanged { get; set; }
    public Action? OnSubmit { get; set; }

    /// <summary>Replaces the text and puts the caret at its end.</summary>
    public void SetValue(string value)
    {
        Value = value.Length > MaxLength ? value[..MaxLength] : value;
        Caret = Value.Length;
        Redraw();
    }

    public static bool Accepts(char c) => char.IsLetterOrDigit(c) || c == ' ';

    protected internal override void Update(float deltaTime)
    {
        if (!Focused) return;
        string before = Value;
        foreach (char c in Scene.TextInput.Typed)
            if (Accepts(c) && Value.Length < MaxLength)
            {
                Value = Value.Insert(Caret, c.ToString());
                Caret++;
            }
        var keys = Scene.Keyboard;
        if (keys.GetKeyDown(Key.Backspace) && Caret > 0)
        {
            Value = Value.Remove(Caret - 1, 1);
            Caret--;
        }
        if (keys.GetKeyDown(Key.Left)) Caret = Math.Max(0, Caret - 1);
        if (keys.GetKeyDown(Key.Right)) Caret = Math.Min(Value.Length, Caret + 1);
        Redraw();
        if (Value != before) OnChanged?.Invoke(Value);
        if (keys.GetKeyDown(Key.Enter)) OnSubmit?.Invoke();
    }

    // The caret blinks at half-second beats, so the field reads as live.
    void Redraw()
    {
        if (label == null) return;
        bool caretOn = Focused && (owner?.Scene == null || (int)(Scene.Time * 2) % 2 == 0);
        label.Value = caretOn ? Value.Insert(Caret, CaretMark.ToString()) : Value;
    }
}
