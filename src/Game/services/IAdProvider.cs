namespace Ovelle.Game.Services;

/// <summary>The four advert formats the game knows.</summary>
public enum AdFormat { AppOpen, Interstitial, Rewarded, Banner }

/// <summary>What an advert being shown reports back, in the order it happens.</summary>
public enum AdEvent { Impression, Opened, Clicked, Paid, Rewarded, Closed, FailedToOpen }

/// <summary>One paid impression: the amount in millionths of the currency unit, and the serving network (null when unknown).</summary>
public sealed record AdPaid(long ValueMicros, string Currency, string? SourceName, string? SourceId);

/// <summary>
/// The advertising service the wrapper talks to. Every call back arrives on the main thread, during or after the
/// call that asked for it.
/// </summary>
public interface IAdProvider
{
    /// <summary>Loads cost nothing here, so the wrapper need not spread them over the first seconds.</summary>
    bool LoadsAtOnce { get; }

    /// <summary>Loads an advert of the format from the unit; <paramref name="done"/> gets null when loaded, else the error.</summary>
    void Load(AdFormat format, string unitId, Action<string?> done);

    /// <summary>Shows the loaded advert of the format; <paramref name="report"/> hears what happens (paid carries an <see cref="AdPaid"/>).</summary>
    void Show(AdFormat format, Action<AdEvent, AdPaid?> report);

    void SetBannerVisible(bool visible);
}
