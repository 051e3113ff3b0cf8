using Ovelle.Platform.Core;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Services;

/// <summary>The player's switch "Show tips between games": off, no interstitial, app-open advert or banner, and rewards come at once.</summary>
public static class AdPreferences
{
    public const string ShowTipsLabel = "Show tips between games";
    public const string ShowTipsKey = "ShowTips";

    static IPreferenceStore? Store => Registry.HasCurrent ? Registry.Current.Find<IPreferenceStore>() : null;

    /// <summary>On unless the player switched it off.</summary>
    public static bool ShowTips
    {
        get => Store?.GetInt(ShowTipsKey, 1) != 0;
        set
        {
            if (Store is not { } store) return;
            store.SetInt(ShowTipsKey, value ? 1 : 0);
            store.Flush();
        }
    }
}
