using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>The ad scheduler as the game asks it; no advertising service is attached yet, so requests are only counted.</summary>
public static class ADManager
{
    /// <summary>The run's request counts; kept in the run's registry so each run (and test) counts its own.</summary>
    sealed class Counts
    {
        public readonly Dictionary<string, int> Interstitial = new();
        public readonly Dictionary<string, int> Rewarded = new();
    }

    static Counts Current => Registry.Current.GetOrCreate(() => new Counts());

    /// <summary>Interstitial requests by placement, since the run started; tests read them.</summary>
    public static Dictionary<string, int> InterstitialRequests => Current.Interstitial;

    /// <summary>Rewarded requests by placement.</summary>
    public static Dictionary<string, int> RewardedRequests => Current.Rewarded;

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
