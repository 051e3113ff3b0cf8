using System.Globalization;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Settings;

/// <summary>
/// The start-up and reset steps of the stored progress. Start-up runs <see cref="InitPlayerPref"/>,
/// <see cref="InitNamePref"/> and <see cref="InitCalendarPref"/> in that order.
/// </summary>
public sealed class GameProgress
{
    const string LogTag = "ZeltoLog_GameProgress:";
    const int NameIdLength = 10;

    static IPreferenceStore Store => Registry.Current.Get<IPreferenceStore>();
    static GameSettings Settings => GameSettings.Instance;

    /// <summary>Loads the options and starts the run's state afresh, so a stored deal is not carried into this run.</summary>
    public void InitPlayerPref()
    {
        PlayerPrefAPI.Get();
        var gs = Settings;
        gs.deviceUniqueIdentifier = DeviceInfo.Current.UniqueIdentifier;
        gs.isGameWon = false;
        gs.isGameStarted = false;
        gs.isMenu = false;
        gs.isCriticalChanges = false;
        DealInMatch.ForgetChallenge(gs);
        // A saved match is resumed on its own deal, and a restarted deal is dealt again from its start; either way
        // the deal survives the start, and a daily challenge keeps its flag and date so its win is recorded.
        var kept = PlayerPrefAPI.LoadDealInMatch();
        if (!string.IsNullOrEmpty(PlayerPrefAPI.LoadDataInMatch()) || kept?.keepDeal == true) kept?.ApplyChallenge(gs);
        else gs.calendarData = ["", ""];
    }

    public void InitNamePref()
    {
        if (!Store.HasKey(PrefKeys.Name)) CreateName();
        InitName();
    }

    /// <summary>Stores "ID" and the first ten characters of the device identifier as the player's name.</summary>
    public void CreateName()
    {
        var id = Settings.deviceUniqueIdentifier ?? "";
        if (id.Length > NameIdLength) id = id[..NameIdLength];
        Store.SetString(PrefKeys.Name, "ID" + id);
        Store.Flush();
    }

    public void InitName() => Settings.playerName = Store.GetString(PrefKeys.Name);

    public void InitCalendarPref()
    {
        if (!Store.HasKey(PrefKeys.StartCallendarDate)) CreateStartCallendarDate();
        InitStartCallendarDate();
    }

    /// <summary>Stores 1 January of this year as the first day with a daily challenge, as "year:1:1".</summary>
    public void CreateStartCallendarDate()
    {
        var year = DeviceClock.Current.Today.Year;
        Store.SetString(PrefKeys.StartCallendarDate, $"{year.ToString(CultureInfo.InvariantCulture)}:1:1");
        Store.Flush();
    }

    public void InitStartCallendarDate()
    {
        if (!TryReadDate(Store.GetString(PrefKeys.StartCallendarDate), out var year, out var month, out var day))
        {
            // A damaged date must not stop the start-up; the calendar starts again from this year.
            Log.Warning(LogTag + "Unreadable StartCallendarDate; making a new one");
            Store.KeepDamagedCopy(PrefKeys.StartCallendarDate, "not a year:month:day date");
            CreateStartCallendarDate();
            TryReadDate(Store.GetString(PrefKeys.StartCallendarDate), out year, out month, out day);
        }
        var gs = Settings;
        gs.startYear = year;
        gs.startMonth = month;
        gs.startDay = day;
    }

    /// <summary>
    /// Resets all progress: every key of the store goes, through the store. No file is deleted: everything the
    /// game keeps is in the store, and a folder-wide delete could take files that are not the game's.
    /// </summary>
    public void Clear()
    {
        Store.DeleteAll();
        InitNamePref();
        ClearPersistanceData();
        InitPlayerPref();
        ClearPlayerPref();
    }

    /// <summary>
    /// Deletes nothing. The game writes no progress files of its own: progress is in the preference store, which
    /// <see cref="Clear"/> has emptied, and the other files of the data folder (the device id, preference files
    /// kept aside after damage) are not progress.
    /// </summary>
    public void ClearPersistanceData() => Log.Info(LogTag + "ClearPersistanceData: progress lives in the preference store; no files deleted");

    /// <summary>The options after a reset (<see cref="DefaultSettings.Reset"/>); not stored until the next <see cref="PlayerPrefAPI.Set"/>.</summary>
    public void ClearPlayerPref() => DefaultSettings.Reset.ApplyTo(Settings);

    static bool TryReadDate(string text, out int year, out int month, out int day)
    {
        year = month = day = 0;
        var parts = text.Split(':');
        return parts.Length == 3
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out year)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out month)
               && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out day);
    }
}
