using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;

namespace Ovelle.Game.Tests.Play;

/// <summary>Every way out keeps the board as it stands, a move still in flight included, and the clock as it reads.</summary>
public sealed class QuitInFlightTests
{
    [Fact]
    public void A_move_still_gliding_and_the_running_clock_come_back_after_a_quit()
    {
        var first = new StageHarness();
        first.PressStock();
        first.Host.StepSeconds(20);
        int clock = (int)first.Stage.managerLogic.timer;

        // A card that has a place to go, tapped, and the program left two frames later, its glide far from over.
        Ovelle.Game.Board.CardItem? Movable() => first.View.tableuStacks.Select(c => c.getChildestCard())
            .Append(first.View.containerStack.getChildestCard())
            .FirstOrDefault(c => !c.isRoot && c.isOppened && first.Game.HasBetterPlace(c.Id));
        for (int i = 0; i < 30 && Movable() == null; i++) first.PressStock();
        var card = Movable()!;
        first.Host.Tap(StageHarness.Grip(card));
        first.Host.Step(2);
        Assert.False(first.View.IsAtRest());
        var left = first.Layout();
        int moves = first.Stage.managerLogic.moves;

        using var second = new StageHarness(first.Quit());
        Assert.Equal(left, second.Layout());
        Assert.Equal(moves, second.Stage.managerLogic.moves);
        Assert.True((int)second.Stage.managerLogic.timer >= clock, $"clock {second.Stage.managerLogic.timer} < {clock}");
    }

    [Fact]
    public void A_quit_during_the_solution_playback_stores_nothing_of_it()
    {
        var first = new StageHarness();
        first.Press("SolutionButton");
        first.Host.StepSeconds(6);
        using var second = new StageHarness(first.Quit());
        Assert.Equal(0, second.Stage.managerLogic.moves);
        Assert.False(second.Hud.IsSolutionLayout);
    }
}
