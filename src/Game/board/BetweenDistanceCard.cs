using System.Collections;
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Compresses one tableau column's gaps as it grows, so a long column stays on screen.</summary>
public sealed class BetweenDistanceCard : Component
{
    public const float TWEEN_SECONDS = 0.1f;

    /// <summary>Objects under the base, base included, at the last pass.</summary>
    public int length;

    /// <summary>Card units the column may reach below its first card's centre; beyond it the gaps shrink further.</summary>
    public Func<float>? room;

    CardItem Base => SceneObject.GetComponent<CardItem>()!;

    protected override void Start() => StartRoutine(RecordLength());

    IEnumerator RecordLength()
    {
        yield return Wait.Seconds(1);
        length = Count();
    }

    int Count() => SceneObject.GetComponentsInChildren<CardItem>().Count();

    Routine? pass;

    /// <summary>A pass is waiting or moving cards.</summary>
    public bool IsPassing => pass is { IsRunning: true };

    public void CheckDistanceCard(bool resetLength)
    {
        StopAllRoutines();
        if (resetLength) length = 0;
        pass = StartRoutine(Pass());
    }

    IEnumerator Pass()
    {
        yield return Wait.Seconds(0.1);
        int n = Count();
        if (n == length) yield break;
        length = n;
        var cards = SceneObject.GetComponentsInChildren<CardItem>().ToList();
        var gaps = new float[n];
        var close = new bool[n];
        float total = 0;
        for (int i = 2; i < n; i++)
        {
            close[i] = !cards[i].isOppened || !cards[i - 1].isOppened;
            gaps[i] = cards[i].OffSetChildCard(n, close[i]);
            total -= gaps[i];
        }
        // Beyond the formula: in a window too short for the column, every gap gives up the same share.
        float limit = room?.Invoke() ?? float.MaxValue;
        float squeeze = total > limit && total > 0 ? Math.Max(limit, 0) / total : 1;
        var moves = new List<(CardItem Card, Vector2 From, Vector2 To)>();
        for (int i = 2; i < n; i++)
        {
            var at = new Vector2(0, gaps[i] * squeeze);
            // The card below keeps the same gap, so a card that lands later stands where this pass put it.
            SetGap(cards[i], close[i], at);
            SetGap(cards[i - 1], close[i], at);
            if (cards[i].cardMove.moveType == MoveType.None) moves.Add((cards[i], cards[i].SceneObject.LocalPosition, at));
        }
        if (!ContinueModeGame.instance.loadSuccess)
        {
            foreach (var m in moves) m.Card.SceneObject.LocalPosition = m.To;
            yield break;
        }
        for (float t = 0; t < TWEEN_SECONDS;)
        {
            yield return null;
            t += Scene.DeltaTime;
            float k = Math.Min(1, t / TWEEN_SECONDS);
            float ease = 1 - (1 - k) * (1 - k);
            foreach (var m in moves)
                if (m.Card.cardMove.moveType == MoveType.None && !m.Card.shaker.shake && !m.Card.IsDestroyed)
                    m.Card.SceneObject.LocalPosition = Vector2.Lerp(m.From, m.To, ease);
        }
    }

    static void SetGap(CardItem card, bool close, Vector2 gap)
    {
        if (close) card.offsetForAllChilds = gap;
        else card.offsetForAllChildsOpened = gap;
    }
}
