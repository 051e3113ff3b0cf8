/*
 * Turns the undo, new game and restart presses into calls on the command history and the shared
 * deal flow.
 */
using Ovelle.Game.Board;
using Ovelle.Game.UI;

namespace Ovelle.Game.Controller;

public sealed partial class StageManager
{
    public void OnUndoPressed()
    {
        Sound.Instance.Up();
        if (!executor.HasCommands()) return;
        SetSpeed(SmoothMovementManager.Speed.Undo);
        executor.Unexecute();
        Sound.Instance.Shift();
        managerLogic.AddMoves();
    }

    public void OnNewGamePressed()
    {
        Sound.Instance.Up();
        GeneralNewGame();
    }

    public void OnRestartPressed()
    {
        // False keeps the stored deal, because the restart lays it out again.
        ContinueModeGame.instance.ClearAllDataCard(false);
        GeneralRestartGame();
    }
}
