namespace Ovelle.Game.Settings;

/// <summary>A settings asset (or a text asset it names) is not among the shipped resources.</summary>
public sealed class MissingAssetException(string resourceName) : Exception("Asset can't found")
{
    /// <summary>The resource name that found nothing.</summary>
    public string ResourceName { get; } = resourceName;
}
