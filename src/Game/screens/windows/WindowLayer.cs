using System.Numerics;
using Ovelle.Game.Challenge;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Builds the window stack of a scene: its own canvas over the board, the shield, the holder and every window.</summary>
public static class WindowLayer
{
    /// <summary>A 16:9 reference met halfway between width and height keeps the short side near 720 units either way up.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);
    public const float MatchWidthOrHeight = 0.5f;

    public const string SettingsName = "SettingScreen";
    public const string CardBackName = "CardBackScreen";
    public const string CardFaceName = "CardFaceScreen";
    public const string PlayBackgroundName = "PlayBackGroundScreen";
    public const string StatsName = "StatsScreen";
    public const string CalendarName = "CalendarScreen";
    public const string WinEffectName = "WinEffectScreen";
    public const string WinNormalName = "WinNormalScreen";
    public const string WinDailyName = "WinDailyScreen";
    public const string RuleName = "RuleScreen";
    public const string MainMenuName = "MainMenuScreen";

    /// <summary>Adds the layer as a new root, so it draws over everything built before it; call it after the board and the HUD.</summary>
    public static PopUpManager Build(Scene scene)
    {
        var root = scene.CreateObject(PopUpManager.ObjectName);
        root.AddComponent(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = MatchWidthOrHeight });
        var manager = root.AddComponent<PopUpManager>();
        var animator = root.AddComponent<PopUpAnimator>();
        root.AddComponent<BackScreen>();

        var shield = root.CreateChild("Shield").Stretch();
        var shieldImage = shield.AddComponent(new Image { Color = WindowLook.ShieldColor, RaycastTarget = true });
        shield.SetActive(false);
        root.AddComponent(new WindowShield { animator = animator, shield = shieldImage });

        manager.holder = root.CreateChild("Holder").Stretch();
        manager.animator = animator;
        var store = root.CreateChild("Windows").Stretch();
        manager.settingScreen = SettingsScreen.Build(store, SettingsName);
        manager.cardBackScreen = CardBackScreen.Build(store, CardBackName);
        manager.cardFaceScreen = CardFaceScreen.Build(store, CardFaceName);
        manager.playBackGroundScreen = PlayBackgroundScreen.Build(store, PlayBackgroundName);
        manager.statsScreen = StatsScreen.Build(store, StatsName);
        manager.calendarScreen = CalendarScreenBuilder.Build(store, CalendarName);
        manager.dialogScreen = DialogScreenBuilder.Build(store).SceneObject;
        manager.dialogScreen.AddComponent<WindowFocus>();
        manager.winEffectScreen = ResultWindowsBuilder.BuildWinEffect(store, WinEffectName).SceneObject;
        manager.winNormalScreen = ResultWindowsBuilder.BuildResult(store, WinNormalName).SceneObject;
        manager.winDailyScreen = ResultWindowsBuilder.BuildDaily(store, WinDailyName).SceneObject;
        manager.resources[WindowSettings.Instance.RulePref] = RulesWindow.Build(store, RuleName);
        manager.mainMenuScreen = MainMenuScreen.Build(store, MainMenuName);
        // Every window can be used from the keyboard; the settings and the choosers add their own focus.
        foreach (var window in new[] { manager.statsScreen, manager.winEffectScreen, manager.winNormalScreen, manager.winDailyScreen,
                     manager.resources[WindowSettings.Instance.RulePref], manager.mainMenuScreen })
            if (window.GetComponent<WindowFocus>() == null) window.AddComponent<WindowFocus>();
        return manager;
    }
}
