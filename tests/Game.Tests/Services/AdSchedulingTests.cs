/*
 * Drives ADManager on a ServiceStage whose adverts come from a scripted provider, and checks what
 * was shown, granted and logged. Tests ask through the static calls or through NotifyPause, move
 * the scene clock with Step, then read the provider's show counts, the manager's flags and the
 * log. Building the stage already runs the game's start, which can show an app-open advert and
 * leaves a cool-down running until about scene time 60; tests that need it over first step to 61.
 * Provider settings that matter to the start must therefore be made before the stage is built.
 */
using Ovelle.Game.Services;

namespace Ovelle.Game.Tests.Services;

/// <summary>When the scheduler shows an advert on the real stage: the cool-down, the requests that ignore it, rewards and the return to the foreground.</summary>
public sealed class AdSchedulingTests
{
    const string Tag = "ZeltoLog_AdManager:";

    [Fact]
    public void Interstitials_wait_for_the_cool_down_unless_the_request_ignores_it()
    {
        using var s = new ServiceStage();
        Assert.True(s.Stage.Host.Scene.Time < 10);

        ADManager.ADPlayInterstitial("HintButton");
        // Refused by the cool-down, yet the event still says Ad_Is_Ready=True: readiness describes
        // the loaded advert, not whether it was shown.
        Assert.Equal(0, s.Ads.Count(AdFormat.Interstitial));
        Assert.Contains(Tag + "AdService_InterstitialWaitCDTime--SceneName-HintButton", s.Log.Lines);
        Assert.Contains("ZeltoEventLog:Ad_Is_Show_Triger:Ad_Is_Ready=True,Scene_Name=HintButton", s.Log.Lines);

        // Steps to scene time 60.1, whatever the start used up: with the clock at 2 this is 58.1
        // s.
        s.Step(60 - s.Stage.Host.Scene.Time + 0.1);
        Assert.True(s.Manager.IsFullScreenTime);
        ADManager.ADPlayInterstitial("HintButton");
        Assert.Equal(1, s.Ads.Count(AdFormat.Interstitial));
        Assert.False(s.Manager.IsFullScreenTime);

        s.Step(10);
        ADManager.ADPlayInterstitial("UndoButton");
        Assert.Equal(1, s.Ads.Count(AdFormat.Interstitial));
        Assert.Contains(Tag + "AdService_InterstitialWaitCDTime--SceneName-UndoButton", s.Log.Lines);

        // A long load's "AppStart" ignores the cool-down.
        ADManager.ADPlayInterstitial("AppStart", NoTime: true);
        Assert.Equal(2, s.Ads.Count(AdFormat.Interstitial));
        Assert.Contains(Tag + "AdService_ADPlayInterstitial--SceneName-AppStart", s.Log.Lines);
        // The one "UndoButton" request was refused and still counts, so Interstitials counts
        // requests, not showings.
        Assert.Equal(1, ADManager.Interstitials("UndoButton"));
    }

    [Fact]
    public void Each_cool_down_frees_the_next_interstitial_when_its_own_minute_is_over()
    {
        using var s = new ServiceStage();
        double first = s.Stage.Host.Scene.Time;
        ADManager.ADPlayInterstitial("AppStart", NoTime: true);
        // At scene time 61 the start's cool-down is over, but the one "AppStart" began ends only
        // at first + 60. "HintButton" is shown all the same and begins a third, ending at 121.
        s.Step(61 - first);
        ADManager.ADPlayInterstitial("HintButton");
        Assert.Equal(2, s.Ads.Count(AdFormat.Interstitial));

        // The cool-down "AppStart" began is still waiting and ends a minute after it, well before the newest one.
        s.Step(first + 0.5);
        // With first = 2 the clock is now at 63.5, past 62 where the "AppStart" minute ends, so
        // the flag is up again long before 121.
        Assert.True(s.Manager.IsFullScreenTime);
    }

    [Fact]
    public void A_shown_interstitial_runs_its_close_action_and_releases_IsADing_a_fifth_of_a_second_later()
    {
        using var s = new ServiceStage();
        s.Step(1);
        int closed = 0;
        ADManager.ADPlayInterstitial("RestartGame", NoTime: true, () => closed++);
        // The scripted advert opens and closes inside the call, so the close action has run before
        // any frame is stepped. Only the release of IsADing needs scene time: still set after 0.1
        // s, clear after 0.25 s.
        Assert.Equal(1, closed);
        Assert.True(s.Manager.IsADing);
        s.Step(0.1);
        Assert.True(s.Manager.IsADing);
        s.Step(0.15);
        Assert.False(s.Manager.IsADing);

        // Nothing shown: the close action never runs and IsADing stays set until a later advert completes.
        ADManager.ADPlayInterstitial("HintButton", false, () => closed++);
        s.Step(1);
        Assert.Equal(1, closed);
        Assert.True(s.Manager.IsADing);
    }

    /// <summary>
    /// The text picks the setup in the test below; the flag says whether the reward must be
    /// granted.
    /// </summary>
    public static TheoryData<string, bool> Rewards => new()
    {
        { "loaded", true },
        { "fails to load", false },
        { "closed before the reward", false },
        { "development build", true },
        { "tips off", true },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_rewarded_request_grants_only_what_was_earned(string how, bool granted)
    {
        var ads = new ScriptedAdProvider { RewardedClosedEarly = how == "closed before the reward" };
        if (how == "fails to load") ads.Failing.Add(AdFormat.Rewarded);
        using var s = new ServiceStage(ads: ads, tipsOn: how != "tips off");
        // Set after the stage is built, so it applies to the rewarded request and not to the
        // start.
        s.Manager.DevelopmentBuild = how == "development build";
        int rewards = 0;
        ADManager.ADPlayRewarded("Magic", () => rewards++);
        // An exact count, so a reward granted twice fails as well.
        Assert.Equal(granted ? 1 : 0, rewards);
        // A development build and switched-off tips grant the reward without a showing, while an
        // advert closed early is shown and grants nothing.
        int shown = how is "loaded" or "closed before the reward" ? 1 : 0;
        Assert.Equal(shown, ads.Count(AdFormat.Rewarded));
        if (how == "fails to load") Assert.Contains(Tag + "ADRewardedTriggerNotReadyavailable--", s.Log.Lines);
        if (how == "development build")
        {
            Assert.Contains(Tag + "Debug OnSuccess!", s.Log.Lines);
            Assert.DoesNotContain("Ad_Rv_Show_Triger", Analytics.Reported);
        }
        else Assert.Contains("Ad_Rv_Show_Triger", Analytics.Reported);
    }

    /// <summary>
    /// Seconds since the last interstitial, whether app-open adverts load, and the format expected
    /// on return. That interstitial comes at 61, so 30 s later the cool-down still runs and 90 s
    /// later it ended at 121. Without an app-open advert an interstitial takes its place.
    /// </summary>
    public static TheoryData<double, bool, AdFormat?> Returns => new()
    {
        { 30, true, null },
        { 90, true, AdFormat.AppOpen },
        { 90, false, AdFormat.Interstitial },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Coming_back_to_the_window_shows_an_advert_only_once_the_cool_down_is_over(double after, bool appOpenLoads, AdFormat? shown)
    {
        var ads = new ScriptedAdProvider();
        if (!appOpenLoads) ads.Failing.Add(AdFormat.AppOpen);
        using var s = new ServiceStage(ads: ads);
        s.Step(61 - s.Stage.Host.Scene.Time);
        ADManager.ADPlayInterstitial("HintButton");
        s.Step(after);
        // The start and the "HintButton" request may already have added showings, so the checks
        // below compare against these counts.
        int appOpen = ads.Count(AdFormat.AppOpen), interstitial = ads.Count(AdFormat.Interstitial);

        var scene = s.Stage.Host.Scene;
        scene.NotifyPause(true);
        scene.NotifyPause(false);
        s.Step(0.2);

        Assert.Contains("ZeltoEventLog:进入后台", s.Log.Lines);
        Assert.Equal(shown == AdFormat.AppOpen ? 1 : 0, ads.Count(AdFormat.AppOpen) - appOpen);
        Assert.Equal(shown == AdFormat.Interstitial ? 1 : 0, ads.Count(AdFormat.Interstitial) - interstitial);
        // Going to the background is logged in all three cases, but the foreground line appears
        // only when an advert is shown.
        Assert.Equal(shown != null, s.Log.Lines.Contains("ZeltoEventLog:进入前台"));
        if (shown != null)
        {
            // Ad_Is_Ready speaks of the app-open advert, so it reads False although an
            // interstitial was shown instead.
            Assert.Contains($"ZeltoEventLog:Ad_Splash_Show_Triger:Ad_Is_Ready={(appOpenLoads ? "True" : "False")},Scene_Name=ApplicationResume", s.Log.Lines);
            Assert.False(s.Manager.IsFullScreenTime);
        }
    }

    [Fact]
    public void No_advert_comes_back_with_the_window_while_one_is_still_up_or_the_match_is_being_restored()
    {
        using var s = new ServiceStage();
        // Past the cool-down, so only the two conditions set below can hold the advert back.
        s.Step(61 - s.Stage.Host.Scene.Time);
        var scene = s.Stage.Host.Scene;

        s.Manager.IsADing = true;
        scene.NotifyPause(true);
        scene.NotifyPause(false);
        s.Step(0.2);
        // Cleared before the second return, so that only the unfinished restore can block it.
        s.Manager.IsADing = false;
        s.Stage.Host.Scene.Instances.Get<Controller.ContinueModeGame>().SetLoadSuccess(false);
        scene.NotifyPause(true);
        scene.NotifyPause(false);
        s.Step(0.2);

        Assert.Equal(0, s.Ads.Count(AdFormat.Interstitial));
        Assert.Equal(1, s.Ads.Count(AdFormat.AppOpen)); // the one of the start
        Assert.DoesNotContain("ZeltoEventLog:进入前台", s.Log.Lines);
    }

    [Fact]
    public void The_banner_follows_the_window_upright_and_hides_when_it_lies()
    {
        using var s = new ServiceStage();
        // At the stage's starting size the banner is hidden, so the later True comes from the new
        // window shape.
        Assert.False(s.Ads.Banner);
        s.Stage.Host.Scene.ScreenSize = new System.Numerics.Vector2(720, 1280);
        // The change of size is given 1.2 s of scene time to reach the banner; it is not expected
        // at once.
        s.Step(1.2);
        Assert.True(s.Ads.Banner);
        Assert.Contains(Tag + "AdService_VisbileBanner--True", s.Log.Lines);
        s.Stage.Host.Scene.ScreenSize = new System.Numerics.Vector2(1280, 720);
        s.Step(1.2);
        Assert.False(s.Ads.Banner);
    }

    [Fact]
    public void With_tips_off_nothing_is_shown_and_the_banner_stays_hidden()
    {
        using var s = new ServiceStage(tipsOn: false);
        // Past the first minute, so the cool-down cannot be what keeps the adverts away.
        s.Step(61 - s.Stage.Host.Scene.Time);
        ADManager.ADPlayInterstitial("HintButton");
        ADManager.ADPlayInterstitial("AppStart", NoTime: true);
        s.Manager.VisbileBanner(true);
        s.Stage.Host.Scene.NotifyPause(true);
        s.Stage.Host.Scene.NotifyPause(false);
        s.Step(0.5);

        // Covers the start too: no app-open advert was shown while the stage was built, and NoTime
        // does not get past switched-off tips.
        Assert.Empty(s.Ads.Shows);
        Assert.False(s.Ads.Banner);
        // The request for the banner is logged as True although the provider's banner stays
        // hidden, so this line is no proof of a visible banner.
        Assert.Contains(Tag + "AdService_VisbileBanner--True", s.Log.Lines);
        Assert.Contains("ZeltoEventLog:Ad_Is_Show_Triger:Ad_Is_Ready=False,Scene_Name=HintButton", s.Log.Lines);
    }
}
