using Ovelle.Game.Screens;
using Ovelle.Platform.Logging;
using SolitaireEngine;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    /// <summary>
    /// The win celebration over the hidden board, with the skip button up. <paramref name="action"/> runs exactly once:
    /// at the natural end, at the moment of a skip, or at once when the figure cannot dance.
    /// </summary>
    public void ShowDance(Action action)
    {
        var hud = HUDController.instance;
        var initer = dance as DanceIniter ?? DanceIniter.instance;
        bool finished = false;
        void Finish()
        {
            hud.SetWinAnimSkipButtonOff();
            initer?.Hide();
            if (finished) return;
            finished = true;
            action();
        }
        hud.SetWinAnimSkipButtonOn(Finish);
        SetActiveCards(false);
        var bases = Enumerable.Range(0, 4).Select(suit => getCardById(ThronSuits.BaseOf(suit)).SceneObject).ToArray();
        if (initer != null && initer.Show(bases[0], bases[1], bases[2], bases[3], Finish)) return;
        // A figure that cannot dance would leave the player before a hidden board with only the skip button to find.
        Log.Warning("ZeltoLog_SolitaireStageViewHelperClass:celebration ended at once: " + (initer?.dancerData?.InvalidReason ?? "no dance"));
        Finish();
    }

    /// <summary>True while the celebration's cards are on screen.</summary>
    public bool IsDancing => (dance as DanceIniter)?.manager.isAnimate == true;
}
