using System.Numerics;
using Ovelle.Game.Screens;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>
/// Flies the 52 celebration cards: off the foundations to their tracks' starts, round the figure's closed tracks,
/// then out of the screen. Everything moves on the scene's fixed step, so the pace is the same at any frame rate.
/// </summary>
public sealed partial class DanceManager : MonoHandler
{
    /// <summary>Seconds of circling.</summary>
    public const float autoStopTime = 20.0f;

    /// <summary>Seconds over which the cards leave the foundations.</summary>
    public const float WAKE_UP_DECK_TIME = 2.0f;

    /// <summary>Seconds of each card's flight to its track's start.</summary>
    public const float START_FLY_TIME = 0.6f;

    /// <summary>Seconds of the flight off the screen.</summary>
    public const float FLY_OUT_TIME = 0.5f;

    /// <summary>The whole celebration left alone: leaving, circling and the fly-out.</summary>
    public const float TOTAL_TIME = WAKE_UP_DECK_TIME + START_FLY_TIME + autoStopTime + FLY_OUT_TIME;

    public const int CARD_COUNT = 52;

    public Action? callback;
    public SceneObject[] cardObj = [];
    public SceneObject[] cardRT = [];
    public CardImage[] cardsImage = [];
    public SceneObject dancePlace = null!;
    public DancerData? dancerData;
    public bool isAnimate, isWakingDeck, isCircleAnimate, isOutsideFlying;
    public float startDeckCurrentTime;
    public float workAnimationTime;
    public DancerCard[] danceCard = [];
    public bool inited;
    public Vector2[] startOutsizeCardPos = [];
    public Vector2[] finalOutsizeCardPos = [];
    public int countCard;

    /// <summary>Where the fly-out targets are drawn from.</summary>
    public Random random = new();

    /// <summary>Places the cards on the four foundation rects (diamonds, hearts, clubs, spades) and takes the figure.</summary>
    public void Init(SceneObject[] rt, DancerData data)
    {
        dancerData = data;
        countCard = 0;
        for (int suit = 0; suit < rt.Length; suit++) InitCards(suit, rt[suit]);
        danceCard = new DancerCard[CARD_COUNT];
        for (int i = 0; i < danceCard.Length; i++) danceCard[i] = new DancerCard();
        startOutsizeCardPos = new Vector2[CARD_COUNT];
        finalOutsizeCardPos = new Vector2[CARD_COUNT];
        inited = true;
    }

    /// <summary>The next thirteen cards, ace to king of <paramref name="suit"/>, stand on <paramref name="rt"/> with their faces drawn.</summary>
    public void InitCards(int suit, SceneObject rt)
    {
        var scale = CardScale();
        for (int rank = 0; rank < 13 && countCard < cardObj.Length; rank++, countCard++)
        {
            var card = cardObj[countCard];
            card.WorldPosition = rt.WorldPosition;
            cardsImage[countCard].SetCard(suit, rank);
            card.LocalScale = scale;
        }
    }

    public void Run(Action? action)
    {
        callback = action;
        SetActiveCards(true);
        workAnimationTime = 0;
        startDeckCurrentTime = 0;
        // A stop asked for while nothing ran must not carry a fly-out into this celebration.
        isCircleAnimate = false;
        isOutsideFlying = false;
        isWakingDeck = true;
        isAnimate = true;
    }

    /// <summary>The skip, or the board's stop: the cards fly out from where they stand.</summary>
    public void DanceStop()
    {
        // Once flying out, a second skip does not start the flight again.
        if (!isAnimate || isOutsideFlying) return;
        CreateFinalCardPosition();
        workAnimationTime = 0;
        isCircleAnimate = false;
        isOutsideFlying = true;
    }

    /// <summary>Ends the celebration at once: hides the cards, clears every phase and runs the finished action.</summary>
    public void DirectStop()
    {
        SetActiveCards(false);
        isAnimate = isWakingDeck = isCircleAnimate = isOutsideFlying = false;
        workAnimationTime = 0;
        startDeckCurrentTime = 0;
        foreach (var card in cardObj) card.WorldPosition = Vector2.Zero;
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    public void SetActiveCards(bool value)
    {
        foreach (var card in cardObj) card.SetActive(value);
    }

    /// <summary>Every card to the same local position in the dance area.</summary>
    public void MoveCards(Vector2 pos)
    {
        foreach (var card in cardObj) card.LocalPosition = pos;
    }

    /// <summary>A normalised point of a track in the dance area's own coordinates.</summary>
    public Vector2 PositionInDancePlace(Vector2 normalize) => normalize * dancePlace.Size;

    /// <summary>
    /// The size the board gives its cards in the window's present shape, so the dancers match them: a board card's
    /// world scale (its base's when none is dealt) in the dance area's units.
    /// </summary>
    Vector2 CardScale()
    {
        if (SceneInstances.Find<SolitaireStageViewHelperClass>() is not { } view) return Vector2.One;
        var sample = view.cardsOnStage.Values.FirstOrDefault(c => !c.isRoot)?.SceneObject ?? view.foundationStacks[0].SceneObject;
        var place = dancePlace.WorldScale;
        return place.X == 0 || place.Y == 0 ? Vector2.One : sample.WorldScale / place;
    }
}
