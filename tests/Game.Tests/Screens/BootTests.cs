using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Layout;
using Ovelle.Game.Screens;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;
using Ovelle.Platform.Time;

namespace Ovelle.Game.Tests.Screens;

/// <summary>The real start-up: services on a scratch data folder, the splash, then the stage, all on a manual clock.</summary>
public sealed class BootTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("ovelle-boot-").FullName;
    readonly ManualClock clock = new();

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    GameServices OpenServices() => GameServices.Open(new GameOptions
    {
        DataDir = dataDir,
        AssetsDir = Path.Combine(AppContext.BaseDirectory, "assets"),
    });

    Scene Run(SceneDirector director, double seconds, Vector2? screen = null)
    {
        for (double t = 0; t < seconds; t += 1.0 / 45)
        {
            var scene = director.SwapIfPending()!;
            if (screen is { } s) scene.ScreenSize = s;
            clock.Advance(1.0 / 45);
            scene.RunFrame();
            scene.ApplyLayout();
        }
        return director.SwapIfPending()!;
    }

    [Fact]
    public void The_splash_readies_the_preferences_and_hands_over_to_the_stage()
    {
        using var services = OpenServices();
        using var director = GameBoot.Start(clock, new Vector2(1280, 720));
        var stage = Run(director, 0.5);

        Assert.Equal(GameBoot.StageScene, stage.Name);
        Run(director, GameBoot.IsSettled(stage) ? 0 : 1.5);
        Assert.True(GameBoot.IsSettled(director.Current));

        // The name and the calendar's start date are flushed as they are made, so a fresh store reads them back
        // once the writer thread has written what it was handed (nothing more is flushed here).
        Assert.True(((FilePreferenceStore)services.Registry.Get<IPreferenceStore>()).WaitForWrites(TimeSpan.FromSeconds(10)));
        using var reread = new FilePreferenceStore(services.Paths.DataFolder);
        Assert.StartsWith("ID", reread.GetString("Name"));
        Assert.Matches(@"^\d{4}:1:1$", reread.GetString("StartCallendarDate"));
    }

    [Fact]
    public void The_table_follows_the_window_shape_at_most_once_a_second_and_every_place_stays_on_screen()
    {
        using var services = OpenServices();
        using var director = GameBoot.Start(clock, new Vector2(1280, 720));
        var stage = Run(director, 2);
        var handler = DeviceOrientationHandler.instance;
        var places = stage.FindComponent<PilePlaces>()!;
        Assert.False(handler.isVertical);
        var lyingStock = places.Stock.WorldPosition;

        Run(director, 0.05, new Vector2(720, 1280));
        Assert.True(handler.isVertical);

        var all = new[] { places.Stock, places.Waste }.Concat(places.Foundations).Concat(places.Tableau);
        foreach (var p in all)
        {
            var w = p.WorldPosition;
            Assert.InRange(w.X, 0, 720);
            Assert.InRange(w.Y, 0, 1280);
        }
        Assert.NotEqual(lyingStock, places.Stock.WorldPosition);

        // Turned straight back: the second change waits until a second has passed since the first.
        Run(director, 0.5, new Vector2(1280, 720));
        Assert.True(handler.isVertical);
        Run(director, 0.6, new Vector2(1280, 720));
        Assert.False(handler.isVertical);
        Assert.Equal(lyingStock, places.Stock.WorldPosition);
    }
}
