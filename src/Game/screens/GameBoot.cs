using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Time;

namespace Ovelle.Game.Screens;

/// <summary>The game's two scenes and how the host starts them.</summary>
public static class GameBoot
{
    public const string GameName = "Ovelle";
    public const string WindowTitle = "Ovelle Solitaire";
    public const string SplashScene = "Splash";
    public const string StageScene = "Stage";

    /// <summary>Registers the scenes and builds the splash, sized to the window.</summary>
    public static SceneDirector Start(IClock clock, Vector2 screen)
    {
        var director = new SceneDirector(clock);
        director.Register(SplashScene, SplashBuilder.Build);
        director.Register(StageScene, StageBuilder.Build);
        director.Load(SplashScene);
        // Only the first scene needs telling; later ones inherit the size the window has by then.
        director.SwapIfPending()!.ScreenSize = screen;
        return director;
    }

    /// <summary>True once the stage is up and its opening animations have finished, so a screenshot shows the real board.</summary>
    public static bool IsSettled(Scene? scene) =>
        scene is { Name: StageScene } && StageBuilder.IsSettled(scene);
}
