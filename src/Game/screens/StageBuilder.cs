using Ovelle.Game.Board;
using Ovelle.Game.Commands;
using Ovelle.Game.Controller;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Screens;

/// <summary>Builds the stage scene: orientation handling, the board and its view, the controller, the HUD, the window stack.</summary>
public static class StageBuilder
{
    /// <summary>Scene time after which the stage's first deal has surely begun; settling also waits for the deal's end.</summary>
    public const double SettleSeconds = 0.5;

    public static void Build(Scene scene)
    {
        _ = DeviceOrientationHandler.instance;
        StageServices.Build(scene);
        BoardSceneBuilder.Build(scene);
        scene.CreateObject(ContinueModeGame.ObjectName).AddComponent<ContinueModeGame>();
        scene.CreateObject("CommandListUpdater").AddComponent<CommandListUpdater>();
        var stage = scene.CreateObject(StageManager.ObjectName).AddComponent<StageManager>();
        scene.CreateObject("GameFlowDispatcher").AddComponent(new GameFlowDispatcher { stageManager = stage });
        scene.CreateObject("StatsSetting").AddComponent<StatsSettings>();
        HUDController.Build(scene);
        WindowLayer.Build(scene);
        scene.CreateObject("DesktopKeys").AddComponent<DesktopKeys>();
        scene.CreateObject("BoardFocus").AddComponent<BoardFocus>();
        scene.CreateObject("Preferences").AddComponent<PreferenceFlusher>();
        scene.CreateObject("DiskNotices").AddComponent<Services.DiskNotices>();
        if (Registry.HasCurrent && Registry.Current.Find<GameOptions>() is { LogBoard: true })
            scene.CreateObject("BoardLog").AddComponent<BoardLog>();
        if (Registry.HasCurrent && Registry.Current.Find<GameOptions>() is { Dance: { } figure })
            scene.CreateObject("DanceOnStart").AddComponent(new DanceOnStart { figure = figure });
    }

    /// <summary>The first deal has been laid out, every card has come to rest and no flip is under way.</summary>
    public static bool IsSettled(Scene scene)
    {
        if (scene.Time < SettleSeconds) return false;
        if (scene.Instances.Find<SolitaireStageViewHelperClass>() is not { } view) return false;
        // A resumed match is only settled once it is live and its counters are back on the status bar.
        if (scene.Instances.Find<ContinueModeGame>() is { LoadSuccess: false }) return false;
        return view.cardsOnStage.Count > 13 && !view.IsDealing && view.IsAtRest();
    }
}
