using Ovelle.Game.Settings;

namespace Ovelle.Game.Tests.Settings;

/// <summary>The options a first run and a reset of all progress give, option by option.</summary>
public sealed class DefaultSettingsTests
{
    const string Kept = "kept";

    // Option, first run, reset; "kept" where the step leaves the option as it was. The reset's own values differ
    // from a first run's in isHandSet and visualPlayBackgroundSet only.
    public static TheoryData<string, object, object> Options => new()
    {
        { "isSoundSet", true, true },
        { "isStandardSet", true, true },
        { "isVegasSet", false, false },
        { "isCumulativeVegasSet", false, Kept },
        { "isOneCardSet", true, true },
        { "isAutoTapMoveSet", true, true },
        { "isAutoHintSet", true, true },
        { "isHandSet", false, true },
        { "isScoreSet", true, true },
        { "isMoveTimeSet", true, true },
        { "isEffectSet", true, true },
        { "isCongratsScreenSet", true, true },
        { "visualPlayBackgroundSet", 1, 0 },
        { "visualCardBacksSet", 2, 2 },
        { "visualCardFacesSet", 0, Kept },
        { "calendarData", new[] { "", "" }, Kept },
        { "scoreComulativeVegasOne", 0, 0 },
        { "scoreComulativeVegasThree", 0, 0 },
        { "danceCurrentCounter", 0, 0 },
        { "startDay", 1, 1 },
        { "startMonth", 1, 1 },
        { "startYear", 2023, 2023 },
        { "isAutoCompleteSet", Kept, Kept },
        { "orientationType", Kept, Kept },
        { "countDeckTurn", Kept, Kept },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void A_first_run_a_reset_and_the_whole_reset_of_progress_give_each_option_its_value(string option, object firstRun, object reset)
    {
        using var run = new SettingsRun();
        run.StartUp();
        var field = typeof(GameSettings).GetField(option)!;
        var gs = run.Settings;
        var other = Other(field.GetValue(gs)!);

        field.SetValue(gs, other);
        PlayerPrefAPI.ApplyDefaultGameSettings();
        Assert.Equal(Show(firstRun is Kept ? other : firstRun), Show(field.GetValue(gs)));

        field.SetValue(gs, other);
        new GameProgress().ClearPlayerPref();
        Assert.Equal(Show(reset is Kept ? other : reset), Show(field.GetValue(gs)));

        // The whole reset loads the emptied store, which gives the first-run values, and then sets its own.
        field.SetValue(gs, other);
        new GameProgress().Clear();
        Assert.Equal(Show(reset is not Kept ? reset : firstRun is not Kept ? firstRun : other), Show(field.GetValue(gs)));
    }

    [Fact]
    public void The_settings_never_share_the_tables_deal()
    {
        using var run = new SettingsRun();
        PlayerPrefAPI.ApplyDefaultGameSettings();
        run.Settings.calendarData[0] = "a deal";
        PlayerPrefAPI.ApplyDefaultGameSettings();
        Assert.Equal(["", ""], run.Settings.calendarData);
    }

    // A value that no default has, of the option's own type.
    static object Other(object value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        OrientationType o => (OrientationType)(((int)o + 1) % 3),
        string[] => new[] { "stored deal", "stored solution" },
        _ => throw new ArgumentException("no other value for " + value),
    };

    static string Show(object? value) => value is string[] texts ? "[" + string.Join("|", texts) + "]" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
}
