using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>One on/off switch: a knob that slides between its two ends while the background keeps the old state until it arrives.</summary>
public sealed class SwitchScript : Component
{
    /// <summary>Normalised travel per second, so one flip takes 0.2 s.</summary>
    public const float SPEED = 5.0f;

    public Image buttonBackImage = null!;
    public SceneObject switcherRT = null!;
    public Rgba backOnSprite = new(0.15f, 0.50f, 0.29f);
    public Rgba backOffSprite = new(0.62f, 0.60f, 0.56f);
    public float switchOnPosition;
    public float currentNormalizeAnimationPosition;
    public bool isAnimate;
    public bool isSwitchOn;

    protected override void Awake()
    {
        // The knob is placed at the "on" end when the switch is built; that distance is its travel either way.
        switchOnPosition = MathF.Abs(switcherRT.LocalPosition.X);
        currentNormalizeAnimationPosition = 0;
        isAnimate = false;
        isSwitchOn = false;
    }

    /// <summary>Shows the value at once, with no motion.</summary>
    public void Init(bool isOn)
    {
        isSwitchOn = isOn;
        isAnimate = false;
        buttonBackImage.Color = isOn ? backOnSprite : backOffSprite;
        currentNormalizeAnimationPosition = isOn ? 1 : 0;
        PlaceKnob();
    }

    /// <summary>Starts a flip towards the value; a second call while moving turns the knob round.</summary>
    public void SwitchTo(bool isOn)
    {
        if (isOn == isSwitchOn) return;
        if (isAnimate) buttonBackImage.Color = isOn ? backOffSprite : backOnSprite;
        isSwitchOn = isOn;
        isAnimate = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!isAnimate) return;
        float step = deltaTime * SPEED;
        currentNormalizeAnimationPosition += isSwitchOn ? step : -step;
        if (currentNormalizeAnimationPosition <= 0)
        {
            currentNormalizeAnimationPosition = 0;
            buttonBackImage.Color = backOffSprite;
            isAnimate = false;
        }
        else if (currentNormalizeAnimationPosition >= 1)
        {
            currentNormalizeAnimationPosition = 1;
            buttonBackImage.Color = backOnSprite;
            isAnimate = false;
        }
        PlaceKnob();
    }

    void PlaceKnob()
    {
        var p = switcherRT.LocalPosition;
        switcherRT.LocalPosition = new Vector2((2 * currentNormalizeAnimationPosition - 1) * switchOnPosition, p.Y);
    }
}
