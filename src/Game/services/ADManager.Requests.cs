using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

// The static front the game's parts call: it counts every request for the run and hands it to the scene's
// scheduler. A scene without one (a rig of a single window) grants and closes at once, as a game with no adverts would.
public sealed partial class ADManager
{
    /// <summary>The run's request counts; kept in the run's registry so each run (and test) counts its own.</summary>
    sealed class Counts
    {
        public readonly Dictionary<string, int> Interstitial = new();
        public readonly Dictionary<string, int> Rewarded = new();
    }

    static Counts CurrentCounts => Registry.Current.GetOrCreate(() => new Counts());

    /// <summary>Interstitial requests by placement, since the run started; tests read them.</summary>
    public static Dictionary<string, int> InterstitialRequests => CurrentCounts.Interstitial;

    /// <summary>Rewarded requests by placement.</summary>
    public static Dictionary<string, int> RewardedRequests => CurrentCounts.Rewarded;

    /// <summary>Asks for an interstitial at a placement; <paramref name="NoTime"/> ignores the cool-down.</summary>
    public static void ADPlayInterstitial(string placement, bool NoTime = false, Action? onClose = null)
    {
        Count(InterstitialRequests, placement);
        Log.Info("ZeltoEventLog:Interstitial:" + placement);
        if (Instance is { } manager) manager.PlayInterstitial(placement, NoTime, onClose);
        else onClose?.Invoke();
    }

    /// <summary>Asks for a rewarded advert at a placement; the success action runs only when it was earned.</summary>
    public static void ADPlayRewarded(string placement, Action? onSuccess)
    {
        Count(RewardedRequests, placement);
        Log.Info("ZeltoEventLog:Rewarded:" + placement);
        if (Instance is { } manager) manager.PlayRewarded(placement, onSuccess);
        else onSuccess?.Invoke();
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
