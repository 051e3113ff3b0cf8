using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Board;

/// <summary>Gaps, glides, shakes, flips and the deal on the real board.</summary>
public sealed class BoardMotionTests
{
    public static TheoryData<int, bool, bool, float, float> Gaps => new()
    {
        // length, close, portrait, screen ratio, gap
        { 21, true, true, 1.78f, -40f },
        { 21, false, true, 1.78f, -90f },
        { 11, true, true, 1.33f, -23.6364f },
        { 11, false, true, 1.33f, -90f },
        { 11, true, false, 1.78f, -16.3636f },
        { 11, false, false, 1.78f, -81f },
        { 10, false, false, 1.78f, -90f },
        { 20, false, false, 1.78f, -44.55f },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Column_gaps_shrink_with_the_length_as_the_screen_allows(int length, bool close, bool portrait, float ratio, float gap) =>
        Assert.Equal(gap, CardItem.GapFor(length, close, portrait, ratio), 3);

    [Fact]
    public void The_deal_sends_column_zero_first_leaves_twenty_four_in_the_stock_and_a_restart_deals_the_same()
    {
        using var h = new StageHarness();
        var starting = h.Game.GetStartingCards();
        Assert.Equal(starting[0].Id, h.View.tableuStacks[0]._childCard!.Id);
        for (int c = 0; c < 7; c++)
        {
            var pile = h.View.GetPile(h.View.tableuStacks[c]).Skip(1).ToList();
            Assert.Equal(c + 1, pile.Count);
            Assert.All(pile.SkipLast(1), card => Assert.False(card.IsOppened));
            Assert.True(pile[^1].IsOppened);
        }
        Assert.Equal(24, h.View.GetPile(h.View.stockStack).Count - 1);
        Assert.Equal(starting[28].Id, h.View.stockStack.getChildestCard().Id);
        var dealt = h.Layout();

        h.PressStock();
        h.Tap(h.View.containerStack.getChildestCard());
        h.Stage.OnRestartPressed();
        h.Settle();
        Assert.Equal(dealt, h.Layout());
        Assert.Empty(h.Stage.executor.executedCommands);
        Assert.Equal(0, h.Stage.managerLogic.moves);
    }

    [Fact]
    public void The_deal_sends_cards_three_hundredths_of_a_second_apart_and_lasts_about_a_second()
    {
        using var h = new StageHarness();
        h.Stage.OnNewGame();
        var sent = new List<double>();
        int inStock = 52;
        double start = h.Host.Scene.Time;
        while (h.View.cardsOnStage.Count < 65 || h.View.IsDealing || !h.View.IsAtRest())
        {
            h.Host.Step();
            int now = h.View.cardsOnStage.Count < 65 ? 52 : h.View.GetPile(h.View.stockStack).Count - 1;
            for (; inStock > now; inStock--) sent.Add(h.Host.Scene.Time);
            Assert.True(h.Host.Scene.Time - start < 3, "the deal never came to rest");
        }
        Assert.Equal(28, sent.Count);
        Assert.InRange(sent[^1] - sent[0], 27 * 0.03 - 0.025, 27 * 0.03 + 0.025);
        Assert.InRange(h.Host.Scene.Time - sent[0], 0.9, 1.5);
    }

    [Fact]
    public void A_glide_within_arrival_distance_ends_in_its_first_frame_and_runs_its_arrival_action()
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[0].getChildestCard();
        int arrived = 0;
        card.SceneObject.LocalPosition += new Vector2(1, 0);
        card.cardMove.Move(card.Id, card.SceneObject, h.View.tableuStacks[0].SceneObject, Vector2.Zero, () => arrived++, false);
        h.Host.Step();
        Assert.Equal(1, arrived);
        Assert.Equal(MoveType.None, card.cardMove.moveType);
        Assert.Equal(Vector2.Zero, card.SceneObject.LocalPosition);
    }

    [Fact]
    public void A_glide_replaced_by_another_never_runs_the_first_arrival_and_a_faster_speed_acts_at_once()
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[0].getChildestCard();
        var far = h.View.tableuStacks[6].SceneObject;
        var log = new List<string>();
        var mover = SmoothMovementManager.instance;
        mover.SetMovingSpeed(SmoothMovementManager.Speed.Solution1x);
        card.cardMove.Move(card.Id, card.SceneObject, far, Vector2.Zero, () => log.Add("first"), false);
        h.Host.Step(2);
        card.cardMove.Move(card.Id, card.SceneObject, h.View.tableuStacks[0].SceneObject, Vector2.Zero, () => log.Add("second"), false);
        var before = card.SceneObject.WorldPosition;
        h.Host.Step();
        float slow = Vector2.Distance(before, card.SceneObject.WorldPosition);
        mover.SetMovingSpeed(SmoothMovementManager.Speed.Solution3x);
        Assert.Equal(mover.speedSolution3x, mover.GetSmoothSpeed);
        h.Settle();
        Assert.Equal(new[] { "second" }, log);
        Assert.True(slow > 0);
    }

    [Fact]
    public void Two_shakes_a_tenth_apart_end_when_the_first_would_have_and_where_the_card_stood()
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[3].getChildestCard();
        var spot = card.SceneObject.LocalPosition;
        double start = h.Host.Scene.Time;
        h.View.ShakeCard(card);
        h.Host.StepSeconds(0.1);
        h.View.ShakeCard(card);
        while (card.shaker.shake) h.Host.Step();
        Assert.InRange(h.Host.Scene.Time - start, 0.15, 0.15 + 2 * h.Host.FrameTime);
        Assert.Equal(spot, card.SceneObject.LocalPosition);
    }

    [Fact]
    public void A_flip_takes_a_quarter_second_and_changes_face_at_its_middle()
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[6]._childCard!;
        Assert.False(card.isOppened);
        card.openCardAnim(true);
        double start = h.Host.Scene.Time;
        bool sawNarrow = false;
        while (card.turn)
        {
            h.Host.Step();
            sawNarrow |= card.backImage!.SceneObject.LocalScale.X < 0.5f;
        }
        Assert.True(sawNarrow);
        Assert.True(card.isOppened);
        Assert.InRange(h.Host.Scene.Time - start, 0.25 - h.Host.FrameTime, 0.25 + h.Host.FrameTime);
        Assert.Equal(1, card.faceImage!.SceneObject.LocalScale.X);
    }

    [Fact]
    public void Turning_a_card_face_down_while_its_flip_is_pending_keeps_it_face_down()
    {
        using var h = new StageHarness();
        var card = h.View.tableuStacks[6]._childCard!;
        h.View.TurnCard(card, true);
        h.View.TurnCard(card, false);
        h.Settle();
        Assert.False(card.isOppened);
        Assert.False(card.faceImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_magic_choice_never_takes_a_stock_or_waste_card_and_prefers_a_buried_one()
    {
        using var h = new StageHarness();
        for (int i = 0; i < 20; i++)
        {
            var (id, to) = (h.View.GetMagicMoveID()[0], h.View.GetMagicMoveID()[1]);
            if (id == 0) continue;
            var card = h.Card(id);
            Assert.DoesNotContain(card.rootCard!.Id, new[] { PileIds.DECK_STACK_HOLDER, IBoardFacts.WASTE_STACK_HOLDER });
            Assert.True(h.View.FindCardItem(to)!.rootCard!.isFoundation);
            bool anyBuried = h.View.foundationStacks.Any(f =>
            {
                var top = f.getChildestCard();
                int wanted = top.isRoot ? new[] { 14, 1, 27, 40 }[Array.IndexOf(h.View.foundationStacks, f)] : top.Id + 1;
                return h.View.FindCardItem(wanted) is { isOppened: false } w && w.rootCard!.isTableu;
            });
            if (anyBuried) Assert.False(card.isOppened);
        }
    }

    [Fact]
    public void A_long_column_is_compressed_to_stay_above_the_bottom_of_the_board()
    {
        using var h = new StageHarness();
        var column = h.View.tableuStacks[6];
        // Pile every stock card face up on the last column: far longer than any real game makes it.
        foreach (var card in h.View.GetPile(h.View.stockStack).Skip(1).Cast<CardItem>().Reverse().ToList())
        {
            card.openCard(true);
            h.View.MoveCard(card, column.getChildestCard(), false, null, false);
        }
        h.Settle();
        var top = column.getChildestCard();
        float bottom = top.SceneObject.LocalToWorld(new Vector2(0, -115)).Y;
        Assert.True(bottom >= Ovelle.Game.Layout.BoardLayout.BottomReserve - 1, $"the column reaches {bottom}");
    }
}
