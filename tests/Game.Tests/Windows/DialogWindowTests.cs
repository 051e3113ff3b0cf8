/*
 * Drives the shared dialog window through PopUpManager.ShowDialog and checks its texts, button
 * order, skins and taps, then pins the wording of the ready-made dialogs in Dialogs row by row.
 * xUnit builds a new instance of the class for each test, so each one gets a fresh WindowRig and
 * an empty window stack. The usual order is ShowDialog, then Settle, then a tap, then Settle again
 * before the stack is read. What the dialog shows is read from its DialogWindowScreen, what is
 * open from rig.Stack. The catalogue tests work on the dialog data alone and open no window.
 */
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

public sealed class DialogWindowTests : IDisposable
{
    readonly WindowRig rig = new();

    public void Dispose() => rig.Dispose();

    PopUpManager M => rig.Manager;
    /// <summary>
    /// Looked up afresh at each use; if the dialog object had no such component, the first member
    /// access would throw and fail the test.
    /// </summary>
    DialogWindowScreen Screen => M.dialogScreen.GetComponent<DialogWindowScreen>()!;

    [Fact]
    public void A_catalogue_dialog_shows_its_texts_and_buttons_in_order_with_their_skins()
    {
        M.ShowDialog(Dialogs.ChangeScoring, () => { }, () => { });
        rig.Settle();

        Assert.Equal("CHANGE SCORING", Screen.headText.Value);
        Assert.Equal(Dialogs.ChangeScoring.Message, Screen.infoText.Value);
        Assert.Equal(new[] { "Ok", "Cancel" }, WindowRig.Captions(Screen.buttonsRT));
        // The colour number of a button is its index in ButtonSkin.Dialog. ChangeScoring carries
        // [1, 2], so "Ok" must wear skin 1 and "Cancel" skin 2.
        Assert.Equal(ButtonSkin.Dialog[1].Fill, Screen.buttons[0].image.Color);
        Assert.Equal(ButtonSkin.Dialog[2].Fill, Screen.buttons[1].image.Color);
        // A dialog opened from the catalogue is not counted for Back, unlike settings or stats,
        // which add an entry to this list.
        Assert.Empty(rig.BackScreen.windows);
    }

    [Fact]
    public void A_dialog_button_logs_asks_for_an_interstitial_and_then_runs_its_action_once()
    {
        var events = new List<string>();
        // The static advert hook is replaced so that the request and the button's action write to
        // one list. Comparing that list proves their order as well as their number.
        ResultButtonIniter.RequestInterstitial = p => events.Add("ad " + p);
        using var log = new LogCapture();
        M.ShowDialog("RESET STATS", "Delete all stats data.\nAre you sure?", Dialogs.ResetStats.Buttons(() =>
        {
            events.Add("ok");
            // The action itself closes the dialog. A tap alone leaves it standing, so without this
            // call the empty stack checked below would not come about.
            M.Close();
        }));
        rig.Settle();

        rig.TapButton(M.dialogScreen, "Ok");
        rig.Settle();
        Assert.Equal(new[] { "ad GameWinNewGame", "ok" }, events);
        Assert.Contains(ResultButtonIniter.ClickLog, log.Lines);
        Assert.Empty(rig.Stack);
    }

    [Fact]
    public void A_button_without_an_action_only_logs_and_asks_for_the_interstitial()
    {
        M.ShowDialog(Dialogs.CanNotChangeMode);
        rig.Settle();
        rig.TapButton(M.dialogScreen, "Close");
        Assert.Equal(new[] { ResultButtonIniter.InterstitialPlacement }, rig.Interstitials);
        // The dialog is still open: with no action behind the button, nothing has called Close.
        Assert.Equal(new[] { DialogScreenBuilder.ObjectName }, rig.Stack);
    }

    [Fact]
    public void A_dialog_opened_again_shows_only_the_second_set_of_buttons()
    {
        M.ShowDialog(Dialogs.RateGameCheck);
        rig.Settle();
        M.Close();
        rig.Settle();
        M.ShowDialog(Dialogs.Done);
        rig.Settle();
        Assert.Equal(new[] { "New Game", "Restart" }, WindowRig.Captions(Screen.buttonsRT));
        // Checked apart from the captions, because the screen's own list could still hold the
        // first dialog's two buttons even when the objects under buttonsRT are right.
        Assert.Equal(2, Screen.buttons.Count);
        Assert.Equal("DONE", Screen.headText.Value);
    }

    [Fact]
    public void A_dialog_asked_for_while_one_is_open_is_ignored()
    {
        M.ShowDialog(Dialogs.GameModeChanged);
        // Asked for with no frame in between, so the first dialog is still on its way in. This
        // second one has a single "Close", so had it won, both the title and the captions would
        // differ.
        M.ShowDialog(Dialogs.CanNotChangeDraw);
        Assert.Equal("GAME MODE CHANGED", Screen.headText.Value);
        Assert.Equal(new[] { "Ok", "Cancel" }, WindowRig.Captions(Screen.buttonsRT));
    }

    [Fact]
    public void Pressing_a_dialog_button_tints_it_grey_until_release()
    {
        M.ShowDialog(Dialogs.ResetCumulativeScore);
        rig.Settle();
        var ok = WindowRig.ButtonIn(M.dialogScreen, "Ok");
        // Pressed without a release, which keeps the button in its held state while the tint is
        // read.
        rig.Host.PointerDown(ok.WorldPosition);
        Assert.Equal(new Rgba(0.75f, 0.75f, 0.75f, 1f), ok.GetComponent<Button>()!.CurrentTint);
        rig.Host.PointerUp(ok.WorldPosition);
        // Moves the pointer away before the tint is read, so the check is for a button neither
        // pressed nor pointed at.
        rig.Host.PointerMove(new System.Numerics.Vector2(5, 5));
        Assert.Equal(Rgba.White, ok.GetComponent<Button>()!.CurrentTint);
    }

    /// <summary>
    /// Each row holds a dialog, its title, its message, its button captions and the skin index of
    /// each button, both arrays in display order. The texts are written out instead of read from
    /// Dialogs, so a change of wording there fails here until the row follows.
    /// </summary>
    public static TheoryData<DialogText, string, string, string[], int[]> Catalogue => new()
    {
        { Dialogs.ChangeScoring, "CHANGE SCORING", "The score setting will be changed\nto standard type for Daily Challenge.\nWould you like to continue?", ["Ok", "Cancel"], [1, 2] },
        { Dialogs.ResetCumulativeScore, "RESET CUMULATIVE SCORE", "Delete current cumulative scores.\nAre you sure?", ["Ok", "Cancel"], [1, 2] },
        { Dialogs.GameModeChanged, "GAME MODE CHANGED", "Would you like to start a new game,\nand play with the new settings?", ["Ok", "Cancel"], [1, 2] },
        { Dialogs.CanNotChangeDraw, "Can not be changed!", "You cannot change the score\nor draw method\nin the meddle of Daily Challenge.", ["Close"], [2] },
        { Dialogs.CanNotChangeMode, "CAN NOT BE CHANGED!", "You cannot change game mode of Daily Challenge.", ["Close"], [2] },
        { Dialogs.RateGameManual, "RATE GAME", "Thanks for playing\nOvelle\nplease rate for us!", ["OK", "Close"], [1, 2] },
        { Dialogs.RateGameCheck, "RATE GAME", "Thanks for playing\nOvelle\nplease rate for us!", ["Rate Us", "No, thanks"], [1, 2] },
        { Dialogs.Done, "DONE", "Would you like to start a new game?", ["New Game", "Restart"], [2, 0] },
        { Dialogs.ResetStats, "RESET STATS", "Delete all stats data.\nAre you sure?", ["Ok", "Cancel"], [2, 0] },
        { Dialogs.WatchSolution, "SOLUTION", "The solution plays this deal from its start:\nthe game in progress will be lost.\nWould you like to watch it?", ["Watch", "Cancel"], [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void The_catalogue_holds_each_dialog_exactly(DialogText dialog, string title, string message, string[] labels, int[] colors)
    {
        Assert.Equal(title, dialog.Title);
        Assert.Equal(message, dialog.Message);
        // Called without actions, Buttons must still give the full set, each with a null callback.
        var buttons = dialog.Buttons();
        Assert.Equal(labels, buttons.Select(b => b.name));
        Assert.Equal(colors, buttons.Select(b => b.color));
        Assert.All(buttons, b => Assert.Null(b.callback));
    }

    [Fact]
    public void A_catalogue_dialog_takes_no_more_actions_than_it_has_buttons()
    {
        // Ties the table to Dialogs.All: a dialog added to one but not the other fails here.
        Assert.Equal(Catalogue.Count, Dialogs.All.Count);
        // This dialog has one button, "Close", so a second action has no place to go and is
        // refused instead of dropped. Fewer actions than buttons are accepted, as the theory above
        // shows.
        Assert.Throws<ArgumentException>(() => Dialogs.CanNotChangeDraw.Buttons(() => { }, () => { }));
    }
}
