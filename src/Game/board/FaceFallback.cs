/*
 * Lays three text marks over a card face and fills them with the suit's glyph and colour. Build
 * creates the texts and stores them in the component's fields, which SetCard then writes to, so a
 * component has to come from Build before SetCard is called.
 */
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Suit marks from the font for a face whose suit art is not there, so every card stays readable.</summary>
public sealed class FaceFallback : Component
{
    /// <summary>
    /// Indexed by suit number: diamonds, hearts, clubs, spades, so the first two are the red ones.
    /// </summary>
    static readonly string[] Glyphs = { "\u2666", "\u2665", "\u2663", "\u2660" };

    public Text corner = null!;
    public Text centre = null!;
    public Text foot = null!;

    /// <summary>Builds the marks under a face object of card size.</summary>
    public static FaceFallback Build(SceneObject face)
    {
        var o = face.CreateChild("FaceFallback").Stretch();
        var f = o.AddComponent<FaceFallback>();
        f.corner = o.CreateChild("CornerSuit").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(50, 50), new Vector2(36, -82))
            .AddComponent(new Text { FontSize = 44 });
        f.centre = o.CreateChild("CentreSuit").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(140, 120), new Vector2(0, -18))
            .AddComponent(new Text { FontSize = 104 });
        f.foot = o.CreateChild("FootSuit").Anchor(new Vector2(1, 1), new Vector2(1, 1), new Vector2(50, 50), new Vector2(-28, -30))
            .AddComponent(new Text { FontSize = 40 });
        return f;
    }

    public void SetCard(int suit, int rank)
    {
        // Pile bases carry suit -1; such a value leaves the marks as they were instead of indexing
        // outside Glyphs.
        if (suit < 0 || suit > 3) return;
        var colour = suit <= 1 ? new Rgba(0.8f, 0.1f, 0.1f) : new Rgba(0.08f, 0.08f, 0.1f);
        foreach (var t in new[] { corner, centre, foot })
        {
            t.Value = Glyphs[suit];
            t.Color = colour;
        }
    }
}
