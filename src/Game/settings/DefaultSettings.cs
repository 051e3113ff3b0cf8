namespace Ovelle.Game.Settings;

/// <summary>
/// The default options, in one table: those of a first run (<see cref="FirstRun"/>) and those that a reset of all
/// progress sets (<see cref="Reset"/>). An option without a value is left as it stands.
/// </summary>
public sealed record DefaultSettings
{
    /// <summary>
    /// A first run, when the store holds no "Setting" or one that does not read. Not here, so kept at the asset's
    /// values: isAutoCompleteSet, orientationType and countDeckTurn.
    /// </summary>
    public static readonly DefaultSettings FirstRun = new()
    {
        IsSoundSet = true,
        IsStandardSet = true,
        IsVegasSet = false,
        IsCumulativeVegasSet = false,
        IsOneCardSet = true,
        IsAutoTapMoveSet = true,
        IsAutoHintSet = true,
        IsHandSet = false,
        IsScoreSet = true,
        IsMoveTimeSet = true,
        IsEffectSet = true,
        IsCongratsScreenSet = true,
        VisualPlayBackgroundSet = 1,
        VisualCardBacksSet = 2,
        VisualCardFacesSet = 0,
        CalendarData = ["", ""],
        ScoreComulativeVegasOne = 0,
        ScoreComulativeVegasThree = 0,
        DanceCurrentCounter = 0,
        // The start-up reads the stored start date right after these; the values hold only until then.
        StartDay = 1,
        StartMonth = 1,
        StartYear = 2023,
    };

    /// <summary>
    /// A reset of all progress (the main menu's developer button), written as its differences from a first run:
    /// the reset has just emptied the store and loaded the options again, so the first-run values are what it starts from.
    /// </summary>
    public static readonly DefaultSettings Reset = FirstRun with
    {
        // Not set by the reset: they keep the first-run values that loading the emptied store has just given them.
        IsCumulativeVegasSet = null,
        VisualCardFacesSet = null,
        CalendarData = null,
        // The reset's own values, where it differs from a first run: the left-hand board and the first background.
        IsHandSet = true,
        VisualPlayBackgroundSet = 0,
    };

    public bool? IsSoundSet { get; init; }
    public bool? IsStandardSet { get; init; }
    public bool? IsVegasSet { get; init; }
    public bool? IsCumulativeVegasSet { get; init; }
    public bool? IsOneCardSet { get; init; }
    public bool? IsAutoTapMoveSet { get; init; }
    public bool? IsAutoHintSet { get; init; }
    public bool? IsHandSet { get; init; }
    public bool? IsScoreSet { get; init; }
    public bool? IsMoveTimeSet { get; init; }
    public bool? IsEffectSet { get; init; }
    public bool? IsCongratsScreenSet { get; init; }
    public int? VisualPlayBackgroundSet { get; init; }
    public int? VisualCardBacksSet { get; init; }
    public int? VisualCardFacesSet { get; init; }
    public IReadOnlyList<string>? CalendarData { get; init; }
    public int? ScoreComulativeVegasOne { get; init; }
    public int? ScoreComulativeVegasThree { get; init; }
    public int? DanceCurrentCounter { get; init; }
    public int? StartDay { get; init; }
    public int? StartMonth { get; init; }
    public int? StartYear { get; init; }

    /// <summary>Writes the options that have a value into <paramref name="gs"/>; nothing is stored.</summary>
    public void ApplyTo(GameSettings gs)
    {
        Set(ref gs.isSoundSet, IsSoundSet);
        Set(ref gs.isStandardSet, IsStandardSet);
        Set(ref gs.isVegasSet, IsVegasSet);
        Set(ref gs.isCumulativeVegasSet, IsCumulativeVegasSet);
        Set(ref gs.isOneCardSet, IsOneCardSet);
        Set(ref gs.isAutoTapMoveSet, IsAutoTapMoveSet);
        Set(ref gs.isAutoHintSet, IsAutoHintSet);
        Set(ref gs.isHandSet, IsHandSet);
        Set(ref gs.isScoreSet, IsScoreSet);
        Set(ref gs.isMoveTimeSet, IsMoveTimeSet);
        Set(ref gs.isEffectSet, IsEffectSet);
        Set(ref gs.isCongratsScreenSet, IsCongratsScreenSet);
        Set(ref gs.visualPlayBackgroundSet, VisualPlayBackgroundSet);
        Set(ref gs.visualCardBacksSet, VisualCardBacksSet);
        Set(ref gs.visualCardFacesSet, VisualCardFacesSet);
        // A fresh array each time: the settings object must never share the table's.
        if (CalendarData is { } deal) gs.calendarData = [.. deal];
        Set(ref gs.scoreComulativeVegasOne, ScoreComulativeVegasOne);
        Set(ref gs.scoreComulativeVegasThree, ScoreComulativeVegasThree);
        Set(ref gs.danceCurrentCounter, DanceCurrentCounter);
        Set(ref gs.startDay, StartDay);
        Set(ref gs.startMonth, StartMonth);
        Set(ref gs.startYear, StartYear);
    }

    static void Set<T>(ref T field, T? value) where T : struct
    {
        if (value is { } v) field = v;
    }
}
