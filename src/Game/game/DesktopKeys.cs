using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

/// <summary>Undo, a new deal and the stock from the keyboard, until the HUD brings its own buttons and keys.</summary>
public sealed class DesktopKeys : Component
{
    protected override void Update(float deltaTime)
    {
        var keys = Scene.Keyboard;
        // Keys must respect the same shields as the pointer: no moves during the deal or under a dragged card.
        if (HUDController.instance.IsShielded) return;
        bool ctrl = keys.GetKey(Key.LeftControl) || keys.GetKey(Key.RightControl);
        var stage = StageManager.instance;
        if ((ctrl && keys.GetKeyDown(Key.Z)) || keys.GetKeyDown(Key.Backspace)) stage.OnUndoPressed();
        else if (keys.GetKeyDown(Key.F2) || (ctrl && keys.GetKeyDown(Key.N))) NewWinningDeal(stage);
        else if (keys.GetKeyDown(Key.Space)) CardItemsDeck.instance.pressByDeck();
    }

    /// <summary>As the "Winning Deal" entry will: the stored pair is emptied so that a fresh one is drawn.</summary>
    static void NewWinningDeal(StageManager stage)
    {
        ContinueModeGame.instance.ClearAllDataCard(true);
        GameSettings.Instance.randomDeal = false;
        GameSettings.Instance.isCalendarGame = false;
        stage.OnNewGamePressed();
    }
}
