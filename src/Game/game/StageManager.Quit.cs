using Ovelle.Game.Screens;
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
        if (SceneInstances.Find<ContinueModeGame>() is not { loadSuccess: true } resume) return;
        if (SceneInstances.Find<Board.SolitaireStageViewHelperClass>() is not { isNewGame: false }) return;
        // A demonstration is not the player's game: what the playback shows is never stored as theirs.
        if (SceneInstances.Find<HUDController>() is { IsSolutionLayout: true }) return;
        resume.SaveDataCardInMatch(false, null, null);
        resume.SaveTimeAndMove(managerLogic.moves, (int)managerLogic.timer, managerLogic.score);
    }
}
