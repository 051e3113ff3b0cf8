using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>The smoothing time of card glides, chosen before each kind of action and read by every glide each frame.</summary>
public sealed class SmoothMovementManager : Component, ISceneShared
{
    /// <summary>What caused a move; each kind has its own smoothing time.</summary>
    public enum Speed
    {
        Deal = 0,
        Deck = 1,
        Move = 2,
        Undo = 3,
        Hint = 4,
        AutoComplete = 5,
        Solution1x = 6,
        Solution2x = 7,
        Solution3x = 8,
    }

    public float smoothTimeMove = 10f;
    public float distMove = 5f;
    public Speed currentSpeedType;
    public float speedDeal, speedDeck, speedMove, speedUndo, speedHint, speedAutoComplete;
    public float speedSolution1x, speedSolution2x, speedSolution3x;

    public static SmoothMovementManager instance => SceneInstances.Get<SmoothMovementManager>();

    public float GetDistanceMove => distMove;

    public float GetSmoothSpeed => smoothTimeMove;

    public void SetMovingSpeed(Speed speed)
    {
        currentSpeedType = speed;
        float? time = speed switch
        {
            Speed.Deal => speedDeal,
            Speed.Deck => speedDeck,
            Speed.Move => speedMove,
            Speed.Undo => speedUndo,
            Speed.Hint => speedHint,
            Speed.AutoComplete => speedAutoComplete,
            Speed.Solution1x => speedSolution1x,
            Speed.Solution2x => speedSolution2x,
            Speed.Solution3x => speedSolution3x,
            _ => null,
        };
        if (time is { } t) smoothTimeMove = t;
    }
}
