/*
 * Runs the commands that CommandBuilder produces on small hand-made boards and checks the engine
 * state and the score. Make ties one game, its EngineManager and a builder together, so a
 * command's effect can be read from the game and its points from the manager. Two groups are
 * covered: player moves and draws, which turn cards and pay points, and steps converted from a
 * stored solution, which pay none. A Recorder takes the place of engine and view where only the
 * calls matter.
 */
using Game.Tests.Support;
using ManagerUtils;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Commands;

/// <summary>The builder's pairs on hand-made positions: turning, points once per card, draws, solution steps.</summary>
public sealed class CommandBuilderTests : IDisposable
{
    readonly SettingsRun run = new();
    readonly HeadlessHost host = new();

    // The view's move reads the match record of the live scene.
    public CommandBuilderTests() => host.Scene.CreateObject(ContinueModeGame.ObjectName).AddComponent<ContinueModeGame>();

    public void Dispose()
    {
        host.Dispose();
        run.Dispose();
    }

    /// <summary>
    /// In a layout, a number names a tableau column, F a foundation, W the waste and S the stock,
    /// and # marks a face-down card. Cards are listed from the bottom of the pile to the top.
    /// </summary>
    static (Solitaire game, CommandBuilder builder, EngineManager manager) Make(string layout)
    {
        var game = Boards.Make(layout);
        var manager = new EngineManager(game);
        return (game, new CommandBuilder(game, manager, new NullViewer()), manager);
    }

    static bool Open(Solitaire g, string token) => g.Board.FindCardItem(Boards.Id(token))!.IsOppened;

    [Fact]
    public void A_move_up_that_uncovers_a_face_down_card_turns_it_pays_ten_and_undo_takes_it_all_back()
    {
        var (g, b, m) = Make("1: #5c Ah; 2: Kd");
        // The cards of each holder as text, taken before the move, so the undo is checked against
        // the whole board and not only the score.
        var before = string.Join(",", g.data.holder.Select(p => string.Join(" ", p.Element)));
        // The arguments are the card, its destination and the card or holder it leaves. The first
        // flag is false when that parent is face down or a bare holder, and true when it is a
        // face-up card; the last flag marks a magic move.
        var c = b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("Ah"), PileIds.FOUNDATION_1, Boards.Id("5c"), false, true, false);
        c.execute(false);
        Assert.True(Open(g, "5c"));
        Assert.Equal(10, m.score);
        Assert.True(g.GetThronCardMove(Boards.Id("Ah")));
        c.unexecute();
        Assert.Equal(0, m.score);
        Assert.False(Open(g, "5c"));
        Assert.False(g.GetThronCardMove(Boards.Id("Ah")));
        Assert.Equal(before, string.Join(",", g.data.holder.Select(p => string.Join(" ", p.Element))));
    }

    [Fact]
    public void Up_down_and_up_again_pays_ten_and_five_once_each()
    {
        var (g, b, m) = Make("1: Kc; 2: 2h; F2: Ah");
        var history = new CommandExecutor();
        history.Execute(b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("2h"), Boards.Id("Ah"), PileIds.TABLEAU_2, false, true, false), true, false);
        Assert.Equal(10, m.score);
        // Coming down from the foundation pays 5 on top of the 10. The next move up pays nothing
        // because the card has already earned its foundation points.
        history.Execute(b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("2h"), Boards.Id("Kc"), Boards.Id("Ah"), true, true, false), true, false);
        Assert.Equal(15, m.score);
        history.Execute(b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("2h"), Boards.Id("Ah"), Boards.Id("Kc"), true, true, false), true, false);
        Assert.Equal(15, m.score);
        history.Unexecute();
        history.Unexecute();
        // The first undo takes back a move that paid nothing, 15 to 15, and the second takes back
        // the 5, leaving 10.
        Assert.Equal(10, m.score);
    }

    public static TheoryData<string, int, int> VegasPayments => new()
    {
        { "T2", PileIds.TABLEAU_2, 0 },
        { "F1", PileIds.FOUNDATION_1, 5 },
    };

    [Theory]
    [MemberData(nameof(VegasPayments))]
    public void Vegas_pays_five_for_a_foundation_and_nothing_for_the_tableau(string _, int destination, int paid)
    {
        // The scoring mode is switched before Make, so the manager is built with Vegas already
        // set.
        GameSettings.Instance.isStandardSet = false;
        GameSettings.Instance.isVegasSet = true;
        var (g, b, m) = Make(destination == PileIds.FOUNDATION_1 ? "W: Ah" : "W: Kh");
        // The waste holds an ace or a king depending on the case, so the id is read from the
        // board.
        int id = g.Board.ContainerStack.ChildCard!.Id;
        b.CreateMoveCardAndTryOpenParentCommand(id, destination, IBoardFacts.WASTE_STACK_HOLDER, false, true, false).execute(false);
        Assert.Equal(paid, m.score);
    }

    [Fact]
    public void The_magic_move_of_a_buried_face_down_card_turns_only_that_card()
    {
        var (g, b, _) = Make("1: #9c #Ah #7d 6s");
        // Ah lies between face-down cards and under 6s. With the magic flag it leaves alone, and
        // its parent 9c stays face down although the parent flag is false, which in an ordinary
        // move would turn it.
        b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("Ah"), PileIds.FOUNDATION_1, Boards.Id("9c"), false, true, true).execute(true);
        Assert.True(Open(g, "Ah"));
        Assert.False(Open(g, "9c"));
        Assert.False(Open(g, "7d"));
        Assert.Equal(Boards.Id("Ah"), g.data.holder[Data.THRON_MIN_INDEX].Element.Single().Id);
    }

    [Fact]
    public void Moving_the_waste_top_onto_a_column_leaves_the_next_waste_card_face_up_in_the_engine()
    {
        var (g, b, _) = Make("1: 8s; W: 3d 7h");
        b.CreateMoveCardAndTryOpenParentCommand(Boards.Id("7h"), Boards.Id("8s"), Boards.Id("3d"), true, true, false).execute(false);
        // Single also proves that 7h has left the waste and that 3d is the only card there.
        Assert.True(g.data.holder[Data.DECK_INDEX].Element.Single().IsOpened);
    }

    /// <summary>
    /// Counts of 1 to 3 are used as given; 0 and 7 fall back to a single draw.
    /// </summary>
    public static TheoryData<int, int> DrawCounts => new() { { 3, 3 }, { 2, 2 }, { 1, 1 }, { 0, 1 }, { 7, 1 } };

    [Theory]
    [MemberData(nameof(DrawCounts))]
    public void A_draw_of_several_is_one_step_of_that_many_single_draws(int times, int draws)
    {
        var r = new Recorder();
        // The recorder serves as engine and view at once. The engine's call is logged as
        // "ShiftDeck" and the view's as "ShiftDeck(True)", so exact comparison counts the two
        // halves separately.
        var b = new CommandBuilder(Boards.Make("S: 2c 3c 4c"), r, r);
        b.CreateShiftDeckCommand(times).execute(false);
        Assert.Equal(draws, r.Calls.Count(c => c == "ShiftDeck"));
        Assert.Equal(draws, r.Calls.Count(c => c == "ShiftDeck(True)"));
    }

    /// <summary>
    /// In draw one, a double or triple draw becomes two or three playback steps; in draw three it
    /// is one step. Nothing and the undefined action 9 add no step.
    /// </summary>
    public static TheoryData<int, bool, int> SolutionSteps => new()
    {
        { (int)ContractCommand.State.ShiftDeckThird, true, 3 },
        { (int)ContractCommand.State.ShiftDeckThird, false, 1 },
        { (int)ContractCommand.State.ShiftDeckTwice, true, 2 },
        { (int)ContractCommand.State.ShiftDeckTwice, false, 1 },
        { (int)ContractCommand.State.ShiftDeckOnece, false, 1 },
        { (int)ContractCommand.State.ReverseDeck, true, 1 },
        { (int)ContractCommand.State.Nothing, true, 0 },
        { 9, true, 0 },
    };

    [Theory]
    [MemberData(nameof(SolutionSteps))]
    public void Solution_entries_become_the_playback_steps_of_their_draw_mode(int action, bool isOneCard, int entries)
    {
        var (_, b, _) = Make("S: 2c 3c 4c");
        var steps = b.ConvertContractCommandToICommand(new List<ContractCommand> { new((ContractCommand.State)action, -1, -1) }, isOneCard);
        Assert.Equal(entries, steps.Count);
    }

    [Fact]
    public void Solution_steps_carry_no_points()
    {
        var (g, b, m) = Make("1: Ah; 2: 2h");
        var steps = b.ConvertContractCommandToICommand(new List<ContractCommand>
        {
            new(ContractCommand.State.Move, Boards.Id("Ah"), PileIds.FOUNDATION_1),
            new(ContractCommand.State.Move, Boards.Id("2h"), Boards.Id("Ah")),
        }, true);
        // The same kind of move to a foundation pays 10 when built as a player move, as the first
        // test shows.
        foreach (var s in steps) s.execute(false);
        Assert.Equal(0, m.score);
        // Two cards on the first foundation prove that the steps did run, so the score of 0 is not
        // the result of moves that never happened.
        Assert.True(g.IsComplete() == false && g.data.holder[Data.THRON_MIN_INDEX].Element.Count == 2);
    }
}
