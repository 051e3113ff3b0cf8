using Ovelle.Platform.Scene;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    /// <summary>
    /// Every way out passes here while the scene still stands. A card still gliding already lies on its new pile in the
    /// board's tree, so a snapshot taken now is the board the player left, and the clock is stored as it stands; the
    /// save at rest would otherwise come too late for the last move and bring the clock back at that move's time.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (managerLogic == null || solitaire == null || managerLogic.isGameWin) return;
        // The same rule as every save at rest: only a dealt board of the player's own game, never the playback's.
        SceneInstances.Find<Board.SolitaireStageViewHelperClass>()?.SaveMatchIfLive();
    }
}
