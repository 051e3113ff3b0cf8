/*
 * Changes one option per case through the settings window, then proves that the choice outlives
 * the game that made it. A case runs on two harnesses in turn: the first takes the taps and writes
 * the record, the second is built on the same preference store and has to come up with the option
 * applied. Between the two, the raw JSON of the stored field is compared, so a failure shows
 * whether saving or loading broke. A new option needs only another entry in the table.
 */
using Ovelle.Game.Board;
using Ovelle.Game.Layout;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using static Ovelle.Game.Tests.Windows.SettingsPlay;

namespace Ovelle.Game.Tests.Windows;

/// <summary>Each option changed with the pointer in its window, found in the stored record, and in effect after a restart.</summary>
public sealed class SettingsRestartTests
{
    /// <summary>
    /// Taps run in order, each on whatever window is then on top. Json is compared as raw text, so
    /// a boolean is written false and an enum by its number. InEffect is asked only of the
    /// restarted harness.
    /// </summary>
    sealed record Case(string Name, string[] Taps, string Field, string Json, Func<StageHarness, bool> InEffect);

    /// <summary>
    /// Looks only at face-down cards that are not pile roots, since the others show no back to
    /// compare.
    /// </summary>
    static bool BoardBackIs(StageHarness h, int i) =>
        h.View.cardsOnStage.Values.Where(c => !c.isRoot && !c.isOppened).All(c => c.backImage!.Sprite == ImageSettings.Instance.cardbackHiResolurion[i]);

    static string? TableBackground(StageHarness h) => h.View.bg.Sprite;

    /// <summary>
    /// A switch is tapped once, so its expected Json is the opposite of the default. Choosers take
    /// two taps, first the thumbnail that opens them and then the tile: background4 is stored as
    /// index 3.
    /// </summary>
    static readonly Case[] All =
    [
        new("sound off", ["SoundSwitch"], "isSoundSet", "false", h => !h.Settings.isSoundSet),
        new("tap moves off", ["TapMoveSwitch"], "isAutoTapMoveSet", "false", h => !h.Settings.isAutoTapMoveSet),
        new("hints off", ["AutoHintSwitch"], "isAutoHintSet", "false", h => !h.Settings.isAutoHintSet),
        new("completion flipped", ["AutoCompleteSwitch"], "isAutoCompleteSet", "false", h => !h.Settings.isAutoCompleteSet),
        new("left hand", ["HandSwitch"], "isHandSet", "true", h => h.Settings.isHandSet && h.View.SceneObject.Scene!.FindComponent<PilePlaces>()!.LeftHand),
        new("effects off", ["EffectsSwitch"], "isEffectSet", "false", h => !h.Settings.isEffectSet),
        new("counters off", ["MoveTimeSwitch"], "isMoveTimeSet", "false", h => !h.Settings.isMoveTimeSet && !h.Hud.statusBars.Any(b => b.moveTextContainer.ActiveInHierarchy)),
        new("celebration off", ["CongratsSwitch"], "isCongratsScreenSet", "false", h => !h.Settings.isCongratsScreenSet),
        new("landscape", ["Orientation1"], "orientationType", "2", h => h.Settings.orientationType == OrientationType.LandSpace),
        new("portrait", ["Orientation0"], "orientationType", "1", h => h.Settings.orientationType == OrientationType.Portrait && DeviceOrientationHandler.instance.isVertical),
        new("draw three", ["Draw3"], "isOneCardSet", "false", h => !h.Settings.isOneCardSet),
        new("card back", ["CardBackThumb", "cardback3"], "visualCardBacksSet", "2", h => h.Settings.visualCardBacksSet == 2 && BoardBackIs(h, 2)),
        new("card face", ["CardFaceThumb", "classic-icon"], "visualCardFacesSet", "0", h => h.Settings.visualCardFacesSet == 0),
        new("four colours", ["CardFaceThumb", "fourcolor-icon"], "visualCardFacesSet", "1", h => h.Settings.visualCardFacesSet == 1),
        new("background", ["BackgroundThumb", "background2"], "visualPlayBackgroundSet", "1", h => TableBackground(h) == ImageSettings.Instance.background[1]),
        new("locked background", ["BackgroundThumb", "background4"], "visualPlayBackgroundSet", "3", h => TableBackground(h) == ImageSettings.Instance.background[3] && !ImageSettings.Instance.background_isAD[3]),
    ];

    /// <summary>
    /// Only names go to the test runner, and the test looks its case up again with Single, so two
    /// cases sharing a name would throw.
    /// </summary>
    public static TheoryData<string> Cases => new(All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_option_changed_in_the_window_is_stored_and_in_effect_after_a_restart(string name)
    {
        var c = All.Single(x => x.Name == name);
        var first = new StageHarness();
        var store = first.Run.Store;
        OpenSettings(first);
        foreach (var tap in c.Taps) Tap(first, tap);
        // A chooser closes back onto the settings window, which stores the choices as it goes.
        while (HudPlay.TopWindow() != null) Close(first);
        Assert.Equal(c.Json, Stored(store, c.Field));
        first.Dispose();

        using var again = new StageHarness(store: store);
        again.Host.StepSeconds(1.5);
        Assert.True(c.InEffect(again), c.Name + " is not in effect after the restart");
    }
}
