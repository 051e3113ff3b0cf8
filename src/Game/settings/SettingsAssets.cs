using System.Text.Json;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Resources;
using Ovelle.Platform.Serialization;

namespace Ovelle.Game.Settings;

/// <summary>Loads the settings objects from their JSON assets under "settings/" of the registered resources.</summary>
internal static class SettingsAssets
{
    const string LogTag = "ZeltoLog_SettingsAssets:";
    public const string Folder = "settings/";

    static IResources Resources => Registry.Current.Get<IResources>();

    /// <summary>The settings object of the asset; a missing asset raises <see cref="MissingAssetException"/>.</summary>
    public static T Load<T>(string resourceName) where T : class =>
        TryLoad<T>(resourceName) ?? throw Missing(Folder + resourceName);

    /// <summary>The settings object of the asset, or null when there is no such asset.</summary>
    public static T? TryLoad<T>(string resourceName) where T : class
    {
        var name = Folder + resourceName;
        var text = Resources.LoadText(name);
        if (text == null) return null;
        try
        {
            return JsonRecord.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            // Shipped data that does not read is a build fault, not something to play on with.
            throw new InvalidDataException($"The settings asset {name} is not a valid {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>Fills in the text of a text asset from the resource it names.</summary>
    public static TextAsset LoadText(TextAsset? asset)
    {
        var name = asset?.name ?? "";
        var text = name.Length == 0 ? null : Resources.LoadText(name);
        if (text == null) throw Missing(name.Length == 0 ? "(a text asset with no name)" : name);
        return new TextAsset { name = name, text = text };
    }

    static MissingAssetException Missing(string name)
    {
        // The message is fixed, so the name goes to the log where the failure can be traced.
        Log.Error(LogTag + "No resource " + name);
        return new MissingAssetException(name);
    }
}
