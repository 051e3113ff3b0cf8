/*
 * Builds the full stage for advert tests with a scripted advertising service and a clock the test
 * can set. The replacements and stored preferences go in through the harness's configure callback,
 * and the caller's own store action runs last so that it can override them. Tests then advance
 * frames with Step and read the managers and the store through the shortcuts.
 */
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Storage;

namespace Ovelle.Game.Tests.Services;

/// <summary>The real stage over a scripted advertising service, a movable device clock and a first or a later run.</summary>
internal sealed class ServiceStage : IDisposable
{
    public readonly ScriptedAdProvider Ads;
    public readonly LogCapture Log = new();
    public readonly StageHarness Stage;
    /// <summary>
    /// Read by the clock at each call; Step does not assign it, so a test that needs a later date
    /// sets it.
    /// </summary>
    public DateTime Now = new(2031, 6, 15, 10, 0, 0);

    public ServiceStage(bool firstRun = false, bool tipsOn = true, ScriptedAdProvider? ads = null, Action<IPreferenceStore>? store = null)
    {
        Ads = ads ?? new ScriptedAdProvider();
        Stage = new StageHarness(configure: _ =>
        {
            var registry = Registry.Current;
            registry.Set<IAdProvider>(Ads);
            registry.Set(new DeviceClock(() => Now));
            var prefs = registry.Get<IPreferenceStore>();
            if (!firstRun) prefs.SetString(PrefKeys.FirstLogin, "False");
            AdPreferences.ShowTips = tipsOn;
            store?.Invoke(prefs);
        });
    }

    public ADManager Manager => ADManager.Instance!;
    public AdServiceManager Service => AdServiceManager.Instance!;
    public IPreferenceStore Store => Stage.Run.Store;

    public void Step(double seconds) => Stage.Host.StepSeconds(seconds);

    public void Dispose()
    {
        // The log capture outlasts the stage, so lines written during teardown are still caught.
        Stage.Dispose();
        Log.Dispose();
    }
}
