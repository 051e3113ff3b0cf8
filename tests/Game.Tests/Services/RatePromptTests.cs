/*
 * Drives the rate prompt through a real window stack with a chosen launch count, last shown day,
 * access flag and day of the month. A Rig puts a fake opener, a store address and a clock into the
 * registry and seeds the preferences before it asks for the controller. A test then sets the day,
 * calls the check, lets the windows settle and looks for the dialog on the stack. The fake opener
 * records addresses, which tells a followed link from a dialog that merely closed. The last theory
 * passes by the dialog and calls StoreLink directly.
 */
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Windows;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Services;

/// <summary>The rate prompt's launch count and two-day rule on the real window layer, and the safe opening of its link.</summary>
public sealed class RatePromptTests
{
    sealed class FakeOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(string url) => Opened.Add(url);
    }

    sealed class Rig : IDisposable
    {
        public readonly WindowRig Windows = new();
        public readonly FakeOpener Opener = new();
        public readonly RateUsController Rate;
        /// <summary>
        /// The clock's lambda reads this at each call, so a test can move the day after the
        /// controller exists. It has to be a day of July, 1 to 31, or the DateTime constructor
        /// throws.
        /// </summary>
        public int Day = 2;

        public Rig(int launches = 0, int lastShowed = 0, bool access = true)
        {
            var registry = Registry.Current;
            registry.Set<IUrlOpener>(Opener);
            registry.Set(new RateSettings { StoreUrl = "https://ovelle.example.org/rate" });
            registry.Set(new DeviceClock(() => new DateTime(2031, 7, Day, 9, 0, 0)));
            // The seeds must be stored before the controller starts, because its start adds one
            // launch: 2 stored here reads as 3 once the constructor ends. A zero argument writes
            // nothing and leaves the key as it was.
            var store = Store;
            if (launches > 0) store.SetInt(PrefKeys.LaunchCount, launches);
            if (lastShowed > 0) store.SetInt(PrefKeys.LastShowedDay, lastShowed);
            if (!access) store.SetInt(PrefKeys.UserAccess, 0);
            Rate = RateUsController.instance;
            Windows.Host.Step(3);
        }

        public IPreferenceStore Store => Registry.Current.Get<IPreferenceStore>();

        public bool DialogUp => Windows.Stack.Contains(Windows.Manager.dialogScreen.Name);

        public void Dispose() => Windows.Dispose();
    }

    [Fact]
    public void Each_start_counts_a_launch_and_the_prompt_shows_every_second_day_after_the_third()
    {
        using var r = new Rig(launches: 2);
        Assert.Equal(3, r.Store.GetInt(PrefKeys.LaunchCount));
        (int day, bool shows)[] days = [(2, true), (3, false), (4, true), (5, false)];
        // Traced from no earlier showing: day 2 shows and is stored, day 3 is one day from 2 and
        // stays quiet, day 4 is two days from 2 and shows, day 5 is one day from 4.
        foreach (var (day, shows) in days)
        {
            r.Day = day;
            r.Rate.CheckRatePopUp();
            r.Windows.Settle();
            Assert.Equal(shows, r.DialogUp);
            if (shows)
            {
                Assert.Equal(day, r.Store.GetInt(PrefKeys.LastShowedDay));
                r.Windows.TapButton(r.Windows.Manager.dialogScreen, "No, thanks");
                r.Windows.Settle();
                Assert.False(r.DialogUp);
            }
        }
        Assert.Empty(r.Opener.Opened);
        // Declining leaves the access flag at 1, which is what lets the prompt return on a later
        // day.
        Assert.Equal(1, r.Store.GetInt(PrefKeys.UserAccess));
    }

    /// <summary>
    /// The rows in turn: one stored launch becomes two, which is below three; days 31 and 1 differ
    /// enough as numbers even where the dates are neighbours; 5 and 6 are one apart; a cleared
    /// access flag blocks a prompt that is otherwise due.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, true, false)]
    [InlineData(2, 31, 1, true, true)]
    [InlineData(2, 5, 6, true, false)]
    [InlineData(2, 0, 20, false, false)]
    public void Only_the_day_of_the_month_counts_and_never_before_the_third_launch(int launchesBefore, int lastShowed, int today, bool access, bool shows)
    {
        using var r = new Rig(launchesBefore, lastShowed, access);
        r.Day = today;
        r.Rate.CheckRatePopUp();
        r.Windows.Settle();
        Assert.Equal(shows, r.DialogUp);
    }

    [Fact]
    public void Rate_us_closes_the_dialog_and_opens_the_page_from_the_setting()
    {
        using var r = new Rig(launches: 5);
        r.Rate.PopUpReviewApp(false);
        r.Windows.Settle();
        r.Windows.TapButton(r.Windows.Manager.dialogScreen, "OK");
        r.Windows.Settle();
        Assert.False(r.DialogUp);
        Assert.Equal(["https://ovelle.example.org/rate"], r.Opener.Opened);
    }

    [Theory]
    [InlineData("https://ovelle.example.org/solitaire", true)]
    [InlineData("http://ovelle.example.org/", false)]
    [InlineData("https://ovelle.example.org/a b", false)]
    [InlineData("https://user:pw@ovelle.example.org/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help https://ovelle.example.org/", false)]
    [InlineData("https://ovelle.example.org/;rm -rf ~", false)]
    [InlineData("", false)]
    public void The_store_link_opens_only_when_it_is_a_plain_https_address(string url, bool opens)
    {
        // StoreLink hands the address to the opener in the registry, so the Rig is needed although
        // no dialog is shown.
        using var r = new Rig();
        using var log = new Settings.LogCapture();
        Assert.Equal(opens, StoreLink.Open(url));
        Assert.Equal(opens ? [url] : [], r.Opener.Opened);
        if (!opens) Assert.Contains(log.Lines, l => l.StartsWith("ZeltoLogRate store link not opened", StringComparison.Ordinal));
    }
}
