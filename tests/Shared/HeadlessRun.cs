using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Resources;
using Ovelle.Platform.Storage;

namespace Ovelle.Tests.Shared;

/// <summary>What the program sets up before its stage, for the test children and tests that run the real game headless.</summary>
internal static class HeadlessRun
{
    public const string DeviceId = "0123456789abcdefghijklmnopqrstuv";
    public static readonly DateTime Today = new(2031, 6, 15, 10, 0, 0);

    /// <summary>A run over this store and assets folder, on a fixed device and day.</summary>
    public static Registry Open(IPreferenceStore store, string assets)
    {
        var registry = Registry.Open();
        registry.Set(store);
        registry.Set<IResources>(new FolderResources(assets));
        registry.Set(new DeviceInfo(DeviceId));
        registry.Set(DeviceClock.Fixed(Today));
        return registry;
    }

    /// <summary>The start-up's three preference steps, in their order.</summary>
    public static void StartUp()
    {
        var progress = new GameProgress();
        progress.InitPlayerPref();
        progress.InitNamePref();
        progress.InitCalendarPref();
    }
}
