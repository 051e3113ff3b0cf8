using System.Collections;
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Screens;

/// <summary>Builds the splash scene: it prepares the stored preferences and moves on to the stage.</summary>
public static class SplashBuilder
{
    public static void Build(Scene scene)
    {
        var o = scene.CreateObject("Splash");
        o.AddComponent<SplashScreen>();
        o.AddComponent<PreferenceFlusher>();
    }
}

/// <summary>Readies the stored preferences and checks the deal lists, then loads the stage a moment later.</summary>
public sealed class SplashScreen : Component
{
    public const double DelayBeforeStage = 0.1;

    protected override void Awake()
    {
        var progress = new GameProgress();
        progress.InitPlayerPref();
        progress.InitNamePref();
        progress.InitCalendarPref();
        // A broken list must stop the game here with a clear message, not in the middle of a deal.
        DealLists.Validate();
    }

    protected override void Start() => StartRoutine(LoadStage());

    IEnumerator LoadStage()
    {
        yield return Wait.Seconds(DelayBeforeStage);
        Scene.Instances.Get<SceneDirector>().Load(GameBoot.StageScene);
    }
}
