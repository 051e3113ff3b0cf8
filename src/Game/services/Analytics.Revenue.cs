/*
 * Turns one advert's paid report into an event for each service and adds the amount to the stored
 * revenue total. Only the first service's event depends on readiness: until then it waits in the
 * run's queue, which OnAnalyticsAvailable sends and empties, while the second service's lines and
 * the total go ahead at once.
 */
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;

namespace Ovelle.Game.Services;

public sealed partial class Analytics
{
    /// <summary>The fixed name of the advertising service, sent as "ad_platform".</summary>
    public const string AD_PLATFORM = LocalAdProvider.PLATFORM_NAME;

    /// <summary>One paid impression: "iaa_revenue" (queued until the first service is ready), the second service's event, the stored total.</summary>
    public static void Impression_Success_Event(string AdType, AdPaid? paid)
    {
        if (!Registry.HasCurrent) return;
        try
        {
            // Without a source nothing is added to the total, and EventReport drops even this
            // notice while the first service is not ready.
            if (paid?.SourceName == null || paid.SourceId == null)
            {
                EventReport("Impression_Success_NoData");
                return;
            }
            // The floating-point divisor keeps amounts below one unit: 2,500 millionths give
            // 0.0025, where integer division would give 0.
            float value = (float)(paid.ValueMicros / 1_000_000.0);
            var parameters = new List<Parameter>
            {
                new("ad_platform", AD_PLATFORM),
                new("ad_source", paid.SourceName),
                new("ad_unit_name", AdType),
                new("ad_format", paid.SourceId),
                new("currency", paid.Currency),
                new("value", (double)value),
            };
            if (AnalyticsAvailable) Send("iaa_revenue", parameters);
            else Current.pending.Add(parameters);
            Write("second", "event", "Iaa_Revenue",
                [new("value", (double)value), new("currency", paid.Currency), new("ad_platform", AD_PLATFORM), new("ad_source", paid.SourceName)]);
            if (Store is { } store)
            {
                store.SetFloat(PrefKeys.TotalRevenue, store.GetFloat(PrefKeys.TotalRevenue, 0f) + value);
                store.Flush();
            }
            Write("second", "user_sum", "total_revenue", [new("value", (double)value)]);
        }
        catch (Exception)
        {
            // Revenue reporting never disturbs the game.
        }
    }
}
