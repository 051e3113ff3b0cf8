using Ovelle.Game.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Screens;

/// <summary>
/// The pictures the stage will show in its first seconds (the chosen background, back and face set, the burst),
/// so the host can load them while the splash stands instead of in the middle of the deal.
/// </summary>
public static class SpritePreload
{
    public static IEnumerable<string> ForStage()
    {
        var images = ImageSettings.Instance;
        var settings = GameSettings.Instance;
        static string? Pick(string[] list, int i) => list.Length == 0 ? null : list[i >= 0 && i < list.Length ? i : 0];

        var names = new List<string?>
        {
            Pick(images.background, settings.visualPlayBackgroundSet),
            Pick(images.backgroundPortrait, settings.visualPlayBackgroundSet),
            Pick(images.cardbackHiResolurion, settings.visualCardBacksSet),
        };
        if (images.cardFaceGroups.Length > 0)
        {
            var g = images.cardFaceGroups[Math.Clamp(settings.visualCardFacesSet, 0, images.cardFaceGroups.Length - 1)];
            names.Add(g.blankCard);
            names.AddRange(g.suitLarge);
            names.AddRange(g.numbers);
        }
        names.AddRange(SaluteAnimator.DefaultSuitTextures);
        return names.Where(n => !string.IsNullOrEmpty(n)).Distinct()!;
    }
}
