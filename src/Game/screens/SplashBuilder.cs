using System.Collections;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens;

/// <summary>Builds the splash scene: it prepares the stored preferences and moves on to the stage.</summary>
public static class SplashBuilder
{
    public static void Build(Scene scene) => scene.CreateObject("Splash").AddComponent<SplashScreen>();
}

/// <summary>Waits a moment after the preferences are ready, then loads the stage in its place.</summary>
public sealed class SplashScreen : Component
{
    public const double DelayBeforeStage = 0.1;

    protected override void Start() => StartRoutine(LoadStage());

    IEnumerator LoadStage()
    {
        yield return Wait.Seconds(DelayBeforeStage);
        ((SceneDirector)Scene.Instances[typeof(SceneDirector)]).Load(GameBoot.StageScene);
    }
}
