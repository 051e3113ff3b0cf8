namespace Ovelle.Platform.Scene;

public sealed partial class Scene
{
    /// <summary>Asks the host to switch between windowed and full screen; a host that cannot leaves it unset.</summary>
    public Action? FullScreenToggleRequest { get; set; }

    /// <summary>Counts the requests, so a host that polls instead of listening (and tests) can see them.</summary>
    public int FullScreenToggles { get; private set; }

    public void ToggleFullScreen()
    {
        FullScreenToggles++;
        FullScreenToggleRequest?.Invoke();
    }
}
