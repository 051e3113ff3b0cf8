using Game.Tests.Support;
using Ovelle.Game.Controller;
using Ovelle.Game.Services;
using Ovelle.Game.Tests.Hud;
using Ovelle.Game.Tests.Settings;
using SolitaireEngine;

namespace Ovelle.Game.Tests.Board;

/// <summary>A stored solution that is not legal: the playback stops before the bad step, with a notice and a whole board.</summary>
public sealed class SolutionCheckTests
{
    static readonly (string deal, string solution) One = Fixtures.FirstPair(Fixtures.DrawOne);

    static string WithStep(string solution, int at, string step)
    {
        var steps = solution.Split('*').ToList();
        steps.Insert(at, step);
        return string.Join("*", steps);
    }

    public static TheoryData<string, string> BrokenSolutions()
    {
        var cards = One.deal.Split('*').Select(c => c.Split(':')[0]).ToArray();
        return new()
        {
            // The first card dealt is the first column, face up; the 22nd lies face down at the bottom of the seventh.
            { "a face-down card moved", WithStep(One.solution, 4, $"1:{cards[21]}:-101") },
            { "a card onto the card it carries", WithStep(One.solution, 0, $"1:{cards[0]}:{cards[0]}") },
            { "a card turned that lies face up", WithStep(One.solution, 2, $"2:{cards[0]}:-1") },
            { "the waste turned over with a full stock", WithStep(One.solution, 1, "6:-1:-1") },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenSolutions))]
    public void The_playback_stops_with_a_notice_before_a_step_that_is_not_legal_and_the_board_stays_whole(string _, string solution)
    {
        Global.ClearToasts();
        using var log = new LogCapture();
        using var h = new StageHarness(configure: s => s.calendarData = [One.deal, solution]);

        h.Press("SolutionButton");
        h.Host.StepSeconds(StageManager.SOLUTION_DELAY + 3);
        h.Settle();

        Assert.Contains(StageManager.SOLUTION_STOPPED_NOTICE, Global.Toasts);
        Assert.Contains(log.Lines, l => l.Contains("the stored solution stops at"));
        Assert.NotNull(HudPlay.TopWindow());
        Assert.False(h.Game.IsComplete());
        Assert.Equal(52, h.View.cardsOnStage.Values.Count(c => !c.isRoot && c.parentCard != null));
        Assert.Null(BoardConsistency.Compare(h.View, h.Game.data));

        // The player leaves through the question's restart and plays the deal on.
        HudPlay.TapWindowButton(h, "Restart");
        h.Settle(5);
        Assert.Null(BoardConsistency.Compare(h.View, h.Game.data));
        Assert.Equal(24, h.View.GetPile(h.View.stockStack).Count - 1);
    }
}
