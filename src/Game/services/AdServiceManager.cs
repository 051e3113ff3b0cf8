/*
 * Keeps the loaded and loading state of each advert format and asks the provider for replacements.
 * Start requests the app-open and interstitial adverts first, the rewarded advert and banner
 * afterwards; from then on loads are started by the show methods, by delayed retries and by a
 * periodic check in Update. A load method returns early when its advert is present or on its way,
 * so it can be called repeatedly. App-open and interstitial loads work through several units
 * before they wait and retry.
 */
using System.Collections;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>
/// The only part of the game that talks to the advertising service: keeps one advert of each full-screen format
/// loaded, retries failed loads, shows what the scheduler asks for and passes every paid impression to analytics.
/// </summary>
public sealed partial class AdServiceManager : Component, ISceneShared
{
    const string LOG_TAG = "ZeltoLog_AdServiceManager:";
    public const float RETRY_SECONDS = 30f;
    public const float LATE_LOAD_SECONDS = 7f;
    public const float OPEN_AD_CHECK_SECONDS = 60f;
    public static readonly TimeSpan OpenAdLifetime = TimeSpan.FromHours(4);

    public bool isOpenADFirstLogin;
    public bool isOpenADColdStart = true;
    public bool isISFirstLogin;
    public float RealTimeSecond;

    /// <summary>
    /// Index 1 is asked for first and index 0 is what a failed load falls back to; the interstitial
    /// array below is ordered the same way.
    /// </summary>
    public string[] _OpenADUnitId = ["house-app-open", "house-app-open-cold"];
    public string[] _ISUnitId = ["house-interstitial-fallback", "house-interstitial"];
    public string _RVUnitId = "house-rewarded";
    public string _BNUnitId = "house-banner";
    public string _FirstOpenADUnitId = "house-app-open-first";
    public string _FirstISADUnitId = "house-interstitial-first";

    public bool IsOpenAdLoading;
    /// <summary>
    /// Set when an app-open advert loads: one loaded at 10:00 counts as available until just before
    /// 14:00.
    /// </summary>
    public DateTime _expireTime;
    bool appOpenAd;
    public Action? OpenADOnSuccess;
    public bool IsISAdLoading;
    bool interstitialAd;
    public Action? ISADOnSuccess;
    /// <summary>
    /// Index into _ISUnitId for the next interstitial load; it moves only between 1 and 0, which
    /// keeps it inside the array.
    /// </summary>
    public int LoadISLevel = 1;
    public bool IsRVLoading;
    bool rewardedAd;
    bool _bannerView;

    /// <summary>The units asked for, in order, so a test can follow the fall from one unit to the next.</summary>
    public readonly List<string> requestedUnits = new();

    IAdProvider provider = new LocalAdProvider();

    public static AdServiceManager? Instance => SceneInstances.Find<AdServiceManager>();

    public IAdProvider Provider => provider;

    /// <summary>
    /// Expiry is both set and tested through this property, so the two times come from the same
    /// clock.
    /// </summary>
    static DateTime Now => Registry.HasCurrent ? DeviceClock.Current.Now : DateTime.Now;

    /// <summary>The player's switch is on; off, only rewarded requests do anything, and they grant at once.</summary>
    public static bool AdsOn => AdPreferences.ShowTips;

    public bool IsOpenAdAvailable => AdsOn && appOpenAd && Now < _expireTime;

    public bool IsISAdAvailable => AdsOn && interstitialAd;

    /// <summary>
    /// True with adverts off, so that a rewarded request still gets as far as ShowRewardedAd, which
    /// then grants it without an advert.
    /// </summary>
    public bool IsRVAvailable => !AdsOn || rewardedAd;

    protected override void Awake()
    {
        // Done in Awake so that the loads begun in Start already go to the registered provider.
        if (Registry.HasCurrent && Registry.Current.Find<IAdProvider>() is { } registered) provider = registered;
    }

    protected override void Start()
    {
        if (Registry.HasCurrent && Registry.Current.Find<IPreferenceStore>() is { } store
            && string.IsNullOrEmpty(store.GetString(PrefKeys.FirstLogin, "")))
        {
            isOpenADFirstLogin = true;
            isISFirstLogin = true;
        }
        // The service is ours and ready at once: initialisation completes here.
        LoadAppOpenAd();
        LoadInterstitialAd();
        Log.Info(LOG_TAG + "initialised, first run " + (isISFirstLogin ? "True" : "False"));
        // A provider that loads at once gets all its requests now; otherwise the rewarded advert
        // and banner wait 7 seconds behind the first two.
        if (provider.LoadsAtOnce) LoadLate();
        else Later(LATE_LOAD_SECONDS, LoadLate);
    }

    void LoadLate()
    {
        LoadRewardedAd();
        LoadBNAd();
    }

    protected override void Update(float deltaTime)
    {
        RealTimeSecond += deltaTime;
        if (RealTimeSecond <= OPEN_AD_CHECK_SECONDS) return;
        // Picks up an advert that expired without being shown, which no closing event would
        // replace. With adverts merely switched off, the load method's own guard keeps the one
        // already loaded.
        if (!IsOpenAdAvailable) LoadAppOpenAd();
        RealTimeSecond = 0;
    }

    /// <summary>
    /// When every load fails on a first run, the units go first-run, cold-start (index 1), then
    /// index 0, which is asked for again every 30 seconds.
    /// </summary>
    public void LoadAppOpenAd()
    {
        if ((appOpenAd && Now < _expireTime) || IsOpenAdLoading) return;
        appOpenAd = false;
        string unit = isOpenADFirstLogin ? _FirstOpenADUnitId : isOpenADColdStart ? _OpenADUnitId[1] : _OpenADUnitId[0];
        // Raised before the call because a provider may answer at once; raised afterwards, it
        // would overwrite the callback's reset and block later loads.
        IsOpenAdLoading = true;
        requestedUnits.Add(unit);
        provider.Load(AdFormat.AppOpen, unit, error =>
        {
            if (error != null)
            {
                Log.Warning(LOG_TAG + "app-open advert failed to load: " + error);
                if (isOpenADFirstLogin || isOpenADColdStart)
                {
                    if (isOpenADFirstLogin) isOpenADFirstLogin = false;
                    else isOpenADColdStart = false;
                    // Lowered before the nested call, which would otherwise return at its guard.
                    // In the delayed retry the flag stays up for the whole wait, so the check in
                    // Update cannot start a second load meanwhile.
                    IsOpenAdLoading = false;
                    LoadAppOpenAd();
                }
                else Later(RETRY_SECONDS, () => { IsOpenAdLoading = false; LoadAppOpenAd(); });
                return;
            }
            Log.Info(LOG_TAG + "app-open advert loaded from " + unit);
            _expireTime = Now + OpenAdLifetime;
            // One success retires both special units, so later loads ask for index 0.
            isOpenADFirstLogin = false;
            isOpenADColdStart = false;
            IsOpenAdLoading = false;
            appOpenAd = true;
        });
    }

    /// <summary>
    /// When every load fails on a first run, the units go first-run, index 1, index 0, then after
    /// 30 seconds index 1 again.
    /// </summary>
    public void LoadInterstitialAd()
    {
        if (interstitialAd || IsISAdLoading) return;
        string unit = isISFirstLogin ? _FirstISADUnitId : _ISUnitId[LoadISLevel];
        IsISAdLoading = true;
        requestedUnits.Add(unit);
        provider.Load(AdFormat.Interstitial, unit, error =>
        {
            // Lowered on failure too, so another call may load during the 30-second wait; the
            // delayed one then stops at the guard if an advert is present or loading.
            IsISAdLoading = false;
            if (error != null)
            {
                Log.Warning(LOG_TAG + "interstitial failed to load: " + error);
                if (isISFirstLogin) { isISFirstLogin = false; LoadInterstitialAd(); }
                else if (LoadISLevel > 0) { LoadISLevel--; LoadInterstitialAd(); }
                else { LoadISLevel = 1; Later(RETRY_SECONDS, LoadInterstitialAd); }
                return;
            }
            // A success on the fallback unit moves the level from 0 back to 1, so the next load
            // tries the preferred unit first.
            if (LoadISLevel <= 0) LoadISLevel++;
            isISFirstLogin = false;
            Log.Info(LOG_TAG + "interstitial loaded from " + unit);
            interstitialAd = true;
        });
    }

    public void LoadRewardedAd()
    {
        if (rewardedAd || IsRVLoading) return;
        IsRVLoading = true;
        requestedUnits.Add(_RVUnitId);
        provider.Load(AdFormat.Rewarded, _RVUnitId, error =>
        {
            IsRVLoading = false;
            if (error == null) { rewardedAd = true; return; }
            Log.Warning(LOG_TAG + "rewarded advert failed to load: " + error);
            // There is only one rewarded unit, so a failure has nothing to fall back to and simply
            // waits.
            Later(RETRY_SECONDS, LoadRewardedAd);
        });
    }

    public void LoadBNAd()
    {
        if (_bannerView) return;
        // Marks the banner as requested, not as loaded: it lets Banner pass calls on and keeps the
        // load to a single attempt, even if that fails.
        _bannerView = true;
        provider.Load(AdFormat.Banner, _BNUnitId, error =>
        {
            if (error != null) Log.Warning(LOG_TAG + "banner failed to load: " + error);
            else Log.Info(LOG_TAG + "banner loaded");
        });
    }

    // Frame-driven delays that go with the component.
    void Later(float seconds, Action action)
    {
        // An action handed over while the component is inactive is dropped, not queued.
        if (IsActiveAndEnabled) StartRoutine(After(seconds, action));
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
