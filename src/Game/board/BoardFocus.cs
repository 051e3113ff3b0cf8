using System.Numerics;
using Ovelle.Game.Screens;
using Ovelle.Game.Screens.Windows;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;
using SolitaireEngine;

namespace Ovelle.Game.Board;

/// <summary>
/// Keyboard play on the table: the arrow keys move a ring over the piles and the face-up cards of a column, Enter
/// picks up and drops through the same rules as the pointer, A sends a card home as a tap does.
/// </summary>
public sealed partial class BoardFocus : Component, ISceneShared
{
    public const string RingName = "Board Focus Ring";

    /// <summary>How far picked cards stand off the pile they hover over, in card units: a little up and right.</summary>
    public static readonly Vector2 Lift = new(14, 22);

    /// <summary>A dark rim under the gold so the ring reads on light felt and on white faces alike.</summary>
    public static readonly Rgba RimColor = new(0.08f, 0.06f, 0.02f, 0.85f);

    /// <summary>The pile with the focus: the stock, the waste, the foundations, then the columns.</summary>
    public CardItem? pile;

    /// <summary>The card of a column the player walked to; null stands for the pile's top.</summary>
    public CardItem? card;

    /// <summary>The picked card, carrying the cards on it, until it is dropped or put back.</summary>
    public CardItem? carried;

    SceneObject? ring;
    Vector2? lastPointer;

    public static BoardFocus? instance => SceneInstances.Find<BoardFocus>();

    /// <summary>True while the ring is on the table.</summary>
    public bool Shown => pile != null;

    SolitaireStageViewHelperClass View => SolitaireStageViewHelperClass.instance;

    /// <summary>The piles in board order.</summary>
    public List<CardItem> Piles()
    {
        var v = View;
        var piles = new List<CardItem>(13) { v.stockStack, v.containerStack };
        piles.AddRange(v.foundationStacks);
        piles.AddRange(v.tableuStacks);
        return piles;
    }

    /// <summary>The card the ring stands on: the walked-to card of a column, else the pile's top (or its base when empty).</summary>
    public CardItem? Focused
    {
        get
        {
            if (pile == null) return null;
            if (carried != null) return TopUnder(pile);
            if (card != null && card.rootCard == pile && card.isOppened && !card.SceneObject.IsDestroyed) return card;
            card = null;
            return pile.getChildestCard();
        }
    }

    // The carried cards still hang from their pile, so over its own pile the ring stands on the card they came from.
    CardItem TopUnder(CardItem root)
    {
        var top = root;
        for (var c = root._childCard; c != null && c != carried; c = c._childCard) top = c;
        return top;
    }

    protected override void Update(float deltaTime)
    {
        var pointer = Scene.Pointer.Position;
        bool moved = lastPointer is { } was && was != pointer;
        lastPointer = pointer;
        if (moved && Shown) Hide();
        if (!Playable())
        {
            // A window, the menu or the celebration takes the ring away; the next arrow brings it back.
            if (carried == null && Shown) Hide();
            return;
        }
        var keys = Scene.Keyboard;
        if (keys.GetKeyDown(Key.Right)) Step(new Vector2(1, 0));
        else if (keys.GetKeyDown(Key.Left)) Step(new Vector2(-1, 0));
        else if (keys.GetKeyDown(Key.Up)) Walk(up: true);
        else if (keys.GetKeyDown(Key.Down)) Walk(up: false);
        else if (Shown && keys.GetKeyDown(Key.Enter)) Press(space: false);
        else if (Shown && keys.GetKeyDown(Key.Space)) Press(space: true);
        else if (Shown && carried == null && keys.GetKeyDown(Key.A)) SendHome();
        Follow();
    }

    /// <summary>The table takes keys when the desktop keys would: no window, menu or playback on top, no celebration.</summary>
    bool Playable()
    {
        var hud = SceneInstances.Find<HUDController>();
        if (hud == null || hud.WinGame || OpenWindows.Top != OpenWindows.Layer.None) return false;
        // A carry raises the pointer's shield as a drag does; it is our own.
        return carried != null || !hud.IsShielded;
    }

    /// <summary>Takes the ring off and puts back anything picked.</summary>
    public void Hide()
    {
        PutBack();
        pile = null;
        card = null;
        SetRing(null);
    }

    /// <summary>Escape while carrying: the cards go back where they came from; false when nothing was carried.</summary>
    public bool PutBack()
    {
        if (carried == null) return false;
        Drop(new List<int>());
        return true;
    }

    void Press(bool space)
    {
        if (pile == null) return;
        if (carried != null)
        {
            if (!space) DropHere();
            return;
        }
        if (pile == View.stockStack) CardItemsDeck.instance.pressByDeck();
        else if (Focused is { isRoot: false, isOppened: true } c && (pile != View.containerStack || !c.hasChildCard)) Pick(c);
    }

    void SendHome()
    {
        if (pile == View.stockStack || Focused is not { isRoot: false, isOppened: true } c) return;
        View.clickByCard(c);
    }

    void Pick(CardItem c)
    {
        View.pressByCard(c);
        View.startDragCard(c);
        carried = c;
        card = null;
        c.cardMove.moveType = MoveType.Drag;
    }

    void DropHere()
    {
        var target = Focused!;
        // Over its own pile the drop is a put-back, as a drag let go where it started.
        var near = carried!.rootCard == pile ? new List<int>() : new List<int> { target.Id };
        Drop(near);
    }

    void Drop(List<int> near)
    {
        var c = carried!;
        carried = null;
        var v = View;
        v.clickedLast = c;
        v.dropCard(c, near);
    }
}
