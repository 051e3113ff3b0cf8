/*
 * Checks how the advert service loads, by reading the ordered list of unit ids the scripted
 * provider was asked for. Each test sets which formats fail or are held back, builds a
 * ServiceStage, whose start already issues loads, and then moves one of two clocks: Step for
 * retries and delays, Now for the age of an advert. Counts are taken after the start and compared
 * later, because the start's own loads are in the same list.
 */
using Ovelle.Game.Services;

namespace Ovelle.Game.Tests.Services;

/// <summary>The wrapper's loading: the fall from unit to unit, the 30 s retries, the app-open advert's four hours, and completion on failure.</summary>
public sealed class AdServiceTests
{
    [Fact]
    public void A_failing_app_open_advert_falls_from_the_first_run_unit_to_the_regular_one_then_retries_every_30_s()
    {
        var ads = new ScriptedAdProvider();
        ads.Failing.Add(AdFormat.AppOpen);
        using var s = new ServiceStage(firstRun: true, ads: ads);
        var svc = s.Service;
        // The expected fall: the first-run unit, then the regular unit at level one, then level
        // zero.
        string[] start = [svc._FirstOpenADUnitId, svc._OpenADUnitId[1], svc._OpenADUnitId[0]];
        Assert.Equal(start, ads.UnitsOf(AdFormat.AppOpen).Take(3));
        int before = ads.UnitsOf(AdFormat.AppOpen).Count();
        s.Step(30);
        Assert.Equal(before + 1, ads.UnitsOf(AdFormat.AppOpen).Count());
        // The retry is a single load at level zero; unlike interstitials, it does not climb back
        // to level one.
        Assert.Equal(svc._OpenADUnitId[0], ads.UnitsOf(AdFormat.AppOpen).Last());
    }

    [Fact]
    public void Interstitial_failures_at_level_one_then_zero_wait_30_s_and_start_again_at_level_one()
    {
        var ads = new ScriptedAdProvider();
        ads.Failing.Add(AdFormat.Interstitial);
        using var s = new ServiceStage(ads: ads);
        var svc = s.Service;
        var units = ads.UnitsOf(AdFormat.Interstitial).ToList();
        Assert.Equal([svc._ISUnitId[1], svc._ISUnitId[0]], units.Take(2));
        int before = units.Count;
        s.Step(30);
        var after = ads.UnitsOf(AdFormat.Interstitial).ToList();
        // Not an exact count: the level-one retry fails at once and can be followed by the
        // level-zero load in the same step. Only the first new unit is checked.
        Assert.True(after.Count > before);
        Assert.Equal(svc._ISUnitId[1], after[before]);
    }

    [Fact]
    public void An_app_open_advert_is_offered_for_four_hours_and_a_new_one_comes_after_each_showing()
    {
        var ads = new ScriptedAdProvider();
        using var s = new ServiceStage(ads: ads);
        // The start showed one, and a new one was loaded when it closed.
        Assert.Equal(1, ads.Count(AdFormat.AppOpen));
        Assert.Equal(2, ads.UnitsOf(AdFormat.AppOpen).Count());
        Assert.True(s.Service.IsOpenAdAvailable);

        s.Now = s.Now.AddHours(4).AddMinutes(-1);
        Assert.True(s.Service.IsOpenAdAvailable);
        // Now exactly four hours old, which already counts as expired; a minute earlier it was
        // still on offer.
        s.Now = s.Now.AddMinutes(1);
        Assert.False(s.Service.IsOpenAdAvailable);
        // Changing Now alone loads nothing; the replacement for the expired advert comes within 61
        // s of scene time.
        s.Step(61);
        Assert.Equal(3, ads.UnitsOf(AdFormat.AppOpen).Count());
        Assert.True(s.Service.IsOpenAdAvailable);
    }

    [Fact]
    public void An_advert_that_fails_to_open_still_runs_its_close_action_and_is_loaded_again()
    {
        var ads = new ScriptedAdProvider();
        using var s = new ServiceStage(ads: ads);
        // Set only after the start, so the failure hits the interstitial below and not the start's
        // app-open advert.
        ads.FailToOpen = true;
        int loads = ads.UnitsOf(AdFormat.Interstitial).Count();
        bool closed = false;
        ADManager.ADPlayInterstitial("AppStartFirst", NoTime: true, () => closed = true);
        Assert.True(closed);
        Assert.Equal(loads + 1, ads.UnitsOf(AdFormat.Interstitial).Count());
    }

    [Fact]
    public void A_slow_service_is_given_its_chance_and_the_rewarded_advert_waits_seven_seconds()
    {
        var ads = new ScriptedAdProvider { LoadsAtOnce = false };
        // Held loads neither succeed nor fail until their callbacks in HeldLoads are run.
        ads.Held.Add(AdFormat.AppOpen);
        using var s = new ServiceStage(ads: ads);
        Assert.False(s.Service.IsOpenAdAvailable);
        // Guards the next check: an empty rewarded list means something only while the seven
        // seconds are still running.
        Assert.True(s.Stage.Host.Scene.Time < 7);
        Assert.Empty(ads.UnitsOf(AdFormat.Rewarded));
        s.Step(7.1 - s.Stage.Host.Scene.Time);
        Assert.Single(ads.UnitsOf(AdFormat.Rewarded));
        // Finishes the held loads by hand; the late answer must still make the advert available.
        foreach (var done in ads.HeldLoads) done();
        Assert.True(s.Service.IsOpenAdAvailable);
    }
}
