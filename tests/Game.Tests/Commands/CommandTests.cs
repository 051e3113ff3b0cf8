/*
 * Tests the undo machinery from the bottom up: single commands, pairs, the history and the timed
 * list player. A command does its work in execute and reverses it in unexecute, and CommandsPair
 * nests commands so that one user action becomes one history entry. CommandExecutor keeps the
 * undoable entries, while CommandListUpdater plays a list over the host's frames. Recorder logs
 * the calls commands make on engine and view, and Probe logs its own runs.
 */
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Platform.Hosting;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Commands;

/// <summary>Command objects, pairs, the undo history and the command list player.</summary>
public sealed class CommandTests : IDisposable
{
    // The view's move reads the match record of the live scene, so every test has one.
    readonly HeadlessHost host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the call log starts empty every
    /// time.
    /// </summary>
    readonly Recorder r = new();

    public CommandTests() => host.Scene.CreateObject(ContinueModeGame.ObjectName).AddComponent<ContinueModeGame>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pair_of_pairs_undoes_the_inner_halves_in_reverse_order()
    {
        var log = new List<string>();
        var move = new CommandsPair(new CommandsPair(new Probe("m", log), new Probe("mt", log)), new CommandsPair(new Probe("v", log), new Probe("vt", log)));
        var all = new CommandsPair(move, new CommandsPair(new Probe("score", log), new Probe("flag", log)));
        all.execute(true);
        all.unexecute();
        // Probe writes its name when executed, adds ! when the flag passed to execute is true, and
        // puts ~ before it on undo. The undo half is the exact mirror of the first half; a pair
        // that undid its halves in forward order would break this at any depth.
        Assert.Equal(new[] { "m!", "mt!", "v!", "vt!", "score!", "flag!", "~flag", "~score", "~vt", "~v", "~mt", "~m" }, log);
        Assert.False(all.executed);
    }

    /// <summary>
    /// Each row holds a name, a factory, the call expected from execute and the call expected from
    /// unexecute. Moves undo by going to the old parent: the model move goes to -101 and back to
    /// 12. Turning a card in the model is its own reverse, while the view turn restores the state
    /// given at construction, so a card that was already face up stays up.
    /// </summary>
    public static TheoryData<string, Func<Recorder, ICommand>, string, string> Halves => new()
    {
        { "model move", m => new MoveCardSolitCommand(m, 5, PileIds.FOUNDATION_1, 12, true), "Move(5,-101,False)", "Move(5,12,False)" },
        { "model turn", m => new TurnCardSolitCommand(m, 7), "TurnCard(7)", "TurnCard(7)" },
        { "model draw", m => new ShiftDeckSolitCommand(m), "ShiftDeck", "UndoShiftDeck" },
        { "model waste turn", m => new TurnDeckSolitCommand(m), "ReverseDeck(False)", "ReverseDeck(True)" },
        { "foundation flag", m => new SetThronCradCommand(m, 3), "SetThron(3,True)", "SetThron(3,False)" },
        { "tableau flag", m => new SetCommunityCardCommand(m, 3), "SetCommunity(3,True)", "SetCommunity(3,False)" },
        { "points", m => new ScoringCommand(m, 10), "Score(10)", "Score(-10)" },
        { "view move", v => new MoveCardCommand(v, 5, PileIds.FOUNDATION_1, IBoardFacts.WASTE_STACK_HOLDER, true), "MoveCard(5,-101,True,False,False)", "MoveCard(5,-300,True,False,False)" },
        { "view turn of a face-down card", v => new TurnCardCommand(v, 9, false), "TurnCard(9,True)", "TurnCard(9,False)" },
        { "view turn of a face-up card", v => new TurnCardCommand(v, 9, true), "TurnCard(9,True)", "TurnCard(9,True)" },
        { "view draw", v => new ShiftDeckCommand(v, true), "ShiftDeck(True)", "ShiftDeck(False)" },
        { "view waste turn", v => new TurnDeckCommand(v, true), "TurnDeck(True)", "TurnDeck(False)" },
    };

    [Theory]
    [MemberData(nameof(Halves))]
    public void Each_half_calls_its_operation_and_its_undo_calls_the_reverse(string name, Func<Recorder, ICommand> make, string done, string undone)
    {
        var c = make(r);
        c.execute(false);
        c.unexecute();
        // The sequences are compared inside Assert.True so that the failure message can carry the
        // case name and the calls actually made.
        Assert.True(new[] { done, undone }.SequenceEqual(r.Calls), name + ": " + string.Join(" ", r.Calls));
    }

    [Fact]
    public void The_model_move_stores_the_magic_flag_but_moves_with_the_one_it_is_called_with()
    {
        // The model command is built with false and run with true, and True is what reaches the
        // engine. In the view's call the constructor flag comes first of the three booleans and
        // the execute flag last.
        new MoveCardSolitCommand(r, 5, PileIds.FOUNDATION_1, 12, false).execute(true);
        new MoveCardCommand(r, 5, PileIds.FOUNDATION_1, 12, true).execute(true);
        Assert.Equal(new[] { "Move(5,-101,True)", "MoveCard(5,-101,True,False,True)" }, r.Calls);
    }

    [Fact]
    public void View_commands_refuse_misuse_with_their_messages()
    {
        var move = new MoveCardCommand(r, 1, 2, 3, false);
        // A view move has to alternate: undo before execute throws, and so does a second execute
        // without an undo between them.
        Assert.Equal("Cant undo command not executed yet", Assert.Throws<InvalidOperationException>(move.unexecute).Message);
        move.execute(false);
        Assert.Equal("Cant execute command already executed", Assert.Throws<InvalidOperationException>(() => move.execute(false)).Message);
        Assert.Equal("Shake can't be unexecuted!", Assert.Throws<InvalidOperationException>(new ShakeCardCommand(r, 1).unexecute).Message);
        // Undoing a hint neither throws nor calls the view, unlike a shake, so the log below holds
        // only the one move.
        new MoveHintCommand(r, 4, 8).unexecute();
        Assert.Equal(new[] { "MoveCard(1,2,False,False,False)" }, r.Calls);
    }

    [Fact]
    public void A_view_move_during_a_resume_replay_leaves_the_board_but_counts_so_its_undo_moves_back()
    {
        // With loadSuccess false the view move is skipped, but the command still has to mark
        // itself executed, or the later undo would throw. That undo goes to 3, the parent given at
        // construction.
        ContinueModeGame.instance.loadSuccess = false;
        var move = new MoveCardCommand(r, 1, 2, 3, true);
        move.execute(false);
        Assert.Empty(r.Calls);
        Assert.True(move.executed);
        move.unexecute();
        Assert.Equal(new[] { "MoveCard(1,3,True,False,False)" }, r.Calls);
    }

    [Fact]
    public void The_history_keeps_only_undoable_commands_undoes_last_in_first_out_and_drops_a_resume_step()
    {
        var log = new List<string>();
        var history = new CommandExecutor();
        var record = ContinueModeGame.instance;
        // Two resume steps are recorded by hand so that the undo below has one to drop and one to
        // leave.
        record.AddDataStep(1, 2, 3, true);
        record.AddDataStep(4, 5, 6, false);
        // The second argument decides whether the command is kept for undo, the third is passed on
        // to execute. The shake therefore runs and is logged but never enters the history, and b
        // is logged as "b!".
        history.Execute(new Probe("a", log), true, false);
        history.Execute(new Probe("shake", log), false, false);
        history.Execute(new Probe("b", log), true, true);
        Assert.Equal(2, history.executedCommands.Count);

        history.Unexecute();
        Assert.Equal(new[] { "a", "shake", "b!", "~b" }, log);
        // One undo also removes the newest resume step, the one with id 4, so history and resume
        // record shrink together.
        Assert.Single(record.dataUserClickCard.dataCardResumes);
        Assert.Equal(1, record.dataUserClickCard.dataCardResumes[0].id);

        history.Reset();
        Assert.False(history.HasCommands());
        // The log still has four entries, which shows that Reset drops the commands without
        // undoing them.
        Assert.Equal(4, log.Count);
        Assert.Equal("no commands found", Assert.Throws<InvalidOperationException>(history.Unexecute).Message);
    }

    // A draw, 16 sent home twice (it came down between), 20 taken off 16, a draw. Only a model move of the card
    // itself counts: a move off 16 or onto it does not take 16.
    [Theory]
    [InlineData(16, new[] { "20", "draw" })]
    [InlineData(20, new[] { "draw" })]
    [InlineData(PileIds.FOUNDATION_1, new[] { "draw", "16", "16", "20", "draw" })]
    public void Forgetting_up_to_a_cards_move_drops_its_newest_move_and_everything_before(int id, string[] kept)
    {
        var history = new CommandExecutor();
        // Several entries share a name, so the map runs from command to name and the history can
        // be read back as names.
        var names = new Dictionary<ICommand, string>();
        void Add(string name, ICommand command)
        {
            names[command] = name;
            history.Execute(command, true, false);
        }
        // Builds a scored move to the foundation in the nested shape of a real one. The model move
        // sits three pairs deep, so the search has to go down through the pairs to find the card.
        ICommand Home(int card, int parent) => new CommandsPair(
            new CommandsPair(new CommandsPair(new MoveCardSolitCommand(r, card, PileIds.FOUNDATION_1, parent, false), new TurnCardSolitCommand(r, parent)),
                new MoveCardCommand(r, card, PileIds.FOUNDATION_1, parent, true)),
            new CommandsPair(new ScoringCommand(r, 10), new SetThronCradCommand(r, card)));
        Add("draw", new CommandsPair(new ShiftDeckSolitCommand(r), new ShiftDeckCommand(r, true)));
        Add("16", Home(16, IBoardFacts.WASTE_STACK_HOLDER));
        Add("16", Home(16, 7));
        Add("20", new CommandsPair(new MoveCardSolitCommand(r, 20, 33, 16, false), new MoveCardCommand(r, 20, 33, 16, true)));
        Add("draw", new CommandsPair(new ShiftDeckSolitCommand(r), new ShiftDeckCommand(r, true)));

        // For 16 the newest move is the third entry, so the first three go and "20", "draw" stay,
        // oldest first. PileIds.FOUNDATION_1 is only ever a destination here, so nothing is
        // dropped.
        history.ForgetUpToMoveOf(id);

        Assert.Equal(kept, history.executedCommands.Select(c => names[c]));
    }

    /// <summary>
    /// Steps the host once after adding the component, so it has been through a frame before a test
    /// hands it a list.
    /// </summary>
    CommandListUpdater Player()
    {
        var player = host.Scene.CreateObject("Player").AddComponent<CommandListUpdater>();
        host.Step();
        return player;
    }

    /// <summary>Steps to the next frame whose number is a multiple of ten, and answers that frame.</summary>
    int StepToTenth()
    {
        // The step comes before the test, so a call made on a tenth frame moves on to the next one
        // and never answers the same frame twice.
        do host.Step(); while (host.Scene.FrameCount % 10 != 0);
        return host.Scene.FrameCount;
    }

    [Fact]
    public void A_list_of_three_runs_on_three_tenth_frames_and_ends_on_the_fourth()
    {
        var player = Player();
        var log = new List<string>();
        var frames = new List<int>();
        // The second argument is called once per command and the third once after the last, each
        // noting the frame it ran on.
        player.ExecuteList(new List<ICommand> { new Probe("1", log), new Probe("2", log), new Probe("3", log) },
            () => frames.Add(host.Scene.FrameCount), () => log.Add("end@" + host.Scene.FrameCount));
        int first = StepToTenth();
        for (int i = 0; i < 3; i++) StepToTenth();
        // Three more tenth frames pass after the end, so a repeated command or a second end action
        // would show up in the lists.
        for (int i = 0; i < 3; i++) StepToTenth();
        Assert.Equal(new[] { first, first + 10, first + 20 }, frames);
        Assert.Equal(new[] { "1", "2", "3", "end@" + (first + 30) }, log);
        Assert.False(player.is_hints_anim);
    }

    [Fact]
    public void An_empty_list_never_signals_an_end_and_pause_holds_a_list_until_continue()
    {
        var player = Player();
        var log = new List<string>();
        player.ExecuteList(new List<ICommand>(), null, () => log.Add("end"));
        for (int i = 0; i < 3; i++) StepToTenth();
        Assert.Empty(log);

        player.ExecuteList(new List<ICommand> { new Probe("x", log) }, null, () => log.Add("end"));
        // The pause comes before the first tenth frame, so not even the first command has run.
        // After Continue one tenth frame runs x and the following one the end action.
        player.Pause();
        for (int i = 0; i < 3; i++) StepToTenth();
        Assert.Empty(log);
        player.Continue();
        StepToTenth();
        StepToTenth();
        Assert.Equal(new[] { "x", "end" }, log);
    }

    [Fact]
    public void Reset_during_a_running_list_stops_it_without_its_end_action()
    {
        var player = Player();
        var log = new List<string>();
        player.ExecuteList(new List<ICommand> { new Probe("1", log), new Probe("2", log) }, null, () => log.Add("end"));
        StepToTenth();
        player.Reset();
        // Four tenth frames would be enough for the second command and the end action, had Reset
        // left the list running.
        for (int i = 0; i < 4; i++) StepToTenth();
        Assert.Equal(new[] { "1" }, log);
        // Reset also leaves the executor without a next command, so asking it for one throws.
        Assert.Equal("no next command", Assert.Throws<InvalidOperationException>(player.executor.ExecuteNext).Message);
    }
}
