using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>A button of a dialog or result window, drawn and run from one <see cref="ResultButtonData"/>.</summary>
public sealed class ResultButtonIniter : Component
{
    public const string ClickLog = "ZeltoEventLog:ResultButton_OnClick";
    public const string InterstitialPlacement = "GameWinNewGame";

    /// <summary>
    /// Where every window button asks the advert scheduler for an interstitial (placement, not ignoring the cool-down)
    /// before its action; empty until the scheduler exists.
    /// </summary>
    public static Action<string>? RequestInterstitial { get => requestInterstitial; set => requestInterstitial = value; }

    [ThreadStatic] static Action<string>? requestInterstitial;

    public Text text = null!;
    public Image image = null!;
    public ButtonSkin[] skin = ButtonSkin.Dialog;
    public ResultButtonData? data;

    /// <summary>A detached button, kept as the template a window copies its buttons from.</summary>
    public static SceneObject Template(string name)
    {
        var template = WindowLook.ButtonTemplate(name, ButtonSkin.Dialog[0]);
        var initer = template.AddComponent<ResultButtonIniter>();
        initer.text = template.GetComponentInChildren<Text>(includeInactive: true)!;
        initer.image = template.GetComponent<Image>()!;
        return template;
    }

    public void Init(ResultButtonData buttonData) => data = buttonData;

    public void Show()
    {
        if (data == null) return;
        var look = data.color >= 0 && data.color < skin.Length ? skin[data.color] : skin[0];
        text.Value = data.name;
        text.Color = look.Caption;
        image.Color = look.Fill;
        image.BorderColor = look.Border;
        // The press tints grey and the release restores white through the button's own tints.
        var button = SceneObject.GetComponent<Button>()!;
        button.PressedTint = new Rgba(0.75f, 0.75f, 0.75f, 1f);
        button.NormalTint = Rgba.White;
        button.OnClick = OnClick;
    }

    public void OnClick()
    {
        Log.Info(ClickLog);
        RequestInterstitial?.Invoke(InterstitialPlacement);
        data?.callback?.Invoke();
    }
}
