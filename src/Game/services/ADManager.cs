using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>The ad scheduler as the game asks it; no advertising service is attached yet, so requests are only counted.</summary>
public static class ADManager
{
    /// <summary>Interstitial requests by placement, since the run started; tests read them.</summary>
    public static readonly Dictionary<string, int> InterstitialRequests = new();

    /// <summary>Rewarded requests by placement.</summary>
    public static readonly Dictionary<string, int> RewardedRequests = new();

    /// <summary>Shows nothing; the close action runs at once so callers waiting on it go on.</summary>
    public static void ADPlayInterstitial(string placement, bool NoTime = false, Action? onClose = null)
    {
        Count(InterstitialRequests, placement);
        Log.Info("ZeltoEventLog:Interstitial:" + placement);
        onClose?.Invoke();
    }

    /// <summary>Succeeds at once, as the development path of the ad service does.</summary>
    public static void ADPlayRewarded(string placement, Action? onSuccess)
    {
        Count(RewardedRequests, placement);
        Log.Info("ZeltoEventLog:Rewarded:" + placement);
        onSuccess?.Invoke();
    }

    public static int Interstitials(string placement) => InterstitialRequests.GetValueOrDefault(placement);

    public static void ResetCounts()
    {
        InterstitialRequests.Clear();
        RewardedRequests.Clear();
    }

    static void Count(Dictionary<string, int> counts, string placement) =>
        counts[placement] = counts.GetValueOrDefault(placement) + 1;
}
