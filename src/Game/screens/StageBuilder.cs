using Ovelle.Game.Board;
using Ovelle.Game.Layout;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>Builds the stage scene: orientation handling, the table and its pile places.</summary>
public static class StageBuilder
{
    /// <summary>Scene time after which the opening of the stage has come to rest.</summary>
    public const double SettleSeconds = 1.5;

    public static void Build(Scene scene)
    {
        _ = DeviceOrientationHandler.instance;
        var canvas = PlainBoard.Build(scene);
        var orientation = canvas.AddComponent<BoardOrientation>();
        orientation.canvas = canvas.GetComponent<CanvasScaler>()!;
        orientation.places = canvas.GetComponentInChildren<PilePlaces>()!;
        orientation.background = canvas.FindPath("Background")!.GetComponent<Image>()!;
        scene.CreateObject("Preferences").AddComponent<PreferenceFlusher>();
    }
}
