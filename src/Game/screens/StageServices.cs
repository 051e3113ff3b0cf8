using Ovelle.Game.Services;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens;

/// <summary>The stage's services, made before the board so they are awake when the first deal is reported: network time, analytics, adverts, the rate prompt and the loading overlay.</summary>
public static class StageServices
{
    public static void Build(Scene scene)
    {
        // First, so its reading of the local time is the start of the run.
        scene.CreateObject("OnlineTime").AddComponent<OnlineTime>();
        var analytics = scene.CreateObject("Analytics");
        analytics.AddComponent<Analytics>();
        analytics.AddComponent<CrashReportInit>();
        scene.CreateObject("AdServiceManager").AddComponent<AdServiceManager>();
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.CreateObject(RateUsController.ObjectName).AddComponent<RateUsController>();
        LoadingScene.Build(scene);
    }
}
