using Ovelle.Game.Services;

namespace Ovelle.Game.Tests.Services;

/// <summary>
/// An advertising service a test steers: loads succeed at once unless a format is told to fail or to hold its
/// answer; shown adverts complete at once unless held, and a rewarded one can be closed before its reward.
/// </summary>
internal sealed class ScriptedAdProvider : IAdProvider
{
    public readonly List<(AdFormat Format, string Unit)> Loads = new();
    public readonly List<AdFormat> Shows = new();
    public readonly HashSet<AdFormat> Failing = new();
    public readonly HashSet<AdFormat> Held = new();
    public readonly List<Action> HeldLoads = new();
    public bool RewardedClosedEarly;
    public bool FailToOpen;
    public bool? Banner;

    public bool LoadsAtOnce { get; set; } = true;

    public void Load(AdFormat format, string unitId, Action<string?> done)
    {
        Loads.Add((format, unitId));
        if (Held.Contains(format)) HeldLoads.Add(() => done(null));
        else done(Failing.Contains(format) ? "no fill" : null);
    }

    public void Show(AdFormat format, Action<AdEvent, AdPaid?> report)
    {
        Shows.Add(format);
        if (FailToOpen)
        {
            report(AdEvent.FailedToOpen, null);
            return;
        }
        report(AdEvent.Impression, null);
        report(AdEvent.Paid, new AdPaid(12_500, "EUR", "house", "house-id"));
        if (format == AdFormat.Rewarded && !RewardedClosedEarly) report(AdEvent.Rewarded, null);
        report(AdEvent.Closed, null);
    }

    public void SetBannerVisible(bool visible) => Banner = visible;

    public int Count(AdFormat format) => Shows.Count(f => f == format);

    public IEnumerable<string> UnitsOf(AdFormat format) => Loads.Where(l => l.Format == format).Select(l => l.Unit);
}
