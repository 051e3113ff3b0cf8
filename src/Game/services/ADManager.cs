using System.Collections;
using Ovelle.Game.Controller;
using Ovelle.Game.Layout;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>
/// Decides whether an advert is shown when some part of the game asks for one, and reports every request.
/// Interstitials wait out a cool-down; rewarded adverts grant only when the service says they were earned.
/// </summary>
public sealed partial class ADManager : Component, ISceneShared
{
    const string LOG_TAG = "ZeltoLog_AdManager:";

    /// <summary>Seconds of the interstitial cool-down.</summary>
    public int MinFullScreen = 60;

    /// <summary>Set at every request; cleared 0.2 s after a full-screen advert's flow has completed.</summary>
    public bool IsADing;

    /// <summary>The app-open advert of the first run has been closed.</summary>
    public bool FirstOpenADFinish;

    /// <summary>The start interstitial of the first run has been closed.</summary>
    public bool FirstISFinish;

    /// <summary>The cool-down has run out: an interstitial that respects it may be shown.</summary>
    public bool IsFullScreenTime;

    /// <summary>A development build grants every rewarded request at once, with no advert and no report.</summary>
    public bool DevelopmentBuild;

    public const float RELEASE_SECONDS = 0.2f;
    public const float FIRST_RUN_CHECK_SECONDS = 20f;
    public const float RESUME_DELAY_SECONDS = 0.1f;

    /// <summary>The scheduler of the current scene, once it has awoken.</summary>
    public static ADManager? Instance => SceneInstances.Find<ADManager>();

    static AdServiceManager? Service => AdServiceManager.Instance;

    protected override void Start()
    {
        StartRoutine(WaitTime());
        // The banner stands under the upright layout only.
        if (Scene.Instances.Find<DeviceOrientationHandler>() is { } orientation)
        {
            orientation.OnVerticalOrientationChanged += VisbileBanner;
            VisbileBanner(orientation.isVertical);
        }
        if (!Registry.HasCurrent || Registry.Current.Find<IPreferenceStore>() is not { } store) return;
        if (string.IsNullOrEmpty(store.GetString(PrefKeys.FirstLogin, ""))) StartRoutine(FirstWaitTime());
    }

    /// <summary>An interstitial when one is loaded and the cool-down allows it (or <paramref name="NoTime"/> ignores it).</summary>
    public void PlayInterstitial(string SceneName, bool NoTime, Action? AdCloseAction)
    {
        IsADing = true;
        bool ready = isISADReady;
        if (ready)
        {
            if (NoTime || IsFullScreenTime)
            {
                StartCooldown();
                IsFullScreenTime = false;
                Log.Info(LOG_TAG + "AdService_ADPlayInterstitial--SceneName-" + SceneName);
                Service!.ShowInterstitial(() =>
                {
                    ReleaseLater();
                    AdCloseAction?.Invoke();
                });
            }
            else Log.Info(LOG_TAG + "AdService_InterstitialWaitCDTime--SceneName-" + SceneName);
        }
        Analytics.Ad_Is_Show_Triger_Event(ready, SceneName);
    }

    /// <summary>A rewarded advert; <paramref name="OnSuccess"/> runs only when the reward was earned.</summary>
    public void PlayRewarded(string SceneName, Action? OnSuccess)
    {
        IsADing = true;
        if (DevelopmentBuild)
        {
            IsADing = false;
            Log.Info(LOG_TAG + "Debug OnSuccess!");
            OnSuccess?.Invoke();
            return;
        }
        Log.Info(LOG_TAG + "AdService_ADPlayRewardedTrigger--");
        bool ready = Service is { IsRVAvailable: true };
        if (ready)
            Service!.ShowRewardedAd(() =>
            {
                OnSuccess?.Invoke();
                ReleaseLater();
            });
        else Log.Warning(LOG_TAG + "ADRewardedTriggerNotReadyavailable--");
        Analytics.Ad_Rv_Show_Triger_Event(ready, SceneName);
    }

    /// <summary>The app-open advert, when one is available; otherwise nothing happens and the close action never runs.</summary>
    public void ADPlaySplash(Action? AdCloseAction)
    {
        IsADing = true;
        if (Service is not { IsOpenAdAvailable: true } service) return;
        service.ShowAppOpenAd(() =>
        {
            AdCloseAction?.Invoke();
            ReleaseLater();
        });
    }

    public bool isFirstISADReady => isISADReady;

    public bool isISADReady => Service is { IsISAdAvailable: true };

    /// <summary>Shows or hides the banner; the orientation adapter shows it upright only.</summary>
    public void VisbileBanner(bool visible)
    {
        Log.Info(LOG_TAG + "AdService_VisbileBanner--" + (visible ? "True" : "False"));
        if (visible) Service?.ShowBanner();
        else Service?.HideBanner();
    }

    protected override void OnDestroy()
    {
        if (Scene.Instances.Find<DeviceOrientationHandler>() is { } orientation)
            orientation.OnVerticalOrientationChanged -= VisbileBanner;
    }

    void StartCooldown() => StartRoutine(WaitTime());

    // Each cool-down sets the flag when its own time is over; a newer one does not cancel those already waiting.
    IEnumerator WaitTime()
    {
        yield return Wait.Seconds(MinFullScreen);
        IsFullScreenTime = true;
    }

    IEnumerator FirstWaitTime()
    {
        yield return Wait.Seconds(FIRST_RUN_CHECK_SECONDS);
        if (FirstOpenADFinish && FirstISFinish) Analytics.EventReport("First_IS_SP_Finish");
    }

    void ReleaseLater()
    {
        if (IsActiveAndEnabled) StartRoutine(Release());
        else IsADing = false;
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(RELEASE_SECONDS);
        IsADing = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info("ZeltoEventLog:进入后台");
            return;
        }
        if (IsADing || !IsFullScreenTime) return;
        if (Scene.Instances.Find<ContinueModeGame>() is { LoadSuccess: false }) return;
        Log.Info("ZeltoEventLog:进入前台");
        StartRoutine(Resume());
    }

    IEnumerator Resume()
    {
        yield return Wait.Seconds(RESUME_DELAY_SECONDS);
        bool available = Service is { IsOpenAdAvailable: true };
        Analytics.Ad_Splash_Show_Triger_Event(available, "ApplicationResume");
        if (available)
        {
            ADPlaySplash(null);
            IsFullScreenTime = false;
            StartCooldown();
        }
        else PlayInterstitial("ApplicationResume", true, null);
    }
}
