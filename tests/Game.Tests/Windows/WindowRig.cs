using System.Numerics;
using Ovelle.Game.Screens.Windows;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Windows;

/// <summary>
/// A headless scene with the window layer over a board stand-in, on a 0.1 s frame so a slide is four frames of a quarter.
/// </summary>
public sealed class WindowRig : IDisposable
{
    public const float Frame = 0.1f;

    readonly SettingsRun run = new();
    public readonly HeadlessHost Host;
    public readonly PopUpManager Manager;
    public readonly List<string> Interstitials = new();

    /// <summary>A button under the layer where the board would be; it counts the taps that get through.</summary>
    public readonly SceneObject BoardButton;
    public int BoardTaps;

    public WindowRig(Vector2? screen = null)
    {
        Host = new HeadlessHost(screen, frameTime: Frame);
        var board = Host.Scene.CreateObject("Board");
        BoardButton = board.CreateChild("Spot");
        BoardButton.Size = new Vector2(80, 80);
        BoardButton.LocalPosition = new Vector2(60, 60);
        BoardButton.AddComponent(new Image());
        BoardButton.AddComponent(new Button { OnClick = () => BoardTaps++ });
        Manager = WindowLayer.Build(Host.Scene);
        ResultButtonIniter.RequestInterstitial = Interstitials.Add;
        Host.Step();
    }

    public Scene Scene => Host.Scene;
    public PopUpAnimator Animator => Manager.animator;
    public BackScreen BackScreen => BackScreen.instance!;
    public IReadOnlyList<string> Stack => Animator.window.Select(w => w.Obj.Name).ToList();

    public void Back() => Host.PressKey(Key.Escape);

    /// <summary>Long enough for any slide to end.</summary>
    public void Settle() => Host.StepSeconds(1);

    public void Tap(SceneObject o) => Host.Tap(o.WorldPosition);

    public void TapButton(SceneObject window, string caption) => Tap(ButtonIn(window, caption));

    /// <summary>The active button of a window whose caption reads so.</summary>
    public static SceneObject ButtonIn(SceneObject window, string caption) =>
        window.Walk(includeInactive: false).Single(o => o.GetComponent<Button>() != null && o.GetComponentInChildren<Text>()?.Value == caption);

    public static IReadOnlyList<string> Captions(SceneObject row) =>
        row.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).Select(c => c.GetComponentInChildren<Text>()!.Value).ToList();

    public void Dispose()
    {
        ResultButtonIniter.RequestInterstitial = null;
        Host.Dispose();
        run.Dispose();
    }
}
