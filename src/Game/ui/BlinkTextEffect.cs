/*
 * Swings a text's alpha between 1 and 0: Start takes the text and its colour, then Step runs on
 * each update and reverses the direction at either end.
 */
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>Fades its object's text out and in again, forever.</summary>
public sealed class BlinkTextEffect : Component
{
    public Text text = null!;
    public Rgba spriteColor;
    public float alpha;
    public int fade_direction = 1;

    /// <summary>Alpha change per second.</summary>
    public float speed_magic_number = 1f;

    protected override void Start()
    {
        text = SceneObject.GetComponent<Text>() ?? text;
        spriteColor = text.Color;
        alpha = 1;
        Step(Scene.DeltaTime);
    }

    protected override void Update(float deltaTime) => Step(deltaTime);

    void Step(float deltaTime)
    {
        if (alpha >= 1) fade_direction = -1;
        if (alpha <= 0) fade_direction = 1;
        // Alpha itself may overshoot, say to -0.01; only the written colour is clamped, and the
        // next step turns the direction round.
        alpha += speed_magic_number * deltaTime * fade_direction;
        text.Color = spriteColor.WithAlpha(Math.Clamp(alpha, 0, 1));
    }
}
