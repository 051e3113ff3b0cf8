using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.UI;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>The keys desktop players expect, each taking the road of the HUD button it stands for.</summary>
public sealed class DesktopKeys : Component
{
    protected override void Update(float deltaTime)
    {
        var keys = Scene.Keyboard;
        if (keys.GetKeyDown(Key.F11)) Scene.ToggleFullScreen();
        var hud = HUDController.instance;
        // Keys respect the same shields as the pointer, and leave the game alone while a window lies over it.
        if (hud.IsShielded || hud.WinGame || OpenWindows.AnyWindow) return;
        // With the ring on the table Enter and Space act on the focused pile; the board focus reads them.
        bool focusShown = BoardFocus.instance?.Shown == true;
        bool ctrl = keys.GetKey(Key.LeftControl) || keys.GetKey(Key.RightControl);
        if ((ctrl && keys.GetKeyDown(Key.Z)) || keys.GetKeyDown(Key.Backspace)) Press(hud, "UndoButton");
        else if (keys.GetKeyDown(Key.F2) || (ctrl && keys.GetKeyDown(Key.N))) Sound.Instance.Press(ButtonSoundType.Click, hud.NewWinningDeal);
        else if (keys.GetKeyDown(Key.H)) Press(hud, "HintButton");
        else if (!focusShown && keys.GetKeyDown(Key.Space)) CardItemsDeck.instance.pressByDeck();
        else if (!focusShown && keys.GetKeyDown(Key.Enter) && hud.IsCompleteOffered) Press(hud, "AutoCompleteButton");
        else if (keys.GetKeyDown(Key.F1)) Sound.Instance.Press(ButtonSoundType.Click, hud.OnManualPressed);
        else if (keys.GetKeyDown(Key.Tab)) Press(hud, "PanelButton");
    }

    static void Press(HUDController hud, string button)
    {
        var b = hud.buttons[button];
        if (b.IsInteractable && b.SceneObject.ActiveInHierarchy) b.Invoke();
    }
}
