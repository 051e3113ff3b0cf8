using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Board;

/// <summary>
/// A fixed game played through the pointer and the undo key: waste and foundation moves first, stock presses
/// (which turn the waste over once the stock is empty), undos and, when asked for, magic moves at fixed beats.
/// It remembers the position before every step of the undo history, so undoing later can be checked step by step.
/// </summary>
internal sealed class ResumeScript(bool magic = false)
{
    public readonly Stack<(string layout, int score)> before = new();
    public int draws, shortDraws, wasteTurns, undos, moves, openMagics, hiddenMagics;

    /// <summary>Face-down cards the magic took home, with their foundation's place in <see cref="StageHarness.Layout"/>.</summary>
    public readonly List<(int card, int pile)> hidden = new();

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
            if (magic && i % 3 == 1 && OnlyAcesHidden(h))
            {
                Magic(h, snapshot);
                if (h.Stage.executor.executedCommands.Count > history) before.Push(snapshot);
                continue;
            }
            var legal = h.LegalMoves();
            var pick = legal.OrderByDescending(m => Rank(h, m) - (magic && Homeward(m) ? 2 : 0)).FirstOrDefault();
            if (pick.card != null && i % 3 != 2) { h.DragOnto(pick.card, pick.target); moves++; }
            else Press(h);
            if (h.Stage.executor.executedCommands.Count > history) before.Push(snapshot);
        }
    }

    // With magic in play, column cards are left for the magic to take home.
    static bool Homeward((CardItem card, CardItem target) m) =>
        m.card.rootCard?.isTableu == true && (m.target.rootCard?.isFoundation == true || m.target.isFoundation);

    // Cards leaving the waste make the stock's size uneven, so draw three meets short draws.
    static int Rank(StageHarness h, (CardItem card, CardItem target) m) =>
        (m.card.rootCard == h.View.containerStack ? 2 : 0) + (m.target.rootCard?.isFoundation == true || m.target.isFoundation ? 1 : 0);

    /// <summary>The position as undo leaves it once the face-down cards the magic took home stay there.</summary>
    public string WithHiddenHome(string layout)
    {
        foreach (var (card, pile) in hidden) layout = TakenHome(layout, card, pile);
        return layout;
    }

    static string TakenHome(string layout, int card, int pile)
    {
        var piles = layout.Split(" | ").Select(p => p.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList()).ToList();
        Assert.Single(piles, p => p.Remove(card + "-"));
        Assert.Empty(piles[pile]);
        piles[pile].Add(card + "+");
        return string.Join(" | ", piles.Select(p => string.Join(" ", p)));
    }

    // The magic picks at random among face-down candidates. Aces go to empty foundations, where no earlier move
    // can have left a card, so only then is every earlier position of the undo history foreseeable.
    static bool OnlyAcesHidden(StageHarness h) =>
        h.View.foundationStacks.All(f => f.getChildestCard() is not { isRoot: false, Rank: < 13 } top
            || h.Card(top.Id + 1) is not { isOppened: false } next || !h.View.tableuStacks.Contains(next.rootCard));

    void Magic(StageHarness h, (string layout, int score) snapshot)
    {
        var steps = ContinueModeGame.instance.dataUserClickCard.dataCardResumes;
        int recorded = steps.Count;
        h.Press("MagicButton");
        if (steps.Count == recorded) return;
        var step = steps[^1];
        if (!step.IsHiddenMagic())
        {
            openMagics++;
            return;
        }
        hiddenMagics++;
        Assert.Equal(1, h.Card(step.id).Rank);
        int pile = 7 + Array.FindIndex(h.View.foundationStacks, f => f.Id == step.bestPlaceId);
        int points = h.Stage.managerLogic.score - snapshot.score;
        // The move has no undo, so every earlier position now comes back with the card at home and its points kept.
        var earlier = before.Reverse().Select(b => (TakenHome(b.layout, step.id, pile), b.score + points)).ToList();
        before.Clear();
        foreach (var b in earlier) before.Push(b);
        hidden.Add((step.id, pile));
    }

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
