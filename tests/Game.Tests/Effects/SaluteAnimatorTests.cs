/*
 * Checks the burst of suit pictures that SaluteAnimator shows on a card: its sound, its pictures,
 * its flight and its end. Each test takes a fresh rig with sound and effects on, switches one off
 * where needed, and calls Show with a suit index. Effects off stops both picture and sound, while
 * sound off stops only the sound.
 */
using System.Numerics;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Tests.Effects;

public sealed class SaluteAnimatorTests
{
    static SaluteAnimator Card(EffectsRig rig)
    {
        var card = rig.Host.Scene.CreateObject("Card");
        card.Size = new Vector2(160, 230);
        var salute = SaluteAnimator.Build(card);
        rig.Host.Step();
        return salute;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_burst_sounds_shows_the_suits_pictures_and_hides_itself_once_over(int suit)
    {
        using var rig = new EffectsRig();
        var salute = Card(rig);

        salute.Show(suit);
        rig.Host.Step();

        var burst = salute.suitParticle;
        // Comparing the whole list proves that the clip played once and that no other sound went
        // with it.
        Assert.Equal(new[] { rig.Clips.destroyKCard }, rig.Player.Played);
        Assert.True(burst.SceneObject.ActiveInHierarchy);
        Assert.All(burst.Sprites, s => Assert.Equal(salute.suitTextures[suit], s.GetComponent<Image>()!.Sprite));
        // One sprite more than a unit from the centre is enough to show that the burst has begun
        // to spread.
        Assert.Contains(burst.Sprites, s => s.LocalPosition.Length() > 1);

        // The burst must be over within 0.7 s and switch its own object off without a further
        // call.
        rig.Host.StepSeconds(0.7);
        Assert.False(burst.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_effects_off_nothing_shows_and_nothing_sounds()
    {
        using var rig = new EffectsRig();
        rig.Settings.isEffectSet = false;
        var salute = Card(rig);

        salute.Show(1);
        rig.Host.Step();

        Assert.Empty(rig.Player.Played);
        Assert.False(salute.suitParticle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_sound_off_the_burst_still_shows_in_silence()
    {
        using var rig = new EffectsRig();
        rig.Settings.isSoundSet = false;
        var salute = Card(rig);

        salute.Show(2);

        Assert.Empty(rig.Player.Played);
        // Checked without stepping a frame, so Show itself must start the particles.
        Assert.True(salute.suitParticle.IsPlaying);
    }

    [Fact]
    public void A_burst_fades_out_as_it_flies()
    {
        using var rig = new EffectsRig();
        var salute = Card(rig);
        salute.Show(1);
        rig.Host.Step();
        // Both values are taken after one frame and compared 0.45 s later, so the test fixes the
        // direction of the change and not exact numbers.
        float early = salute.suitParticle.Sprites[0].GetComponent<Image>()!.Color.A;
        float earlyReach = salute.suitParticle.Sprites.Max(s => s.LocalPosition.Length());

        rig.Host.StepSeconds(0.45);

        Assert.True(salute.suitParticle.Sprites[0].GetComponent<Image>()!.Color.A < early);
        Assert.True(salute.suitParticle.Sprites.Max(s => s.LocalPosition.Length()) > earlyReach);
    }
}
