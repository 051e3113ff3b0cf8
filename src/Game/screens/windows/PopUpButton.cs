using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>One entry of the drop-up menu: a title drawn bright when it has an action, grey when not.</summary>
public sealed class PopUpButton : Component
{
    public static readonly Rgba DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Rgba colorSelected = Rgba.White;
    public Action? action;
    Text? titleLabel;

    /// <summary>The text label among the entry's children, found on first use since an entry may never have woken.</summary>
    public Text title => titleLabel ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException("A drop-up entry needs a text label among its children");

    public void SetUp(string title_name, bool enabled, Action? action)
    {
        title.Value = title_name;
        title.Color = enabled ? colorSelected : DisabledColor;
        this.action = action;
        if (SceneObject.GetComponent<Button>() is { } button) button.OnClick = OnClick;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>An entry clicks unless what it does makes its own sound, as a new game does.</summary>
    public void OnClick() => Sound.Instance.Press(ButtonSoundType.Click, () => action?.Invoke());
}
