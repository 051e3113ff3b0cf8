/*
 * Tests the static Analytics class against a temporary settings store and a clock the tests set.
 * Login days are driven by moving now and calling CountLoginDays, then comparing the Global values
 * with the stored ones. Events and revenue are sent before and after OnReadinessChecked, which
 * opens the service and flushes queued revenue. The last test points the game's paths at a
 * temporary folder and reads the written lines back as JSON.
 */
using System.Globalization;
using System.Text.Json;
using Game.Tests.Support;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Services;

/// <summary>Login days, revenue and the pending queue, events before the service is ready, and the outbox file.</summary>
public sealed class AnalyticsTests : IDisposable
{
    static readonly DateTime First = new(2031, 6, 15, 10, 0, 0);
    readonly SettingsRun run = new();
    /// <summary>
    /// Read through the clock's lambda at each call, so assigning it moves the time Analytics sees
    /// without registering a new clock.
    /// </summary>
    DateTime now = First;

    /// <summary>
    /// Field initialisers run before this body, so the settings run is in place when the clock is
    /// registered.
    /// </summary>
    public AnalyticsTests() => Registry.Current.Set(new DeviceClock(() => now));

    public void Dispose() => run.Dispose();

    IPreferenceStore Store => run.Store;

    [Fact]
    public void Login_days_grow_by_one_for_each_start_a_whole_day_after_the_last_that_made_them_grow()
    {
        (double hours, int days, double lastHours)[] starts = [(0, 0, 0), (23, 0, 0), (25, 1, 25), (48, 1, 25), (49.5, 2, 49.5)];
        // The gap is measured from the last start that counted. Hour 23 is too early; 25 counts
        // and becomes the new base; 48 is only 23 h after that; 49.5 is 24.5 h after it and
        // counts.
        foreach (var (hours, days, lastHours) in starts)
        {
            now = First.AddHours(hours);
            Analytics.CountLoginDays();
            Assert.Equal(days, Global.UserLoginDay);
            Assert.Equal(days, Store.GetInt(PrefKeys.UserLoginDay));
            Assert.Equal(First.AddHours(lastHours), Global.LastWebTime);
            // The stored text must read back to the same instant, since the next start depends on
            // it.
            Assert.True(Analytics.TryParseTime(Store.GetString(PrefKeys.LastWebTime), out var stored));
            Assert.Equal(First.AddHours(lastHours), stored);
        }
    }

    [Theory]
    [InlineData("en-US", "ar-SA")]
    [InlineData("de-DE", "th-TH")]
    [InlineData("ja-JP", Culture.UnicodeMinus)]
    public void A_change_of_the_system_language_between_starts_keeps_the_count(string before, string after)
    {
        Culture.Under(before, () => { Analytics.CountLoginDays(); return 0; });
        // FormatTime runs here under the test's own culture and must match the text written under
        // the other one, so the stored form may not depend on the culture. ar-SA and th-TH default
        // to calendars other than the Gregorian, where a culture-bound date would go wrong.
        Assert.Equal(Analytics.FormatTime(First), Store.GetString(PrefKeys.LastWebTime));
        now = First.AddHours(25);
        Culture.Under(after, () => { Analytics.CountLoginDays(); return 0; });
        Assert.Equal(1, Global.UserLoginDay);
    }

    /// <summary>
    /// Both readable forms mean 9:00 on 14 June, 25 h before First, so one day is added. The
    /// unreadable one adds none and keeps the count it had.
    /// </summary>
    [Theory]
    [InlineData("6/14/2031 9:00:00 AM", 1)]
    [InlineData("2031-06-14 09:00:00", 1)]
    [InlineData("yesterday-ish", 3)]
    public void An_older_or_garbled_stored_time_is_read_tolerantly_or_replaced_with_a_reason(string stored, int days)
    {
        Store.SetString(PrefKeys.LastWebTime, stored);
        // An expected 3 marks the garbled case: the count starts at 3 and must still be 3
        // afterwards, so a bad time does not wipe it.
        Store.SetInt(PrefKeys.UserLoginDay, days == 3 ? 3 : 0);
        using var log = new LogCapture();
        Culture.Under("en-US", () => { Analytics.CountLoginDays(); return 0; });
        Assert.Equal(days, Global.UserLoginDay);
        bool garbled = days == 3;
        Assert.Equal(garbled, log.Lines.Any(l => l.Contains("does not read as a time", StringComparison.Ordinal)));
        // In each case the current time replaces the old text, in the present format, so the next
        // start reads it normally.
        Assert.Equal(Analytics.FormatTime(First), Store.GetString(PrefKeys.LastWebTime));
    }

    [Fact]
    public void Revenue_before_the_service_is_ready_is_queued_in_order_and_the_total_already_counts_it()
    {
        // Amounts are in millionths of the currency unit: 12,500 is 0.0125 and 250,000 is 0.25.
        Analytics.Impression_Success_Event("interstitial", new AdPaid(12_500, "EUR", "house", "a"));
        Analytics.Impression_Success_Event("rewarded_video", new AdPaid(250_000, "EUR", "house", "b"));
        Analytics.EventReport("level_start", "StartOrRestart", "Start");

        Assert.Equal(2, Analytics.PendingParameters.Count);
        // 0.0125 + 0.25 = 0.2625, stored before anything is sent, so the total does not depend on
        // the service becoming ready.
        Assert.Equal(0.2625f, Store.GetFloat(PrefKeys.TotalRevenue), 5);
        var first = Analytics.PendingParameters[0];
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], first.Select(p => p.Name));
        Assert.Equal(0.0125, (double)first[5].Value, 6);
        // The unit name carries the format text passed as the first argument, not a value from
        // AdPaid.
        Assert.Equal("interstitial", first[2].Value);

        using var log = new LogCapture();
        Analytics.OnReadinessChecked(true, "available");
        Assert.Equal(["iaa_revenue", "iaa_revenue"], Analytics.Reported);
        Assert.Empty(Analytics.PendingParameters);
        // Both events have the same name, so their order can only be seen in the log lines written
        // by the flush.
        var flushed = log.Lines.Where(l => l.StartsWith("ZeltoLog_Analytics:iaa_revenue_List", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, flushed.Count);
        Assert.Contains("ad_unit_name=interstitial", flushed[0]);
        Assert.Contains("ad_unit_name=rewarded_video", flushed[1]);
        // The deal's event came before the service was ready: dropped, not sent late.
        Assert.DoesNotContain("level_start", Analytics.Reported);
    }

    [Fact]
    public void Events_and_properties_wait_for_nothing_they_are_dropped_with_a_warning_until_the_service_is_ready()
    {
        using var log = new LogCapture();
        Analytics.EventReport("Undo_Button_Click");
        Analytics.SetUserProperty("UserLoginDay", "4");
        Analytics.Ad_Is_Show_Triger_Event(true, "HintButton");
        Analytics.Impression_Success_Event("banner", null);
        Assert.Empty(Analytics.Reported);
        Assert.Contains("ZeltoLog_Analytics:" + Analytics.NOT_READY + "Undo_Button_Click", log.Lines);
        Assert.Contains("ZeltoLog_Analytics:" + Analytics.NOT_READY + "UserLoginDay", log.Lines);
        // Unlike EventReport and SetUserProperty, this event is dropped without a log line while
        // the service is not ready.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Ad_Is_Show_Triger", StringComparison.Ordinal));

        // A check that ends in "unavailable" leaves the service closed, so the next event is
        // dropped too.
        Analytics.OnReadinessChecked(false, "unavailable");
        Analytics.EventReport("Undo_Button_Click");
        Assert.Empty(Analytics.Reported);
        Analytics.OnReadinessChecked(true, "available");
        Analytics.Impression_Success_Event("banner", null);
        Analytics.Ad_Is_Show_Triger_Event(false, "HintButton");
        // A paid event without data is reported under its own name and not as revenue. The list
        // also shows that the events dropped earlier were not sent later.
        Assert.Equal(["Impression_Success_NoData", "Ad_Is_Show_Triger"], Analytics.Reported);
        // The "4" set earlier was dropped; becoming ready sets this property from Global.
        Assert.Equal(Global.UserLoginDay.ToString(CultureInfo.InvariantCulture), Analytics.UserProperties["UserLoginDay"]);
    }

    [Fact]
    public void Every_event_is_a_json_line_in_the_state_folder_and_the_file_rolls_over()
    {
        using var folder = new TempFolder();
        // Must be registered before the first event, so that the outbox file lands in the
        // temporary folder.
        Registry.Current.Set(new GamePaths(folder.Path, folder.Path));
        Analytics.OnReadinessChecked(true, "available");
        Analytics.EventReport("level_start", "StartOrRestart", "Restart");
        Analytics.Impression_Success_Event("AppOpenAd", new AdPaid(12_500, "EUR", "house", "a"));

        // Parses line by line, so a record broken over two lines or cut short throws here.
        var lines = File.ReadAllLines(Path.Combine(folder.Path, AnalyticsFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var start = lines.Single(l => l.GetProperty("name").GetString() == "level_start");
        Assert.Equal("Restart", start.GetProperty("parameters").GetProperty("StartOrRestart").GetString());
        var paid = lines.Single(l => l.GetProperty("name").GetString() == "iaa_revenue");
        Assert.Equal(0.0125, paid.GetProperty("parameters").GetProperty("value").GetDouble(), 6);
        // The paid impression is also written for the second service, under a differently cased
        // event name.
        Assert.Contains(lines, l => l.GetProperty("service").GetString() == "second" && l.GetProperty("name").GetString() == "Iaa_Revenue");

        // Ten events far exceed 200 bytes, so the file has to roll, leaving an older part with the
        // suffix ".1".
        var small = new AnalyticsFile(Path.Combine(folder.Path, "roll"), rollBytes: 200);
        for (int i = 0; i < 10; i++) small.Append("first", "event", "Hint_Button_Click", []);
        Assert.True(File.Exists(small.FilePath + ".1"));
        // The bound is twice the roll size, as a line may carry the file past the limit.
        Assert.True(new FileInfo(small.FilePath).Length < 400);
    }
}
