using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>
/// Our own advertising service: nothing is fetched or sent anywhere. Every advert is loaded at once and, shown,
/// completes at once (a rewarded one rewards at once), so a desktop player never waits; each impression is paid 0.
/// </summary>
public sealed class LocalAdProvider : IAdProvider
{
    public const string PLATFORM_NAME = "OvelleHouse";
    const string LOG_TAG = "ZeltoLog_LocalAdProvider:";

    public bool LoadsAtOnce => true;

    public bool BannerVisible { get; private set; }

    public void Load(AdFormat format, string unitId, Action<string?> done) => done(null);

    public void Show(AdFormat format, Action<AdEvent, AdPaid?> report)
    {
        Log.Info(LOG_TAG + "house " + format);
        report(AdEvent.Opened, null);
        report(AdEvent.Impression, null);
        report(AdEvent.Paid, new AdPaid(0, "USD", PLATFORM_NAME, "house"));
        if (format == AdFormat.Rewarded) report(AdEvent.Rewarded, null);
        report(AdEvent.Closed, null);
    }

    public void SetBannerVisible(bool visible) => BannerVisible = visible;
}
