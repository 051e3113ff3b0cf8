using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Serialization;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Settings;

/// <summary>Stores the player's options (<see cref="GameSettings"/>) under "Setting" and the saved match's texts.</summary>
public static class PlayerPrefAPI
{
    const string LogTag = "ZeltoLog_PlayerPrefs:";

    static IPreferenceStore Store => Registry.Current.Get<IPreferenceStore>();

    /// <summary>Writes the options and the background unlock flags under "Setting" and flushes.</summary>
    public static void Set()
    {
        var gs = GameSettings.Instance;
        var record = new PrefMainData.RecordPref
        {
            isSoundSet = gs.isSoundSet,
            isStandardSet = gs.isStandardSet,
            isVegasSet = gs.isVegasSet,
            isComulativeVegasSet = gs.isCumulativeVegasSet,
            isOneCardSet = gs.isOneCardSet,
            isAutoTapMoveSet = gs.isAutoTapMoveSet,
            isAutoHintSet = gs.isAutoHintSet,
            isHandSet = gs.isHandSet,
            isScoreSet = gs.isScoreSet,
            isMoveTimeSet = gs.isMoveTimeSet,
            isEffectSet = gs.isEffectSet,
            isAutoCompleteSet = gs.isAutoCompleteSet,
            isCongratsScreenSet = gs.isCongratsScreenSet,
            visualPlayBackgroundSet = gs.visualPlayBackgroundSet,
            visualCardBacksSet = gs.visualCardBacksSet,
            visualCardFacesSet = gs.visualCardFacesSet,
            orientationType = (int)gs.orientationType,
            data1 = CalendarEntry(gs, 0),
            data2 = CalendarEntry(gs, 1),
            scoreComulativeVegasOne = gs.scoreComulativeVegasOne,
            scoreComulativeVegasThree = gs.scoreComulativeVegasThree,
            countDeckTurn = gs.countDeckTurn,
            danceCurrentCounter = gs.danceCurrentCounter,
            BackGroundNeedAD = [.. ImageSettings.Instance.background_isAD],
        };
        Store.SetString(PrefKeys.Setting, JsonRecord.ToJson(new PrefMainData { settings = record }));
        Store.Flush();
        Log.Info("PlayerPrefAPISet");
    }

    /// <summary>
    /// Loads "Setting" into the options. No record, or one that does not read, gives the first-run defaults
    /// (a garbled record must not leave the options half set).
    /// </summary>
    public static void Get()
    {
        if (!Store.HasKey(PrefKeys.Setting))
        {
            ApplyDefaultGameSettings();
            Log.Info(LogTag + "ApplyDefaultGameSettings");
            return;
        }

        var data = ParseSetting(Store.GetString(PrefKeys.Setting));
        if (data == null)
        {
            // The options start again from the defaults; the store keeps the damaged record in its copy of the file.
            Store.KeepDamagedCopy(PrefKeys.Setting, "the option record does not read; the options start from their defaults");
            ApplyDefaultGameSettings();
            Log.Info(LogTag + "ApplyDefaultGameSettings");
            return;
        }

        var r = data.settings;
        var gs = GameSettings.Instance;
        gs.isSoundSet = r.isSoundSet;
        gs.isStandardSet = r.isStandardSet;
        gs.isVegasSet = r.isVegasSet;
        gs.isCumulativeVegasSet = r.isComulativeVegasSet;
        gs.isOneCardSet = r.isOneCardSet;
        gs.isAutoTapMoveSet = r.isAutoTapMoveSet;
        gs.isAutoHintSet = r.isAutoHintSet;
        gs.isHandSet = r.isHandSet;
        gs.isScoreSet = r.isScoreSet;
        gs.isMoveTimeSet = r.isMoveTimeSet;
        gs.isEffectSet = r.isEffectSet;
        gs.isAutoCompleteSet = r.isAutoCompleteSet;
        gs.isCongratsScreenSet = r.isCongratsScreenSet;
        gs.visualPlayBackgroundSet = r.visualPlayBackgroundSet;
        gs.visualCardBacksSet = r.visualCardBacksSet;
        gs.visualCardFacesSet = r.visualCardFacesSet;
        gs.scoreComulativeVegasOne = r.scoreComulativeVegasOne;
        gs.scoreComulativeVegasThree = r.scoreComulativeVegasThree;
        gs.countDeckTurn = r.countDeckTurn;
        gs.danceCurrentCounter = r.danceCurrentCounter;
        gs.calendarData = [r.data1 ?? "", r.data2 ?? ""];

        if (Enum.IsDefined((OrientationType)r.orientationType))
            gs.orientationType = (OrientationType)r.orientationType;

        ApplyBackgroundFlags(r.BackGroundNeedAD);
    }

    /// <summary>The first-run options (<see cref="DefaultSettings.FirstRun"/>); not stored until the next <see cref="Set"/>.</summary>
    public static void ApplyDefaultGameSettings() => DefaultSettings.FirstRun.ApplyTo(GameSettings.Instance);

    /// <summary>The record in <paramref name="rawGetData"/>, or null (logged) when it is not one.</summary>
    public static PrefMainData? ParseSetting(string rawGetData)
    {
        if (JsonRecord.TryFromJson<PrefMainData>(rawGetData, out var data) && data.settings != null)
        {
            Log.Info(LogTag + "JsonSuccess");
            return data;
        }
        Log.Error(LogTag + "JsonFail");
        return null;
    }

    public static void SaveDataUserClickCard(string data) => Store.SetString(PrefKeys.ClickCard, data ?? "");

    public static void SaveDataInMatch(string data) => Store.SetString(PrefKeys.DataInMatch, data ?? "");

    /// <summary>Stores whether the next start deals the current deal again, with the daily challenge it belongs to.</summary>
    public static void SaveDealInMatch(bool keepDeal) =>
        Store.SetString(PrefKeys.DealInMatch, JsonRecord.ToJson(DealInMatch.From(GameSettings.Instance, keepDeal)));

    /// <summary>The stored <see cref="DealInMatch"/>, or null when there is none or it does not read.</summary>
    public static DealInMatch? LoadDealInMatch() =>
        JsonRecord.TryFromJson<DealInMatch>(Store.GetString(PrefKeys.DealInMatch, ""), out var record) ? record : null;

    public static string LoadDataUserClickCard() => Store.GetString(PrefKeys.ClickCard, "");

    public static string LoadDataInMatch() => Store.GetString(PrefKeys.DataInMatch, "");

    static void ApplyBackgroundFlags(bool[]? stored)
    {
        if (stored == null) return;
        var images = ImageSettings.Instance;
        if (stored.Length == images.background.Length)
        {
            images.background_isAD = [.. stored];
            return;
        }
        // A list from a run with another number of backgrounds only speaks for the ones both runs have.
        var flags = images.background_isAD;
        for (int i = 0; i < Math.Min(stored.Length, flags.Length); i++) flags[i] = stored[i];
    }

    static string CalendarEntry(GameSettings gs, int index) =>
        gs.calendarData != null && index < gs.calendarData.Length ? gs.calendarData[index] ?? "" : "";
}
