using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Hosting;

namespace Ovelle.Game.Tests.Board;

internal sealed partial class StageHarness
{
    /// <summary>A later start of the program over the same store: settings load afresh and the stage is built again.</summary>
    public StageHarness(SettingsRun run, Vector2? screen = null)
    {
        Run = run;
        Run.NextRun();
        Run.StartUp();
        Host = new HeadlessHost(screen ?? new Vector2(1280, 720));
        StageBuilder.Build(Host.Scene);
        double end = Host.Scene.Time + 10;
        while (Host.Scene.Time < end && !(ContinueModeGame.instance.loadSuccess && StageBuilder.IsSettled(Host.Scene))) Host.Step();
        Settle();
        Assert.True(ContinueModeGame.instance.loadSuccess, "the game did not go live");
    }

    /// <summary>Leaves the program as closing its window does; the store stays for the next start.</summary>
    public SettingsRun Quit()
    {
        Host.Scene.NotifyQuitting();
        Host.Dispose();
        return Run;
    }
}
