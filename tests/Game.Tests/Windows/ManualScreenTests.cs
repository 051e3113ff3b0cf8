/*
 * Runs ManualScreen and BackToHelpScreen over the window stack: OnRule opens the rules, OnBack
 * closes them, and PopUpReviewApp raises the rate dialog, whose OK calls onRate.
 */
using Ovelle.Game.Screens.Windows;

namespace Ovelle.Game.Tests.Windows;

/// <summary>The help window's small components over the window stack.</summary>
public sealed class ManualScreenTests : IDisposable
{
    readonly WindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_rules_open_back_closes_them_and_the_rate_prompt_offers_ok_and_close()
    {
        var manual = rig.Scene.CreateObject("Manual").AddComponent<ManualScreen>();
        int rated = 0;
        manual.onRate = () => rated++;
        manual.OnRule();
        rig.Settle();
        Assert.Equal([WindowLayer.RuleName], rig.Stack);
        // The component sits on an unrelated object, so OnBack has to reach the open window
        // through the stack, not through its parents.
        rig.Scene.CreateObject("Page").AddComponent<BackToHelpScreen>().OnBack();
        rig.Settle();
        Assert.Empty(rig.Stack);

        manual.PopUpReviewApp();
        rig.Settle();
        var dialog = rig.Manager.dialogScreen;
        Assert.Equal(Dialogs.RateGameManual.Title, dialog.GetComponent<DialogWindowScreen>()!.headData);
        rig.TapButton(dialog, "OK");
        rig.Settle();
        Assert.Equal(1, rated);
        // OK must close the dialog as well as count the rating.
        Assert.Empty(rig.Stack);
    }
}
