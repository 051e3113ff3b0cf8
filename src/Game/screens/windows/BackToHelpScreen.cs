using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The back button of a page opened from the help window: it closes the top window.</summary>
public sealed class BackToHelpScreen : Component
{
    protected override void OnEnable()
    {
        if (GameSettings.Instance.isSoundSet) _ = Sound.Instance;
    }

    public void OnBack() => PopUpManager.Instance.Close();
}
