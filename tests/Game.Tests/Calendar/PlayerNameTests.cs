/*
 * Tests the rule for player names and the editor window that applies it. The rule is checked
 * directly on CalendarScreen, then through the keyboard: the calendar is opened from the menu,
 * OpenEditor puts the name window on top, and keys go to its field. Enter saves a valid name and
 * closes the window, a bad name keeps it open with a reason, and Escape drops the edit.
 */
using Ovelle.Game.Challenge;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Hud;
using Ovelle.Platform.Core;
using Ovelle.Platform.Input;
using Ovelle.Platform.Storage;
using static Ovelle.Game.Tests.Calendar.CalendarPlay;

namespace Ovelle.Game.Tests.Calendar;

/// <summary>The player's name: what may be saved, and the name window typed into with the keyboard.</summary>
public sealed class PlayerNameTests
{
    /// <summary>
    /// Letters outside the basic Latin alphabet are refused, so a general letter test such as
    /// char.IsLetter would be too wide. The empty name counts as valid here, yet saving it keeps
    /// the old name.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Ann", true)]
    [InlineData("AnnLee7", true)]
    [InlineData("ID0123456789abcdefghijklmnopqrstuv", true)]
    [InlineData("Ann Lee", false)]
    [InlineData(" Ann", false)]
    [InlineData("Ann-Lee", false)]
    [InlineData("Zoë", false)]
    [InlineData("Анна", false)]
    [InlineData("Ann_1", false)]
    [InlineData("12345", true)]
    public void A_name_is_valid_when_every_character_is_a_latin_letter_or_a_digit(string name, bool valid)
    {
        Assert.Equal(valid, CalendarScreen.IsNameValid(name));
        // NameProblem returns null exactly when the name is valid, so the two methods must change
        // together.
        Assert.Equal(valid, CalendarScreen.NameProblem(name) == null);
    }

    static void OpenEditor(StageHarness h)
    {
        Tap(h, View.SceneObject.Find("EditNameButton")!);
        Assert.Equal(WindowLayerNames.Editor, HudPlay.TopWindow());
    }

    static void Clear(StageHarness h)
    {
        // The field holds at most this many characters, so this many presses empty it whatever the
        // name's length, given a caret at the end.
        for (int i = 0; i < CalendarScreen.NAME_MAX_LENGTH; i++) h.Host.PressKey(Key.Backspace);
    }

    /// <summary>
    /// The editor exists only once OpenEditor has run, so neither this nor Problem may be read
    /// before that.
    /// </summary>
    static string Typed => Screen.nameEditor!.field.Value;

    static string Problem => Screen.nameEditor!.problem.Value;

    [Fact]
    public void A_typed_name_with_a_space_is_refused_with_its_reason_and_the_same_letters_with_a_digit_are_saved()
    {
        using var h = new StageHarness();
        OpenFromMenu(h);
        string before = h.Settings.playerName;
        OpenEditor(h);
        Assert.Equal(before, Typed);
        Clear(h);
        h.Host.Type("Ann Lee");
        h.Host.PressKey(Key.Enter);
        Assert.Equal(WindowLayerNames.Editor, HudPlay.TopWindow());
        Assert.Equal("No spaces, please.", Problem);
        Assert.Equal(before, h.Settings.playerName);

        // Four presses remove the space and \"Lee\", leaving \"Ann\". Further typing also clears
        // the reason shown.
        for (int i = 0; i < 4; i++) h.Host.PressKey(Key.Backspace);
        h.Host.Type("Lee7");
        Assert.Equal("AnnLee7", Typed);
        Assert.Equal("", Problem);
        h.Host.PressKey(Key.Enter);
        h.Host.Step(2);

        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.Equal("AnnLee7", h.Settings.playerName);
        // A save has to reach the settings, the preference store and the label on the calendar.
        Assert.Equal("AnnLee7", Registry.Current.Get<IPreferenceStore>().GetString(PrefKeys.Name));
        Assert.Equal("AnnLee7", View.nameText.Value);
    }

    [Fact]
    public void The_caret_moves_with_the_arrows_and_typing_stops_at_the_limit()
    {
        using var h = new StageHarness();
        OpenFromMenu(h);
        OpenEditor(h);
        Clear(h);
        h.Host.Type("Ana");
        h.Host.PressKey(Key.Left);
        h.Host.PressKey(Key.Left);
        // Two steps left put the caret after \"A\", so the letter lands inside the word: \"A\" +
        // \"n\" + \"na\".
        h.Host.Type("n");
        Assert.Equal("Anna", Typed);
        // The caret now stands after \"An\", so the letters go in before \"na\" and the start
        // survives when the limit stops them.
        h.Host.Type(new string('x', 60));
        Assert.Equal(CalendarScreen.NAME_MAX_LENGTH, Typed.Length);
        Assert.StartsWith("An", Typed);
    }

    [Fact]
    public void Escape_leaves_the_name_as_it_was_and_an_empty_name_keeps_the_old_one()
    {
        using var h = new StageHarness();
        OpenFromMenu(h);
        string before = h.Settings.playerName;
        OpenEditor(h);
        h.Host.Type("X");
        h.Host.StepSeconds(0.5);
        h.Host.PressKey(Key.Escape);
        h.Host.Step(2);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.Equal(before, h.Settings.playerName);

        OpenEditor(h);
        Clear(h);
        h.Host.PressKey(Key.Enter);
        h.Host.Step(2);
        Assert.Equal(WindowLayer.CalendarName, HudPlay.TopWindow());
        Assert.Equal(before, h.Settings.playerName);
    }
}

internal static class WindowLayerNames
{
    /// <summary>
    /// The editor's window name is the calendar's name with a suffix, so HudPlay.TopWindow can tell
    /// the two apart.
    /// </summary>
    public static string Editor => WindowLayer.CalendarName + "Name";
}
