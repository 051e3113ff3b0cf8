/*
 * Fits the board to the window: it computes the card scale, spaces the columns, hides covered
 * cards and applies the view settings. Update culls each frame and, when the screen size or
 * orientation differs from the remembered one, schedules a new drop radius and column spacing.
 * Spacing itself is left to each column's BetweenDistanceCard, which MoveCard also reaches through
 * CompressColumns.
 */
using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;

namespace Ovelle.Game.Board;

public sealed partial class SolitaireStageViewHelperClass
{
    Vector2 lastScreen;
    bool lastVertical;

    /// <summary>The card scale for the orientation, from the two size rectangles the board layout keeps.</summary>
    public Vector2 ConvertSizeCard(bool isPortrait)
    {
        // Every scale is a ratio to this width, so a base without a width yet gives scale one
        // instead of a division by zero.
        float baseWidth = foundationStacks[0].SceneObject.Size.X;
        if (baseWidth <= 0) return Vector2.One;
        float s;
        if (isPortrait)
        {
            var p = sizeCardPortrait.Size;
            // The shorter side decides: a 120 by 160 rectangle over a base 100 wide gives 1.2.
            s = Math.Min(p.X, p.Y) / baseWidth;
        }
        else
        {
            float w = sizeCardLandSpace.Size.X;
            s = w / baseWidth;
            float templateHeight = originCard.SceneObject.Size.Y;
            float screenHeight = Scene.ScreenSize.Y;
            if (w > 199 && s * templateHeight * 4 > 0.85f * screenHeight)
            {
                float q = s * templateHeight * 4 / (0.9f * screenHeight);
                s = q < 1 ? RatioResolution() : q;
            }
            // The cap applies however s was found: a width of 180 over a base of 120 gives 1.5,
            // cut to 1.2.
            s = Math.Min(s, 1.2f);
        }
        return new Vector2(s, s);
    }

    /// <summary>
    /// Scaling the bases is enough, because cards are their descendants and Attach keeps them at
    /// scale one.
    /// </summary>
    public void ScaleCard(bool isPortrait)
    {
        var s = ConvertSizeCard(isPortrait);
        foreach (var b in Bases()) b.SceneObject.LocalScale = s;
    }

    public void SetDistanceBetweenCard(bool resetLength)
    {
        foreach (var column in tableuStacks) column.SceneObject.GetComponent<BetweenDistanceCard>()?.CheckDistanceCard(resetLength);
    }

    /// <summary>
    /// Takes the pile left and the pile joined; a move within one column is handled once, and left
    /// is null for a card that had no pile.
    /// </summary>
    void CompressColumns(CardItem? left, CardItem joined)
    {
        if (left is { isTableu: true }) left.SceneObject.GetComponent<BetweenDistanceCard>()?.CheckDistanceCard(false);
        if (joined.isTableu && joined != left) joined.SceneObject.GetComponent<BetweenDistanceCard>()?.CheckDistanceCard(false);
    }

    /// <summary>
    /// Called from Start, so the first Update does not take the opening shape for a change.
    /// </summary>
    void WatchLayout()
    {
        lastScreen = Scene.ScreenSize;
        lastVertical = DeviceOrientationHandler.instance.isVertical;
    }

    /// <summary>A new window shape changes the room of every column and the reach of a drop.</summary>
    protected override void Update(float deltaTime)
    {
        CullCoveredCards();
        bool vertical = DeviceOrientationHandler.instance.isVertical;
        if (Scene.ScreenSize == lastScreen && vertical == lastVertical) return;
        // Stored before scheduling, so one change schedules one pass rather than one per frame
        // during the delay.
        lastScreen = Scene.ScreenSize;
        lastVertical = vertical;
        UI.Timer.Schedule(this, 0.05f, () =>
        {
            UpdateAttachRadius();
            SetDistanceBetweenCard(true);
        });
    }

    // The stock and foundations keep two cards drawn (the top may glide off and show the next); the waste keeps its
    // fan of three and the card under it.
    void CullCoveredCards()
    {
        if (stockStack == null) return;
        Cull(stockStack, 2);
        Cull(containerStack, 4);
        foreach (var f in foundationStacks) Cull(f, 2);
        // Cards dealt or moved out of a covered pile must show again wherever they land.
        foreach (var t in tableuStacks) Cull(t, int.MaxValue);
    }

    /// <summary>
    /// Covers all but the top keepDrawn cards, counting from the base: with 10 cards and 2 kept,
    /// indexes 0 to 7 are covered. A pile no larger than keepDrawn is fully shown, which is how
    /// int.MaxValue uncovers a column.
    /// </summary>
    static void Cull(CardItem? pileBase, int keepDrawn)
    {
        if (pileBase == null) return;
        int count = 0;
        for (var c = pileBase.childCard; c != null; c = c.childCard) count++;
        int i = 0;
        for (var c = pileBase.childCard; c != null; c = c.childCard, i++) c.SetCovered(keepDrawn < count && i < count - keepDrawn);
    }

    public void UpdateViewSettings()
    {
        smartOrientation?.SceneObject.GetComponent<BoardOrientation>()?.Apply(DeviceOrientationHandler.instance.isVertical);
        var cards = cardsOnStage.Values.Where(c => !c.isRoot).ToList();
        // Before the cards are built, as in Init, the template takes the card back instead.
        if (cards.Count > 0) foreach (var c in cards) c.UpdateCardBack();
        else originCard.UpdateCardBack();
        var s = GameSettings.Instance;
        HUDController.instance.SetBarsVisibility(s.isMoveTimeSet, s.isMoveTimeSet, s.isScoreSet);
        UI.Timer.Schedule(this, 1f, () => SetDistanceBetweenCard(true));
    }

    public void ChangeCardFace()
    {
        foreach (var c in cardsOnStage.Values) c.UpdateFace();
    }

    /// <summary>
    /// Bases stay active, so the win celebration can still start from the foundations.
    /// </summary>
    public void SetActiveCards(bool isActive)
    {
        foreach (var c in cardsOnStage.Values)
            if (!c.isRoot) c.SceneObject.SetActive(isActive);
    }
}
