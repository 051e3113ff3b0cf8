using Ovelle.Platform.Logging;
using SolitaireEngine.Utility;

namespace Ovelle.Game.Challenge;

/// <summary>The start-up check of the two shipped deal lists.</summary>
public static class DealLists
{
    /// <summary>Logs how many deals each list holds; an empty or wholly unusable list is an error with a clear message.</summary>
    /// <exception cref="InvalidDataException">A list holds no usable deal.</exception>
    public static void Validate()
    {
        foreach (var (isOneCard, label) in new[] { (true, "draw one"), (false, "draw three") })
        {
            int count;
            try
            {
                // Every shipped pair is proven by the deal verifier at build time; here it is enough that one deals.
                var list = new SolutionAsset(isOneCard);
                list.EnsureUsable();
                count = list.Count;
            }
            catch (InvalidDataException e) { throw new InvalidDataException($"The {label} deal list cannot be used: {e.Message}", e); }
            Log.Info($"ZeltoLog_DealLists:{label} deals: {count}");
        }
    }
}
