/*
 * Checks the magic wand's animation against the clock: where it stands, how it scales and turns,
 * and when it runs the action it was given. Rig puts a card and the wand on one canvas, and each
 * test starts a wave with PlayMagicAnim and steps the host in frames of known length.
 */
using System.Numerics;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Tests.Effects;

public sealed class SFXAnimTests
{
    /// <summary>
    /// Steps one frame after building, so the wand is set up before a test looks at it.
    /// </summary>
    static (SFXAnim Anim, SceneObject Card) Rig(EffectsRig rig)
    {
        var canvas = rig.Host.Scene.CreateObject("Canvas");
        var card = canvas.CreateChild("Card");
        card.LocalPosition = new Vector2(300, 200);
        var anim = SFXAnim.Build(canvas);
        rig.Host.Step();
        return (anim, card);
    }

    [Fact]
    public void The_wand_starts_hidden_and_registers_as_the_instance()
    {
        using var rig = new EffectsRig();
        var (anim, _) = Rig(rig);

        Assert.Same(anim, SFXAnim.Instance);
        Assert.Equal(Vector2.Zero, anim.TfMagicWand.LocalScale);
    }

    [Theory]
    [InlineData(1f / 45f)]
    [InlineData(0.05f)]
    [InlineData(1f / 60f)]
    public void MagicSuccess_runs_once_1_2_seconds_after_the_wave_starts(float frame)
    {
        using var rig = new EffectsRig(frame);
        var (anim, card) = Rig(rig);
        int ran = 0;

        anim.PlayMagicAnim(card, () => ran++);
        // The action may fall on either side of 1.2 s by a frame, so the check leaves room. With
        // 0.05 s frames it must not have run by 1.1 s and must have run by 1.25 s.
        rig.Host.StepSeconds(1.2 - 2 * frame);
        Assert.Equal(0, ran);

        rig.Host.StepSeconds(3 * frame);
        Assert.Equal(1, ran);
        rig.Host.StepSeconds(1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_wand_stands_on_the_card_grows_turns_both_ways_and_shrinks_away()
    {
        using var rig = new EffectsRig(0.02f);
        var (anim, card) = Rig(rig);
        var wand = anim.TfMagicWand;

        anim.PlayMagicAnim(card, () => { });
        Assert.Equal(card.WorldPosition, wand.WorldPosition);

        rig.Host.Step(25); // 0.5 s: grown
        Assert.Equal(1f, wand.LocalScale.X, 3);
        rig.Host.Step(14); // 0.78 s: the first turn all but done
        // The turn ends at -45 degrees; the range allows for its last frames.
        Assert.InRange(wand.LocalRotation, -48f, -42f);
        rig.Host.Step(22); // 1.22 s: the second turn done
        Assert.Equal(45f, wand.LocalRotation, 3);
        rig.Host.Step(20); // 1.62 s: shrunk away
        Assert.Equal(Vector2.Zero, wand.LocalScale);
    }

    [Fact]
    public void A_second_wave_turns_back_the_short_way_from_where_the_first_ended()
    {
        using var rig = new EffectsRig(0.02f);
        var (anim, card) = Rig(rig);
        anim.PlayMagicAnim(card, () => { });
        rig.Host.StepSeconds(1.6);

        anim.PlayMagicAnim(card, () => { });
        var seen = new List<float>();
        // Records the angle on each of 40 frames, 0.8 s in all, because the end angle alone would
        // not tell the short way from the long one.
        for (int i = 0; i < 40; i++) { rig.Host.Step(); seen.Add(anim.TfMagicWand.LocalRotation); }

        // From +45 to -45 the short way never passes +180.
        Assert.All(seen, r => Assert.InRange(r, -80f, 80f));
        Assert.InRange(seen[^1], -50f, -40f);
    }
}
