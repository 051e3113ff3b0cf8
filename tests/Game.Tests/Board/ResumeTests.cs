/*
 * Plays part of a game in one StageHarness, quits it, and builds another harness from the
 * SettingsRun that Quit returns, so the later start reads what the earlier one stored. The resumed
 * game is compared with what was captured before the quit. The stage, the settings and
 * ContinueModeGame are reached through static instances, so values of an earlier run must be
 * copied into locals before the next harness is built. Other tests edit the stored texts between
 * quit and start, or drive the step recorder directly.
 */
using Game.Tests.Support;
using Ovelle.Game.Controller;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Input;
using Ovelle.Platform.Storage;
using SolitaireEngine;
using SolitaireEngine.Model;

namespace Ovelle.Game.Tests.Board;

/// <summary>Games left and started again: the board, counters, score, deal and undo history come back.</summary>
public sealed class ResumeTests
{
    /// <summary>
    /// Puts the timer's alarm out of reach. It has to be repeated for each harness whose score is
    /// compared, because every start builds its stage again.
    /// </summary>
    static void StopTimePenalty(StageHarness h) => h.Stage.managerLogic.scoreIncreaseTimer.alarmTime = float.MaxValue;

    /// <summary>
    /// The rows cross the draw size with the use of magic moves, as a face-down magic move stays
    /// recorded after everything else is undone. The action counts must be high enough for the
    /// script to meet each kind of step, which the asserts after Play check.
    /// </summary>
    [Theory]
    [InlineData(Fixtures.DrawOne, true, 90, false)]
    [InlineData(Fixtures.DrawThree, false, 60, false)]
    [InlineData(Fixtures.DrawOne, true, 120, true)]
    [InlineData(Fixtures.DrawThree, false, 90, true)]
    public void A_game_left_mid_way_resumes_whole_and_undoes_back_to_its_deal(string list, bool isOneCardSet, int actions, bool magic)
    {
        var first = new StageHarness(list, isOneCardSet);
        // The clock's penalty has tests of its own; here it would make the points depend on how long the script took.
        StopTimePenalty(first);
        // Both are taken before the first action: the layout is where undoing must end, and
        // ToArray keeps a copy of the deal that later changes to the settings cannot reach.
        var dealt = first.Layout();
        var deal = first.Settings.calendarData.ToArray();
        var script = new ResumeScript(magic);
        script.Play(first, actions);
        // Guards the test itself: a script that skipped one of these kinds would let the
        // comparisons below pass without having tested how that kind is saved and undone.
        Assert.True(script.draws > 0 && script.wasteTurns > 0 && script.undos > 0 && script.moves > 0, $"the script must draw, turn the waste, move and undo: {script.draws} {script.wasteTurns} {script.undos} {script.moves}");
        if (magic) Assert.True(script.openMagics > 0 && script.hiddenMagics > 0, $"the script must use both magic moves: {script.openMagics} {script.hiddenMagics}");
        if (!isOneCardSet) Assert.True(script.shortDraws > 0, "draw three must meet a short draw");
        var logic = first.Stage.managerLogic;
        // The timer is cut to whole seconds, so 83.2 and 83.9 count as equal.
        var (layout, score, moves, time) = (first.Layout(), logic.score, logic.moves, (int)logic.timer);
        int history = first.Stage.executor.executedCommands.Count;
        var steps = Steps();

        var second = new StageHarness(first.Quit());
        StopTimePenalty(second);

        Assert.Equal(layout, second.Layout());
        Assert.Equal(deal, second.Settings.calendarData);
        Assert.Equal((score, moves, time), (second.Stage.managerLogic.score, second.Stage.managerLogic.moves, (int)second.Stage.managerLogic.timer));
        Assert.Equal(history, second.Stage.executor.executedCommands.Count);
        Assert.Equal(steps, Steps());
        // Compare returns null when the cards in the view and the piles in the game's data agree,
        // so this catches a board that looks right over a wrong model.
        Assert.Null(BoardConsistency.Compare(second.View, second.Game.data));

        // Each Backspace takes back one command, and the loop ends when the executor has none
        // left. The score is checked along with the board, so points must be restored step by step
        // too.
        while (second.Stage.executor.HasCommands())
        {
            // The stack gives the newest entry first: the board and points from just before the
            // command that is about to be undone.
            var (expected, points) = script.before.Pop();
            second.Host.PressKey(Key.Backspace);
            second.Settle();
            Assert.Equal(expected, second.Layout());
            Assert.Equal(points, second.Stage.managerLogic.score);
            Assert.Null(BoardConsistency.Compare(second.View, second.Game.data));
        }
        // A face-down card's magic move has no undo: that card stays at home, and its step stays recorded.
        Assert.Equal(script.WithHiddenHome(dealt), second.Layout());
        Assert.Equal(script.hidden.Count, ContinueModeGame.instance.dataUserClickCard.dataCardResumes.Count);
        Assert.All(ContinueModeGame.instance.dataUserClickCard.dataCardResumes, s => Assert.True(s.IsHiddenMagic()));

        // What is left to replay is the face-down magic moves alone.
        using var third = new StageHarness(second.Quit());
        // The third start has no commands to undo, yet the cards sent home by face-down magic
        // moves must still be there, so the remaining steps have to be replayed onto the deal.
        Assert.Equal(script.WithHiddenHome(dealt), third.Layout());
        Assert.Empty(third.Stage.executor.executedCommands);
        Assert.Null(BoardConsistency.Compare(third.View, third.Game.data));
    }

    /// <summary>
    /// Reads the static instance at the moment of the call: before the second start it gives the
    /// first run's steps, after it the resumed ones. Text also makes a snapshot that later steps
    /// cannot change.
    /// </summary>
    static string Steps() => Platform.Serialization.JsonRecord.ToJson(ContinueModeGame.instance.dataUserClickCard);

    [Fact]
    public void A_resumed_game_plays_on_saves_again_and_restarts_its_own_deal()
    {
        var first = new StageHarness();
        var dealt = first.Layout();
        new ResumeScript().Play(first, 12);
        var second = new StageHarness(first.Quit());
        var layout = second.Layout();
        new ResumeScript().Play(second, 6);
        var after = second.Layout();
        // The six actions must have changed the board, or the next comparison could not tell the
        // second save from the first.
        Assert.NotEqual(layout, after);

        using var third = new StageHarness(second.Quit());
        Assert.Equal(after, third.Layout());
        third.Stage.OnRestartPressed();
        // A restart deals the cards again, so it gets more time than the three seconds Settle
        // allows by default.
        third.Settle(maxSeconds: 5);
        Assert.Equal(dealt, third.Layout());
        Assert.Null(BoardConsistency.Compare(third.View, third.Game.data));
        // The restarted deal is saved as it was dealt, with no steps: the next start comes back to it.
        Assert.Equal("{\"id\":0,\"dataCardResumes\":[]}", Registry.Current.Get<IPreferenceStore>().GetString(PrefKeys.ClickCard, "x"));
        using var fourth = new StageHarness(third.Quit());
        Assert.Equal(dealt, fourth.Layout());
        Assert.Empty(fourth.Stage.executor.executedCommands);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Undos_right_after_a_resume_are_saved_so_the_next_start_resumes_them(int undos)
    {
        var first = new StageHarness();
        new ResumeScript().Play(first, 20);
        // Ends the play with a press on the stock, whatever the script did last, so the undos
        // after the resume start from there.
        first.PressStock();
        var second = new StageHarness(first.Quit());
        for (int i = 0; i < undos; i++)
        {
            second.Host.PressKey(Key.Backspace);
            second.Settle();
        }
        var layout = second.Layout();
        int history = second.Stage.executor.executedCommands.Count;
        // Opened after the undos, so the lines it holds come from the second run's quit and the
        // third start.
        using var log = new LogCapture();

        using var third = new StageHarness(second.Quit());

        // A step list that does not lead to the saved board gets the match dropped, as the "step
        // dropped" damage below shows. An undo that saved only one of the two would be caught
        // here.
        Assert.DoesNotContain(log.Lines, l => l.Contains("the saved match is dropped"));
        Assert.Equal(layout, third.Layout());
        Assert.Equal(history, third.Stage.executor.executedCommands.Count);
    }

    // A saved match of an earlier version must still read, so the stored numbers are spelt out here, not named.
    [Fact]
    public void The_saved_match_stores_draws_waste_turns_and_piles_under_their_fixed_numbers()
    {
        using var h = new StageHarness();
        var script = new ResumeScript();
        script.Play(h, 90);
        Assert.True(script.draws > 0 && script.wasteTurns > 0, $"the script must draw and turn the waste: {script.draws} {script.wasteTurns}");

        var steps = h.Run.Store.GetString(PrefKeys.ClickCard);
        // Compared as raw JSON, so a renamed or reordered property fails as well as a changed
        // number. Going through the constants would let both sides change together unnoticed.
        Assert.Contains("{\"id\":-99,\"bestPlaceId\":-99,\"parentID\":1,\"isOpen\":false}", steps);
        Assert.Contains("{\"id\":0,\"bestPlaceId\":0,\"parentID\":0,\"isOpen\":false}", steps);
        var piles = JsonHelper.FromJson<DataCardResumeGroup>(h.Run.Store.GetString(PrefKeys.DataInMatch));
        // The order is fixed too: seven columns, four foundations, the stock, then the waste. The
        // damage cases below pick piles by these positions, such as 11 for the stock.
        Assert.Equal([-105, -106, -107, -108, -109, -110, -111, -101, -102, -103, -104, -100, -300], piles.Select(p => p.id));
        Assert.Equal(piles.Select(p => p.id), ContinueModeGame.SnapshotBases);
    }

    [Fact]
    public void While_steps_are_replayed_no_card_is_turned_on_the_board()
    {
        using var h = new StageHarness();
        // The card under the top one of the seventh column, which a fresh deal leaves face down.
        var hidden = h.View.tableuStacks[6].getChildestCard().parentCard!;
        Assert.False(hidden.isOppened);
        var resume = ContinueModeGame.instance;
        resume.isReplaying = true;
        new Ovelle.Game.Commands.TurnCardCommand(h.Stage.viewer!, hidden.Id, false).execute(false);
        h.Settle();
        // Cleared ahead of the assert, so a failure cannot leave the flag set on the static
        // instance.
        resume.isReplaying = false;
        Assert.False(hidden.isOppened);
    }

    /// <summary>
    /// The middle step varies and must be the one undone. The first row shares the open flag with
    /// the passed-over step of card 20, and the second shares its equal bestPlaceId and parentID,
    /// so neither feature alone may make a step count as face-down magic.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, true)]
    [InlineData(DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, DataCardResume.TURN_DECK_STEP, false)]
    [InlineData(DataCardResume.SHIFT_DECK_STEP, DataCardResume.SHIFT_DECK_STEP, 3, false)]
    public void Undo_passes_over_a_face_down_magic_step_which_has_no_undo_of_its_own(int id, int best, int parent, bool open)
    {
        using var h = new StageHarness();
        var record = ContinueModeGame.instance;
        var steps = record.dataUserClickCard.dataCardResumes;
        steps.Clear();
        record.AddDataStep(7, 8, 9, false);
        record.AddDataStep(id, best, parent, open);
        record.AddDataStep(20, PileIds.FOUNDATION_1, PileIds.FOUNDATION_1, true);
        Assert.False(steps[1].IsHiddenMagic());

        // The ids go from 7, id, 20 to 7, 20: the last step is passed over and the one before it
        // removed. The next call removes 7, and the one after finds only 20 and changes nothing.
        record.UndoCardInMatch();

        Assert.Equal(new[] { 7, 20 }, steps.Select(s => s.id));
        record.UndoCardInMatch();
        record.UndoCardInMatch();
        Assert.Equal(new[] { 20 }, steps.Select(s => s.id));
    }

    /// <summary>
    /// Each name must match a case of the switch below; one without a case would leave the match
    /// whole, and the test would fail because nothing was dropped.
    /// </summary>
    public static TheoryData<string> Damage => new() { "board text", "unknown card", "card twice", "pile missing", "stock face up", "steps text", "step dropped", "step unknown card", "counters text" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_saved_match_is_dropped_with_a_reason_and_a_new_deal_starts(string damage)
    {
        var first = new StageHarness();
        new ResumeScript().Play(first, 14);
        var layout = first.Layout();
        var run = first.Quit();
        var store = run.Store;
        var groups = JsonHelper.FromJson<DataCardResumeGroup>(store.GetString(PrefKeys.DataInMatch));
        var steps = Platform.Serialization.JsonRecord.FromJson<DataCardResumeGroup>(store.GetString(PrefKeys.ClickCard));
        // Set only for damage that cannot be made by editing objects, such as cut-off JSON. Null
        // means the edited groups or steps are serialized instead.
        string? boardText = null, stepsText = null;
        switch (damage)
        {
            case "board text": boardText = "{\"private_ad\":[{\"id\":"; break;
            case "unknown card": groups[0].dataCardResumes[0].id = 99; break;
            // The first column's first card takes the id of the seventh column's last, so one card
            // is there twice and another is missing while the card count stays right.
            case "card twice": groups[0].dataCardResumes[0].id = groups[6].dataCardResumes[^1].id; break;
            case "pile missing": groups = groups[..^1]; break;
            // The card is moved from the waste, not copied, so every card is still there once and
            // only its open face in the stock is wrong. This needs a waste that is not empty after
            // the script.
            case "stock face up": groups[11].dataCardResumes.Add(new DataCardResume { id = groups[12].dataCardResumes[0].id, isOpen = true }); groups[12].dataCardResumes.RemoveAt(0); break;
            case "steps text": stepsText = "[[["; break;
            // Board and steps are each readable here; what fails is that the remaining steps no
            // longer lead to the saved board.
            case "step dropped": steps.dataCardResumes.RemoveAt(0); break;
            case "step unknown card": steps.dataCardResumes.Insert(0, new DataCardResume { id = 77, bestPlaceId = PileIds.FOUNDATION_1, parentID = PileIds.TABLEAU_1 }); break;
            // The counters have a key of their own, so this writes straight to the store and the
            // two writes below leave it alone.
            case "counters text": store.SetString(PrefKeys.StatusInMatch, "{\"score\":"); break;
        }
        store.SetString(PrefKeys.DataInMatch, boardText ?? JsonHelper.ToJson(groups));
        store.SetString(PrefKeys.ClickCard, stepsText ?? Platform.Serialization.JsonRecord.ToJson(steps));
        using var log = new LogCapture();

        using var second = new StageHarness(run);

        // The open bracket is part of the match, so the line must go on to give its reason.
        Assert.Contains(log.Lines, l => l.Contains("the saved match is dropped ("));
        Assert.NotEqual(layout, second.Layout());
        Assert.Empty(second.Stage.executor.executedCommands);
        Assert.Equal(0, second.Stage.managerLogic.moves);
        // GetPile includes the pile's base, hence the minus one. A fresh deal has 24 cards in the
        // stock and 1+2+...+7 = 28 in the columns, 52 together.
        Assert.Equal(24, second.View.GetPile(second.View.stockStack).Count - 1);
        Assert.Equal(28, second.View.tableuStacks.Sum(b => second.View.GetPile(b).Count - 1));
        Assert.Null(BoardConsistency.Compare(second.View, second.Game.data));
        // The damaged match is gone from the store: what it holds now is the new deal, which the next start resumes.
        var stored = Registry.Current.Get<IPreferenceStore>().GetString(PrefKeys.DataInMatch, "x");
        Assert.NotEqual(boardText ?? JsonHelper.ToJson(groups), stored);
        var fresh = second.Layout();
        using var third = new StageHarness(second.Quit());
        Assert.Equal(fresh, third.Layout());
    }
}
