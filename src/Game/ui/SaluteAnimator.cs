using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

/// <summary>The suit burst on a card that has just landed on its foundation.</summary>
public sealed class SaluteAnimator : Component
{
    public static readonly string[] DefaultSuitTextures =
    [
        "cards/effects/burst_diamonds",
        "cards/effects/burst_hearts",
        "cards/effects/burst_clubs",
        "cards/effects/burst_spades",
    ];

    public SuitParticles suitParticle = null!;

    /// <summary>One picture per suit, indexed by suit.</summary>
    public string[] suitTextures = [.. DefaultSuitTextures];

    /// <summary>Adds the salute to a card object, with its burst as a hidden child centred on the card.</summary>
    public static SaluteAnimator Build(SceneObject card)
    {
        var burst = card.CreateChild("Salute");
        var particles = burst.AddComponent<SuitParticles>();
        burst.SetActive(false);
        return card.AddComponent(new SaluteAnimator { suitParticle = particles });
    }

    /// <summary>Bursts the suit's pictures out of the card, with the found-card sound, while effects are on.</summary>
    public void Show(int suit)
    {
        if (!GameSettings.Instance.isEffectSet) return;
        Sound.Instance.CardFound();
        suitParticle.texture = suit >= 0 && suit < suitTextures.Length ? suitTextures[suit] : null;
        suitParticle.SceneObject.SetAsLastSibling();
        suitParticle.SceneObject.SetActive(true);
        suitParticle.Play();
    }
}
