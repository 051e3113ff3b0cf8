/*
 * Step moves the alpha by speed times elapsed time and turns round at either end; start resets it,
 * and Update drives it from then on.
 */
using Ovelle.Platform.UI;

namespace Ovelle.Game.Board;

/// <summary>Fades its image in and out, about once a second.</summary>
public sealed class BlinkEffect : SimpleEffectAbstract
{
    public Image? sprite;
    public Rgba spriteColor;
    public float alpha;
    public int fade_direction = 1;
    public float speed_magic_number = 2f;

    public override void start()
    {
        if (sprite == null)
        {
            sprite = SceneObject.GetComponent<Image>();
            if (sprite != null) spriteColor = sprite.Color;
        }
        alpha = 0.2f;
        // A zero step shows the starting alpha at once, without waiting for an update.
        Step(0);
        base.start();
    }

    protected override void Update(float deltaTime) => Step(deltaTime);

    void Step(float deltaTime)
    {
        // Alpha may pass an end by one step before turning. At speed 2, 0 to 1 takes half a
        // second.
        if (alpha >= 1) fade_direction = -1;
        else if (alpha <= 0) fade_direction = 1;
        alpha += speed_magic_number * deltaTime * fade_direction;
        if (sprite != null) sprite.Color = spriteColor with { A = alpha };
    }
}
