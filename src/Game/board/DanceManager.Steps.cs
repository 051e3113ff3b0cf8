/*
 * Advances the win celebration by fixed steps through three phases: cards leave in turn for their
 * tracks' starts, circle the tracks, then scatter out of the dance area. The phases share the
 * clock workAnimationTime, which each phase change sets back to zero while swapping the flags that
 * choose the steps. Init and Run must come first; the last step calls DirectStop, which clears the
 * flags.
 */
using System.Numerics;

namespace Ovelle.Game.Board;

public sealed partial class DanceManager
{
    protected override void FixedUpdate(float fixedDeltaTime)
    {
        if (!isAnimate || dancerData == null) return;
        float dt = fixedDeltaTime;
        workAnimationTime += dt;
        // A window that changes shape mid-dance changes the board's cards; the dancers follow.
        var scale = CardScale();
        foreach (var card in cardObj) card.LocalScale = scale;
        // The phase flags are independent: a skip while leaving lets the leaving step run beside the fly-out,
        // whose positions are written last.
        if (isWakingDeck) WakeStep(dt);
        if (isCircleAnimate) CircleStep(dt);
        if (isOutsideFlying) FlyOutStep();
    }

    void WakeStep(float dt)
    {
        var data = dancerData!;
        // The cap holds f at 1 while the last cards finish flying; with 13 cards at 1 s, f is 0.5
        // and floor(6.5) = 6 are awake.
        startDeckCurrentTime = Math.Min(startDeckCurrentTime + dt, WAKE_UP_DECK_TIME);
        float f = startDeckCurrentTime / WAKE_UP_DECK_TIME;
        for (int k = 0; k < data.Count; k++)
        {
            int first = data.FirstCard(k);
            int woken = (int)MathF.Floor(f * data.CardCount(k));
            var start = PositionInDancePlace(data.track[k][0]);
            for (int j = 0; j < woken && first + j < danceCard.Length; j++)
            {
                int i = first + j;
                var dancer = danceCard[i];
                // A card that has arrived counts as asleep again, so its next flight only leads to
                // the start it already stands on.
                if (dancer.IsSleep) dancer.SetFlyToStart(cardObj[i].LocalPosition, start, START_FLY_TIME);
                if (dancer.IsFlyingToStart) cardObj[i].LocalPosition = dancer.NextFrameToStart(dt);
            }
        }
        if (workAnimationTime <= WAKE_UP_DECK_TIME + START_FLY_TIME) return;
        isWakingDeck = false;
        workAnimationTime = 0;
        isCircleAnimate = true;
    }

    void CircleStep(float dt)
    {
        var data = dancerData!;
        for (int k = 0; k < data.Count; k++)
        {
            data.AddTimeToCircle(k, dt);
            float u = data.NormalizeCircleTime(k);
            int n = data.CardCount(k);
            // On the first lap card j leaves once u reaches (j + 1) / n: with n = 10 and u = 0.35,
            // three cards run at shares 0.25, 0.15 and 0.05 and seven wait.
            int running = data.IsLoop[k] ? n : (int)MathF.Floor(n * u);
            int first = data.FirstCard(k);
            var pivots = data.GetTrackPivots(k, u);
            var start = PositionInDancePlace(data.track[k][0]);
            for (int j = 0; j < n && first + j < cardObj.Length; j++)
                cardObj[first + j].LocalPosition = j < running ? PositionInDancePlace(pivots[j]) : start;
        }
        if (workAnimationTime <= autoStopTime) return;
        // Reads the positions written just above; the clock reset then lets the fly-out, which
        // follows in this same tick, begin at t = 0.
        CreateFinalCardPosition();
        workAnimationTime = 0;
        isCircleAnimate = false;
        isOutsideFlying = true;
    }

    void FlyOutStep()
    {
        float t = Math.Clamp(workAnimationTime / FLY_OUT_TIME, 0, 1);
        for (int i = 0; i < cardObj.Length; i++)
            cardObj[i].LocalPosition = Vector2.Lerp(startOutsizeCardPos[i], finalOutsizeCardPos[i], t);
        if (t >= 1) DirectStop();
    }

    /// <summary>
    /// Each card's fly-out runs from where it stands to a point outside the dance area, beyond the nearer half of
    /// each axis, so the cards scatter through the closest edges.
    /// </summary>
    public void CreateFinalCardPosition()
    {
        float w = dancePlace.Size.X, h = dancePlace.Size.Y;
        for (int i = 0; i < cardObj.Length; i++)
        {
            var at = cardObj[i].LocalPosition;
            startOutsizeCardPos[i] = at;
            float rx, ry;
            // Redraws until at least one axis lies outside: with w = 1000 and at.X = 700, rx falls
            // between 0 and 2000, and 1400 passes whatever ry is.
            do
            {
                rx = at.X > w / 2 ? Draw(0, 2 * w) : Draw(-w, w);
                ry = at.Y > h / 2 ? Draw(0, 2 * h) : Draw(-h, h);
            }
            while (rx > 0 && rx < w && ry > 0 && ry < h);
            finalOutsizeCardPos[i] = new Vector2(rx, ry);
        }
    }

    float Draw(float from, float to) => from + (float)random.NextDouble() * (to - from);
}
