namespace Ovelle.Game.Screens.Windows;

/// <summary>One button handed to a dialog or result window: caption, skin index and action.</summary>
public sealed class ResultButtonData
{
    public readonly string name;
    public readonly int color;
    public readonly Action? callback;

    public ResultButtonData(string name, int color, Action? callback)
    {
        this.name = name;
        this.color = color;
        this.callback = callback;
    }
}
