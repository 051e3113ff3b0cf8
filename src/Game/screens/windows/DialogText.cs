namespace Ovelle.Game.Screens.Windows;

/// <summary>A dialog's title, message and button labels with their skin indexes; the caller adds the actions.</summary>
public sealed record DialogText(string Title, string Message, params (string Label, int Color)[] ButtonLabels)
{
    /// <summary>The button records with the actions in label order; missing actions leave a button without one.</summary>
    public List<ResultButtonData> Buttons(params Action?[] actions)
    {
        if (actions.Length > ButtonLabels.Length)
            throw new ArgumentException($"The dialog \"{Title}\" has {ButtonLabels.Length} buttons, not {actions.Length}", nameof(actions));
        return ButtonLabels.Select((b, i) => new ResultButtonData(b.Label, b.Color, i < actions.Length ? actions[i] : null)).ToList();
    }
}
