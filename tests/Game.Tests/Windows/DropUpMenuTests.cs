/*
 * Checks the drop-up menu that DropUpMenuBuilder makes: how entries are filled and hidden, what a
 * tap does, and how the menu's lift above the screen edge follows the device orientation. The
 * constructor builds one menu with five entries and lets the orientation handler read the device
 * field, so a test turns the device by setting that field and then stepping past the handler's
 * delay. Entries made with an action write their title to ran, which shows what a tap has run.
 */
using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

public sealed class DropUpMenuTests : IDisposable
{
    /// <summary>
    /// The two lifts handed to the builder; the tests expect to find them again in
    /// menu.height.MinHeight.
    /// </summary>
    const int Portrait = 180, Landscape = 120;

    readonly WindowRig rig = new();
    readonly PopUpWindow menu;
    readonly DeviceOrientationHandler handler;
    readonly List<string> ran = new();
    int device = DeviceOrientation.LandscapeLeft;

    public DropUpMenuTests()
    {
        handler = DeviceOrientationHandler.instance;
        // The lambda reads the field at each call, so a later assignment to device reaches the
        // handler without setting the source again.
        handler.deviceOrientationSource = () => device;
        var hud = rig.Scene.CreateObject("Hud");
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 1 });
        // Five entries against the four titles of Entries, so one spare is left over to prove that
        // it stays hidden.
        menu = DropUpMenuBuilder.Build(hud, entries: 5, Portrait, Landscape);
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gives the same four titles each time, with an action just for those named. Entries("Winning
    /// Deal") yields null, null, an action, null; Entries() yields four entries that do nothing.
    /// </summary>
    List<ButtonModel> Entries(params string[] withActions) =>
        new[] { "Daily Challenge", "Random Shuffle", "Winning Deal", "Restart This Game" }
            .Select(t => new ButtonModel().setTitle(t).setAction(withActions.Contains(t) ? () => ran.Add(t) : null))
            .ToList();

    [Fact]
    public void Each_entry_takes_its_title_and_the_spare_entries_stay_hidden()
    {
        Assert.False(menu.isOpened);
        menu.show(Entries("Random Shuffle"));
        rig.Host.Step();
        Assert.True(menu.isOpened);
        Assert.Equal(new[] { "Daily Challenge", "Random Shuffle", "Winning Deal", "Restart This Game" },
            menu.popUpButtons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.title.Value));
        Assert.False(menu.popUpButtons[4].SceneObject.ActiveSelf);

        // Shown over the open menu without hiding it first: going from four entries to one must
        // put three of them away.
        menu.show(new ButtonModel().setTitle("Stats"));
        Assert.Single(menu.popUpButtons, b => b.SceneObject.ActiveSelf);
        menu.hide();
        Assert.False(menu.isOpened);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_entry_without_an_action_is_grey_and_a_tap_only_closes_the_menu()
    {
        menu.show(Entries("Random Shuffle"));
        rig.Host.Step();
        Assert.Equal(PopUpButton.DisabledColor, menu.popUpButtons[0].title.Color);
        Assert.Equal(menu.popUpButtons[1].colorSelected, menu.popUpButtons[1].title.Color);

        rig.Tap(menu.popUpButtons[0].SceneObject);
        // Even an entry with nothing to run closes the menu; the empty ran list shows that no
        // neighbour's action was run instead.
        Assert.False(menu.isOpened);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Empty(ran);
    }

    [Fact]
    public void An_entry_with_an_action_runs_it_on_a_tap()
    {
        menu.show(Entries("Winning Deal"));
        rig.Host.Step();
        rig.Tap(menu.popUpButtons[2].SceneObject);
        Assert.Equal(new[] { "Winning Deal" }, ran);
    }

    [Fact]
    public void The_lift_follows_the_orientation_and_stops_when_the_menu_is_gone()
    {
        menu.show(Entries());
        rig.Host.Step();
        Assert.Equal(Landscape, menu.height.MinHeight);

        device = DeviceOrientation.Portrait;
        // The handler takes up a turn only after its delay, so the clock is stepped 0.2 s beyond
        // it.
        rig.Host.StepSeconds(DeviceOrientationHandler.DELAY_IN_SECONDS + 0.2);
        Assert.Equal(Portrait, menu.height.MinHeight);

        // Still followed while hidden, so the menu opens at the right height.
        menu.hide();
        device = DeviceOrientation.LandscapeLeft;
        rig.Host.StepSeconds(DeviceOrientationHandler.DELAY_IN_SECONDS + 0.2);
        Assert.Equal(Landscape, menu.height.MinHeight);

        // The lift last stood at Landscape, so turning to portrait after the menu is destroyed
        // would give 180 if it were still following. It must stay at 120.
        rig.Scene.Destroy(menu.SceneObject);
        device = DeviceOrientation.Portrait;
        rig.Host.StepSeconds(DeviceOrientationHandler.DELAY_IN_SECONDS + 0.2);
        Assert.Equal(Landscape, menu.height.MinHeight);
    }

    [Fact]
    public void The_menu_grows_with_its_entries_above_the_lift()
    {
        menu.show(Entries());
        rig.Host.Step();
        float four = menu.SceneObject.Size.Y;
        menu.show(new ButtonModel().setTitle("Stats"));
        rig.Host.Step();
        float one = menu.SceneObject.Size.Y;
        // From four entries to one, three entries go, and with each of them one gap between
        // entries.
        Assert.Equal(3 * (DropUpMenuBuilder.EntrySize.Y + DropUpMenuBuilder.EntrySpacing), four - one, 0.01);
        // Half an entry's height below its centre is its lower edge, which may not reach down into
        // the landscape lift.
        Assert.True(menu.popUpButtons[0].SceneObject.WorldPosition.Y - DropUpMenuBuilder.EntrySize.Y / 2 >= Landscape);
    }
}
