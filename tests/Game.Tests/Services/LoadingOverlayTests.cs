/*
 * Checks when the loading overlay goes away and which start adverts are asked for on a first and a
 * later run. Most tests build a ServiceStage, which runs the first frames itself, then look for a
 * LoadingScene instance and read the provider, the preferences and the log. Waits are tested from
 * both sides of the limit: 0.2 s before it the overlay must still be up, and 0.1 s after it must
 * be gone. The last test builds its own host, because it has to mark the restore as unfinished
 * before the advert becomes ready.
 */
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Hosting;

namespace Ovelle.Game.Tests.Services;

/// <summary>The loading overlay of the real stage on a first and a later run, with adverts ready, missing or switched off, and a restore that never ends.</summary>
public sealed class LoadingOverlayTests
{
    const string Tag = "ZeltoLog_LoadingScene:";

    /// <summary>
    /// The overlay removes itself from the scene when loading ends, so finding no instance means it
    /// is over.
    /// </summary>
    static bool OverlayUp(ServiceStage s) => s.Stage.Host.Scene.Instances.Find<LoadingScene>() != null;

    [Fact]
    public void A_first_run_with_adverts_ready_ends_loading_at_once_and_asks_for_the_first_run_interstitial()
    {
        using var s = new ServiceStage(firstRun: true);
        Assert.False(OverlayUp(s));
        // Ending the first run's loading stores the text "False", which makes the next start a
        // later run.
        Assert.Equal("False", s.Store.GetString(PrefKeys.FirstLogin));
        Assert.Contains(Tag + "FirstLogin", s.Log.Lines);
        Assert.Equal(1, s.Ads.Count(AdFormat.AppOpen));
        Assert.Equal(1, ADManager.Interstitials("AppStartFirst"));
        // The interstitial is shown although the start's cool-down has only just begun, so this
        // request ignores it.
        Assert.Equal(1, s.Ads.Count(AdFormat.Interstitial));
        Assert.Contains("ZeltoEventLog:Ad_Splash_Show_Triger:Ad_Is_Ready=True,Scene_Name=AppStartFirst", s.Log.Lines);
        Assert.Contains(s.Log.Lines, l => l.StartsWith(Tag + "AllLoadTime:", StringComparison.Ordinal));
        Assert.Contains(s.Log.Lines, l => l.StartsWith(Tag + "ADPlaySplashTime:", StringComparison.Ordinal));
        Assert.True(s.Manager.FirstOpenADFinish);
        Assert.True(s.Manager.FirstISFinish);
        Assert.Contains("level_start", Analytics.Reported);

        // The finish event is not reported by the adverts themselves but by a check after this
        // delay, which needs both flags above.
        s.Step(ADManager.FIRST_RUN_CHECK_SECONDS);
        Assert.Contains("First_IS_SP_Finish", Analytics.Reported);
    }

    [Fact]
    public void The_first_deal_and_a_restart_each_report_level_start()
    {
        using var s = new ServiceStage();
        Assert.Contains("ZeltoEventLog:level_start:StartOrRestart=Start", s.Log.Lines);
        Controller.GameFlowDispatcher.instance.RestartGame();
        s.Stage.Settle();
        Assert.Contains("ZeltoEventLog:level_start:StartOrRestart=Restart", s.Log.Lines);
        // Filtered to one name, so this checks that there are exactly two and ignores other
        // events.
        Assert.Equal(["level_start", "level_start"], Analytics.Reported.Where(e => e == "level_start"));
    }

    /// <summary>
    /// First run or not, its longest wait, the placement asked for at the end and the splash event.
    /// The later run has null because that event is checked only for the first run.
    /// </summary>
    public static TheoryData<bool, double, string, string?> NoAdverts => new()
    {
        { true, LoadingScene.END_TIME_FIRST_RUN, "AppStartFirst", "ZeltoEventLog:Ad_Splash_Show_Triger:Ad_Is_Ready=False,Scene_Name=AppStartFirst" },
        { false, LoadingScene.END_TIME, "AppStart", null },
    };

    [Theory]
    [MemberData(nameof(NoAdverts))]
    public void With_no_app_open_advert_loading_ends_at_its_longest_wait(bool firstRun, double endTime, string placement, string? splashEvent)
    {
        var ads = new ScriptedAdProvider();
        ads.Failing.Add(AdFormat.AppOpen);
        using var s = new ServiceStage(firstRun: firstRun, ads: ads);
        // The start has used up some scene time, so it is taken off: with the clock at 1 this
        // steps endTime - 1.2.
        s.Step(endTime - 0.2 - s.Stage.Host.Scene.Time);
        Assert.True(OverlayUp(s));
        // The interstitial is asked for when the overlay ends and not before.
        Assert.Equal(0, ADManager.Interstitials(placement));
        s.Step(0.3);
        Assert.False(OverlayUp(s));
        Assert.Equal(1, ADManager.Interstitials(placement));
        // Both start interstitials ignore the cool-down, which is still running.
        Assert.Equal(1, ads.Count(AdFormat.Interstitial));
        if (splashEvent != null) Assert.Contains(splashEvent, s.Log.Lines);
        Assert.Equal("False", s.Store.GetString(PrefKeys.FirstLogin));
    }

    [Fact]
    public void A_later_run_with_the_app_open_advert_ready_shows_it_in_the_first_frame_and_asks_for_no_start_interstitial()
    {
        using var s = new ServiceStage();
        // The overlay is already gone when the stage is built, as the app-open advert was ready at
        // once.
        Assert.False(OverlayUp(s));
        Assert.Equal(1, s.Ads.Count(AdFormat.AppOpen));
        Assert.Equal(0, ADManager.Interstitials("AppStart"));
        Assert.Equal(0, ADManager.Interstitials("AppStartFirst"));
        Assert.DoesNotContain(Tag + "FirstLogin", s.Log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_tips_off_loading_ends_as_soon_as_the_board_is_live_and_nothing_is_shown(bool firstRun)
    {
        using var s = new ServiceStage(firstRun: firstRun, tipsOn: false);
        Assert.False(OverlayUp(s));
        // Ended in the first frame, before the first deal at that frame's end.
        var lines = s.Log.Lines.ToList();
        int ended = lines.FindIndex(l => l.StartsWith(Tag + "AllLoadTime:", StringComparison.Ordinal));
        // Proves the order and that both lines exist: a missing end gives -1, below the range, and
        // a missing deal makes the upper bound -1.
        Assert.InRange(ended, 0, lines.IndexOf("ZeltoEventLog:NewGame--"));
        Assert.Empty(s.Ads.Shows);
        Assert.Equal("False", s.Store.GetString(PrefKeys.FirstLogin));
    }

    [Fact]
    public void A_restore_that_never_finishes_is_cut_off_after_six_seconds()
    {
        using var run = new SettingsRun();
        run.StartUp();
        // Makes this a later run, as if an earlier one had finished loading.
        run.Store.SetString(PrefKeys.FirstLogin, "False");
        var ads = new ScriptedAdProvider();
        // Registered before the services are built, so that they find this provider.
        Registry.Current.Set<IAdProvider>(ads);
        using var host = new HeadlessHost();
        StageServices.Build(host.Scene);
        var restore = host.Scene.CreateObject(ContinueModeGame.ObjectName).AddComponent<ContinueModeGame>();
        // The app-open advert is ready, so only the restore keeps the overlay up.
        ads.Held.Add(AdFormat.AppOpen);
        // One frame lets the app-open load be asked for and held, so there is something to release
        // below.
        host.Step();
        // Comes before the held loads are released; with the advert ready and the restore done,
        // loading could end at once.
        restore.SetLoadSuccess(false);
        foreach (var done in ads.HeldLoads) done();

        host.StepSeconds(LoadingScene.RESTORE_CUT_OFF_SECONDS - 0.2);
        Assert.NotNull(host.Scene.Instances.Find<LoadingScene>());
        Assert.False(restore.LoadSuccess);
        host.StepSeconds(0.3);
        // The cut-off marks the restore as loaded although it never finished, so code waiting on
        // this flag goes on.
        Assert.True(restore.LoadSuccess);
        Assert.Null(host.Scene.Instances.Find<LoadingScene>());
    }
}
