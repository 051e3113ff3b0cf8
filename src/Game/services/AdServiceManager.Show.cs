/*
 * Spends the adverts that the load methods made ready. A full-screen show method checks
 * availability, drops the loaded flag and hands the provider a callback, and the events arriving
 * there run the caller's action, report payments and start the next load once the advert is
 * closed. The banner has no such cycle: showing and hiding both go through one method that acts
 * only after its load was requested.
 */
using System.Globalization;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

public sealed partial class AdServiceManager
{
    public void ShowAppOpenAd(Action? onDone)
    {
        if (!IsOpenAdAvailable)
        {
            Log.Info(LOG_TAG + "app-open advert is not ready");
            return;
        }
        if (onDone != null) OpenADOnSuccess = onDone;
        // Dropped before the provider is called: LoadAppOpenAd returns early while an unexpired
        // advert is marked loaded, so the reload on closing needs the flag already down.
        appOpenAd = false;
        provider.Show(AdFormat.AppOpen, (e, paid) =>
        {
            switch (e)
            {
                case AdEvent.Paid: Paid("AppOpenAd", paid); break;
                case AdEvent.Impression:
                    Log.Info(LOG_TAG + "app-open advert impression");
                    Analytics.EventReport("Ad_Splash_Show_Opened");
                    break;
                // Failing to open ends the flow just as closing does, so a caller waiting for the
                // end is released and a new advert is loaded either way.
                case AdEvent.Closed or AdEvent.FailedToOpen:
                    if (e == AdEvent.FailedToOpen) Log.Warning(LOG_TAG + "app-open advert failed to open");
                    OpenADOnSuccess?.Invoke();
                    LoadAppOpenAd();
                    break;
                default: Log.Info(LOG_TAG + "app-open advert " + e); break;
            }
        });
    }

    public void ShowInterstitial(Action? onDone)
    {
        if (!IsISAdAvailable)
        {
            Log.Warning(LOG_TAG + "interstitial is not ready");
            return;
        }
        if (onDone != null) ISADOnSuccess = onDone;
        interstitialAd = false;
        provider.Show(AdFormat.Interstitial, (e, paid) =>
        {
            switch (e)
            {
                case AdEvent.Paid: Paid("interstitial", paid); break;
                case AdEvent.Closed or AdEvent.FailedToOpen:
                    if (e == AdEvent.FailedToOpen) Log.Warning(LOG_TAG + "interstitial failed to open");
                    ISADOnSuccess?.Invoke();
                    LoadInterstitialAd();
                    break;
                default: Log.Info(LOG_TAG + "interstitial " + e); break;
            }
        });
    }

    /// <summary>Shows a rewarded advert; <paramref name="action"/> runs when the reward is earned. With adverts off it runs at once.</summary>
    public void ShowRewardedAd(Action action)
    {
        // Has to come before the availability check: IsRVAvailable is also true with adverts off,
        // so without this branch the request would reach the provider.
        if (!AdsOn)
        {
            action();
            return;
        }
        if (!IsRVAvailable)
        {
            Log.Info(LOG_TAG + "rewarded advert is not ready");
            return;
        }
        rewardedAd = false;
        provider.Show(AdFormat.Rewarded, (e, paid) =>
        {
            switch (e)
            {
                case AdEvent.Paid: Paid("rewarded_video", paid); break;
                // The action hangs on this event and not on closing, so an advert closed without a
                // reward grants nothing.
                case AdEvent.Rewarded:
                    Log.Info(LOG_TAG + "reward earned");
                    action();
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", "Reward", 1));
                    break;
                case AdEvent.Closed or AdEvent.FailedToOpen:
                    if (e == AdEvent.FailedToOpen) Log.Warning(LOG_TAG + "rewarded advert failed to open");
                    LoadRewardedAd();
                    break;
                default: Log.Info(LOG_TAG + "rewarded advert " + e); break;
            }
        });
    }

    public void ShowBanner() => Banner(true);

    public void HideBanner() => Banner(false);

    void Banner(bool visible)
    {
        // Calls made before LoadBNAd has run are dropped, not remembered.
        if (!_bannerView) return;
        // With adverts off even a show request is passed on as hide. An exception from the
        // provider ends in the log and does not reach the caller.
        try { provider.SetBannerVisible(visible && AdsOn); }
        catch (Exception e) { Log.Warning(LOG_TAG + "banner: " + e.Message); }
    }

    static void Paid(string adType, AdPaid? paid)
    {
        if (paid != null)
            Log.Info(string.Format(CultureInfo.InvariantCulture, LOG_TAG + "paid {0} {1} {2}", adType, paid.ValueMicros, paid.Currency));
        // Reported even when the provider gave no payment details; only the log line above needs
        // them.
        Analytics.Impression_Success_Event(adType, paid);
    }
}
