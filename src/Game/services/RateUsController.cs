using System.Collections;
using System.Globalization;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>Where the rate prompt sends the player: on the desktop the game's project page.</summary>
public sealed record RateSettings
{
    public string StoreUrl { get; init; } = "https://ovelle.example.org/solitaire";
}

/// <summary>
/// Asks the player to rate the game: counts the launches, offers "RATE GAME" at most once every two days after the
/// third launch, and opens the game's page when the player agrees.
/// </summary>
public sealed class RateUsController : Component, ISceneShared
{
    public const string ObjectName = "RateUsController";

    public string appleId = "";
    public string androidAppId = "org.ovelle.solitaire";
    public StoredData data = new();

    /// <summary>The launch count, the day of the month it last showed and whether it may show again.</summary>
    public sealed class StoredData
    {
        public int gameLaunchTimes;
        public int lastShowedDay;
        public bool userAccessNextShow = true;

        public void Load()
        {
            if (Store is not { } store) return;
            if (store.HasKey(PrefKeys.LaunchCount)) gameLaunchTimes = store.GetInt(PrefKeys.LaunchCount);
            if (store.HasKey(PrefKeys.LastShowedDay)) lastShowedDay = store.GetInt(PrefKeys.LastShowedDay);
            if (store.HasKey(PrefKeys.UserAccess)) userAccessNextShow = store.GetInt(PrefKeys.UserAccess) == 1;
        }

        public void Save()
        {
            if (Store is not { } store) return;
            store.SetInt(PrefKeys.LaunchCount, gameLaunchTimes);
            store.SetInt(PrefKeys.LastShowedDay, lastShowedDay);
            store.SetInt(PrefKeys.UserAccess, userAccessNextShow ? 1 : 0);
            store.Flush();
        }
    }

    static IPreferenceStore? Store => Registry.HasCurrent ? Registry.Current.Find<IPreferenceStore>() : null;

    /// <summary>The scene's controller, made on first use when the scene has none.</summary>
    public static RateUsController instance => SceneInstances.GetOrAdd(scene =>
        scene.FindComponent<RateUsController>(includeInactive: true)
        ?? scene.CreateObject(ObjectName).AddComponent<RateUsController>());

    protected override void Start() => StartRoutine(CountLaunch());

    IEnumerator CountLaunch()
    {
        data = new StoredData();
        data.Load();
        yield return null;
        data.gameLaunchTimes++;
        data.Save();
        yield return null;
    }

    public void CheckRatePopUp()
    {
        int today = DeviceClock.Current.Today.Day;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "ZeltoLogRate CheckRatePopUp:userAccessNextShow{0}gameLaunchTimes{1} - Today{2} - lastShowedDay{3}",
            data.userAccessNextShow, data.gameLaunchTimes, today, data.lastShowedDay));
        if (!data.userAccessNextShow || data.gameLaunchTimes <= 2) return;
        if (Math.Abs(today - data.lastShowedDay) < 2) return;
        PopUpReviewApp(true);
        data.lastShowedDay = today;
        data.Save();
    }

    public void PopUpReviewApp(bool enableLaterButton) =>
        PopUpManager.Instance.ShowDialog(enableLaterButton ? Dialogs.RateGameCheck : Dialogs.RateGameManual, OnRate, OnLater);

    public void OnRate()
    {
        PopUpManager.Instance.Close();
        var url = Registry.HasCurrent ? (Registry.Current.Find<RateSettings>() ?? new()).StoreUrl : new RateSettings().StoreUrl;
        StoreLink.Open(url);
    }

    public void OnLater() => PopUpManager.Instance.Close();
}
