using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// A fixed game played through the pointer and the undo key: waste and foundation moves first, stock presses
/// (which turn the waste over once the stock is empty) and undos at fixed beats. It remembers the position before
/// every step of the undo history, so undoing later can be checked step by step.
/// </summary>
internal sealed class ResumeScript
{
    public readonly Stack<(string layout, int score)> before = new();
    public int draws, shortDraws, wasteTurns, undos, moves;

    public void Play(StageHarness h, int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            int history = h.Stage.executor.executedCommands.Count;
            var snapshot = (h.Layout(), h.Stage.managerLogic.score);
            if (i % 7 == 6 && history > 0)
            {
                h.Host.PressKey(Key.Backspace);
                h.Settle();
                before.Pop();
                undos++;
                continue;
            }
            var legal = h.LegalMoves();
            var pick = legal.OrderByDescending(m => Rank(h, m)).FirstOrDefault();
            if (pick.card != null && i % 3 != 2) { h.DragOnto(pick.card, pick.target); moves++; }
            else Press(h);
            if (h.Stage.executor.executedCommands.Count > history) before.Push(snapshot);
        }
    }

    // Cards leaving the waste make the stock's size uneven, so draw three meets short draws.
    static int Rank(StageHarness h, (CardItem card, CardItem target) m) =>
        (m.card.rootCard == h.View.containerStack ? 2 : 0) + (m.target.rootCard?.isFoundation == true || m.target.isFoundation ? 1 : 0);

    void Press(StageHarness h)
    {
        int stock = h.View.GetPile(h.View.stockStack).Count - 1;
        var steps = ContinueModeGame.instance.dataUserClickCard.dataCardResumes;
        int recorded = steps.Count;
        h.PressStock();
        if (steps.Count == recorded) return;
        var step = steps[^1];
        if (stock == 0)
        {
            Assert.True(step.TurnDeck());
            wasteTurns++;
            return;
        }
        Assert.True(step.ShiftDeck());
        int drawn = Math.Min(stock, h.Settings.isOneCardSet ? 1 : 3);
        Assert.Equal(drawn, step.parentID);
        Assert.Equal(stock - drawn, h.View.GetPile(h.View.stockStack).Count - 1);
        draws++;
        if (drawn < (h.Settings.isOneCardSet ? 1 : 3)) shortDraws++;
    }
}
