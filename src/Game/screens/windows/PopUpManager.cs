using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;
using Direction = Ovelle.Game.Screens.Windows.PopUpAnimator.Direction;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Shows the app's full-size windows on a stack over the board and closes the top one.</summary>
public sealed class PopUpManager : Component, ISceneShared
{
    public const string ObjectName = "PopUpWindow";

    public SceneObject holder = null!;
    public PopUpAnimator animator = null!;
    public SceneObject settingScreen = null!;
    public SceneObject cardBackScreen = null!;
    public SceneObject cardFaceScreen = null!;
    public SceneObject playBackGroundScreen = null!;
    public SceneObject statsScreen = null!;
    public SceneObject calendarScreen = null!;
    public SceneObject dialogScreen = null!;
    public SceneObject winEffectScreen = null!;
    public SceneObject winNormalScreen = null!;
    public SceneObject winDailyScreen = null!;

    /// <summary>The main menu, which Back from the game brings over the table.</summary>
    public SceneObject mainMenuScreen = null!;

    /// <summary>Windows that the settings assets name by resource, such as the rules window.</summary>
    public readonly Dictionary<string, SceneObject> resources = new();

    /// <summary>The manager of the current scene: registered when it awakes, else found under the object "PopUpWindow".</summary>
    public static PopUpManager Instance => SceneInstances.GetOrAdd(scene =>
        scene.Find(ObjectName)?.GetComponentInChildren<PopUpManager>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no PopUpManager under \"" + ObjectName + "\""));

    public void ShowStats() => ShowWindow(statsScreen, Direction.FromDown, null, countsForBack: true);

    public void ShowSettings() => ShowWindow(settingScreen, Direction.FromLeft, null, countsForBack: true);

    public void ShowCardBack(Action? func) => ShowWindow(cardBackScreen, Direction.FromLeft, func, countsForBack: true);

    public void ShowCardFace(Action? func) => ShowWindow(cardFaceScreen, Direction.FromLeft, func, countsForBack: true);

    public void ShowPlayBackground(Action? func) => ShowWindow(playBackGroundScreen, Direction.FromLeft, func, countsForBack: true);

    public void ShowRule()
    {
        var name = WindowSettings.Instance.RulePref;
        if (!resources.TryGetValue(name, out var rules)) throw new MissingAssetException(name);
        ShowWindow(rules, Direction.FromRight, null, countsForBack: true);
    }

    /// <summary>The menu closes like any window; however it goes, the game is in front again.</summary>
    public void ShowMainMenu() =>
        ShowWindow(mainMenuScreen, Direction.Central, () => GameSettings.Instance.isMenu = false, countsForBack: true);

    public void ShowCalendar() => ShowWindow(calendarScreen, Direction.Central, null, countsForBack: true);

    public void ShowWin(Action? func) => ShowWindow(winEffectScreen, Direction.Central, func, countsForBack: false);

    public void ShowResult(ResultTextLineData? title, List<ResultTextLineData> lines, bool isAwarded, List<ResultButtonData> buttons) =>
        ShowWindow(winNormalScreen, Direction.FromLeft, null, countsForBack: false, prepare: () =>
        {
            var screen = winNormalScreen.GetComponent<ResultWindowScreen>()!;
            screen.Init(title, lines, isAwarded, buttons);
            screen.StartRoutine(screen.Build());
        });

    public void ShowScroll(ResultTextLineData? title, List<ResultTextLineData> lines, bool isAwarded, List<ResultButtonData> buttons) =>
        ShowWindow(winDailyScreen, Direction.FromLeft, null, countsForBack: false, prepare: () =>
        {
            var screen = winDailyScreen.GetComponent<ScrollWindowScreen>()!;
            screen.Init(title, lines, isAwarded, buttons);
            screen.Build();
        });

    public void ShowDialog(string headData, string infoData, List<ResultButtonData> buttons) =>
        ShowWindow(dialogScreen, Direction.FromRight, null, countsForBack: false, prepare: () =>
        {
            var screen = dialogScreen.GetComponent<DialogWindowScreen>()!;
            screen.Init(headData, infoData, buttons);
            screen.Build();
        });

    /// <summary>Shows a dialog of the catalogue with the actions of its buttons, in their order.</summary>
    public void ShowDialog(DialogText dialog, params Action?[] actions) => ShowDialog(dialog.Title, dialog.Message, dialog.Buttons(actions));

    /// <summary>Stacks a window the caller has already activated and placed, without the check for one shown or a Back count.</summary>
    public void Show(SceneObject origin, Direction direction, Action? callback) => animator.Show(origin, direction, callback);

    public void Close()
    {
        animator.CloseLastWindow();
        BackScreen.instance?.RemoveWindow();
    }

    void ShowWindow(SceneObject screen, Direction direction, Action? callback, bool countsForBack, Action? prepare = null)
    {
        if (countsForBack) BackScreen.instance?.AddWindow();
        if (animator.IsPresentWindowInPopUp(screen)) return;
        screen.SetActive(true);
        // Last among the holder's children, so the newest window draws on top and takes taps first.
        screen.SetParent(holder, worldPositionStays: false);
        prepare?.Invoke();
        animator.Show(screen, direction, callback);
    }
}
