using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

public sealed partial class BoardFocus
{
    /// <summary>Units the ring stands clear of the cards it surrounds.</summary>
    public const float Margin = 12;

    // The first arrow key only shows the ring, on the stock, so the player sees where it starts.
    bool ShowFirst()
    {
        if (pile != null) return false;
        pile = View.stockStack;
        card = null;
        return true;
    }

    /// <summary>To the nearest pile that way: ahead counts fully, sideways twice, so the key keeps to its row or column.</summary>
    void Step(Vector2 direction)
    {
        if (ShowFirst()) return;
        var from = pile!.SceneObject.WorldPosition;
        CardItem? best = null;
        float bestScore = float.MaxValue;
        foreach (var p in Piles())
        {
            if (p == pile) continue;
            var d = p.SceneObject.WorldPosition - from;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1) continue;
            float side = MathF.Abs(Vector2.Dot(d, new Vector2(direction.Y, -direction.X)));
            float score = ahead + 2 * side;
            if (score < bestScore) { bestScore = score; best = p; }
        }
        if (best == null) return;
        pile = best;
        card = null;
    }

    /// <summary>Up and Down walk the face-up cards of a column, then leave it for the pile that way.</summary>
    void Walk(bool up)
    {
        if (ShowFirst()) return;
        var at = Focused;
        if (carried == null && pile!.isTableu && at is { isRoot: false })
        {
            if (up && at.parentCard is { isRoot: false, isOppened: true } under)
            {
                card = under;
                return;
            }
            if (!up && at._childCard is { } over)
            {
                card = over.hasChildCard ? over : null;
                return;
            }
        }
        Step(new Vector2(0, up ? 1 : -1));
    }

    /// <summary>Keeps the ring on the focus and the carried cards over it, every frame, as cards glide under them.</summary>
    void Follow()
    {
        var at = Focused;
        if (at == null)
        {
            SetRing(null);
            return;
        }
        var v = View;
        if (carried != null)
        {
            v.touchPoint.WorldPosition = at.SceneObject.LocalToWorld(SolitaireStageViewHelperClass.GetOffset(at) + Lift);
            SetRing((at, at));
        }
        else SetRing((at, pile!.isTableu ? at.getChildestCard() : at));
    }

    void SetRing((CardItem top, CardItem bottom)? around)
    {
        if (around is not { } run)
        {
            ring?.SetActive(false);
            return;
        }
        ring ??= MakeRing(View.touchPoint.Parent!);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in new[] { run.top, run.bottom })
        {
            var o = c.SceneObject;
            var (lo, size) = o.LocalRect;
            foreach (var corner in new[] { lo, lo + size })
            {
                var w = o.LocalToWorld(corner);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
        }
        var parent = ring.Parent!;
        float scale = Vector2.Distance(parent.LocalToWorld(Vector2.UnitX), parent.LocalToWorld(Vector2.Zero));
        if (scale <= 0) scale = 1;
        ring.WorldPosition = (min + max) / 2;
        ring.Size = (max - min) / scale + new Vector2(2 * Margin);
        ring.SetAsLastSibling();
        ring.SetActive(true);
    }

    SceneObject MakeRing(SceneObject overlay)
    {
        var o = overlay.CreateChild(RingName);
        o.AddComponent(new Image { Color = Rgba.Clear, BorderWidth = 9, BorderColor = RimColor, CornerRadius = 18, RaycastTarget = false });
        var inner = o.CreateChild("Gold").Stretch();
        inner.SizeDelta = new Vector2(-5, -5);
        inner.AddComponent(new Image
        {
            Color = Rgba.Clear, BorderWidth = 4, BorderColor = Screens.Windows.WindowFocus.RingColor, CornerRadius = 16, RaycastTarget = false,
        });
        o.SetActive(false);
        return o;
    }

    /// <summary>The ring object, once the first key has made it; tests read where it stands.</summary>
    public SceneObject? Ring => ring;
}
