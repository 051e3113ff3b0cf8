using Ovelle.Platform.Core;

namespace Ovelle.Game.Settings;

/// <summary>The game's sound clips, as resource names, loaded from the "SoundSettings" asset.</summary>
public sealed class SoundSettings
{
    public const string ResourceName = "SoundSettings";

    /// <summary>The run's sound settings, loaded on first use; a missing asset raises "Asset can't found".</summary>
    public static SoundSettings Instance => Registry.Current.GetOrCreate(() => SettingsAssets.Load<SoundSettings>(ResourceName));

    public string[] up = [];
    public string[] down = [];
    public string[] win = [];
    public string[] claps = [];
    public string buttonClick = "";
    public string destroyTwoCard = "";
    public string destroyKCard = "";
    public string missCard = "";
    public string clearRowCard = "";
    public string startNew = "";
    public string touchCard = "";
    public string undoCard = "";
    public string drawCard = "";
    public string hintCard = "";
}
