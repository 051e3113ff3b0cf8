using System.Runtime.InteropServices;

namespace Ovelle.Desktop.Hosting;

/// <summary>Turns Ctrl+C and a polite kill into a normal close, so the player's data is still written.</summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile bool requested;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    requested = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no hang-up; the window's close button still works there.
            }
        }
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
