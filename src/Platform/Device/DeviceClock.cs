using Ovelle.Platform.Core;

namespace Ovelle.Platform.Device;

/// <summary>The device's local date and time, behind the registry so tests can fix "today".</summary>
public sealed class DeviceClock
{
    readonly Func<DateTime> now;

    public DeviceClock() : this(() => DateTime.Now) { }

    public DeviceClock(Func<DateTime> now) => this.now = now;

    /// <summary>A clock that always reads <paramref name="at"/>.</summary>
    public static DeviceClock Fixed(DateTime at) => new(() => at);

    /// <summary>The registered clock, or the system's local clock when none is registered.</summary>
    public static DeviceClock Current => Registry.Current.GetOrCreate(() => new DeviceClock());

    public DateTime Now => now();

    public DateTime Today => now().Date;
}
