using Ovelle.Platform.Core;

namespace Ovelle.Game.Settings;

/// <summary>The art of the themes, as resource names of sprites, loaded from the "ImageSettings" asset.</summary>
public sealed class ImageSettings
{
    public const string ResourceName = "ImageSettings";

    /// <summary>The run's art settings, loaded on first use; a missing asset raises "Asset can't found".</summary>
    public static ImageSettings Instance => Registry.Current.GetOrCreate(() => SettingsAssets.Load<ImageSettings>(ResourceName));

    public CardFaceGroup[] cardFaceGroups = [];

    /// <summary>Backgrounds for a landscape screen.</summary>
    public string[] background = [];

    /// <summary>Backgrounds for a portrait screen, at the same indexes as <see cref="background"/>.</summary>
    public string[] backgroundPortrait = [];

    /// <summary>Per background: true while it must still be unlocked by watching an advert.</summary>
    public bool[] background_isAD = [];

    public string[] cardbackHiResolurion = [];

    /// <summary>One preview per face group.</summary>
    public string[] cardFacesIcon = [];

    /// <summary>One sprite per <see cref="MedalType"/>, indexed by its value.</summary>
    public string[] medal = [];
}
