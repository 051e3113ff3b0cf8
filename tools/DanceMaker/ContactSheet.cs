using System.Globalization;
using System.Numerics;
using Ovelle.Desktop.Hosting;
using Ovelle.Desktop.Rendering;
using Ovelle.Game.Board;
using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Hosting;
using Raylib_cs;

namespace DanceMaker;

/// <summary>
/// Every figure of the celebration mid-circle, drawn by the game's own renderer in a real window on a manual clock,
/// laid out on one picture with the figure's number and tracks under each.
/// </summary>
internal static class ContactSheet
{
    const int Width = 1280, Height = 720, Columns = 4, CellWidth = 320, CellHeight = 180, Label = 20;

    public static int Draw(string path)
    {
        string data = Directory.CreateTempSubdirectory("ovelle-dance-sheet-").FullName;
        try
        {
            using var services = HostServices.Open(new GameOptions { DataDir = data, Seed = 11 });
            var progress = new GameProgress();
            progress.InitPlayerPref();
            progress.InitNamePref();
            progress.InitCalendarPref();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Ovelle dance sheet");
            if (!Raylib.IsWindowReady()) return 3;
            try
            {
                return Shoot(path, services);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static int Shoot(string path, HostServices services)
    {
        using var renderer = new SceneRenderer(services.Resources);
        using var host = new HeadlessHost(new Vector2(Width, Height));
        StageBuilder.Build(host.Scene);
        for (int i = 0; i < 1000 && !StageBuilder.IsSettled(host.Scene); i++) host.Step();
        var view = SolitaireStageViewHelperClass.instance;
        var hud = HUDController.instance;
        // As at a win: the HUD's controls are away while the cards dance.
        hud.VisibleLayout(false);
        int figures = DanceFigures.All.Length;
        int rows = (figures + Columns - 1) / Columns;
        var sheet = Raylib.GenImageColor(Columns * CellWidth, rows * (CellHeight + Label), new Color(24, 24, 28, 255));
        for (int k = 0; k < figures; k++)
        {
            GameSettings.Instance.danceCurrentCounter = k;
            view.ShowDance(() => { });
            // Into the circling until every track has paid out its cards, and well before the fly-out.
            float lap = DanceFigures.All[k].Max(p => p.Lap);
            host.StepSeconds(DanceManager.WAKE_UP_DECK_TIME + DanceManager.START_FLY_TIME + Math.Min(lap + 0.7f, 19f));
            var shot = Capture(renderer, host);
            // To look at one figure at full size: OVELLE_DANCE_FRAMES=DIR keeps every frame as it was drawn.
            if (Environment.GetEnvironmentVariable("OVELLE_DANCE_FRAMES") is { Length: > 0 } frames)
                Raylib.ExportImage(shot, Path.Combine(frames, $"figure-{k:00}.png"));
            Raylib.ImageResize(ref shot, CellWidth, CellHeight);
            int x = k % Columns * CellWidth, y = k / Columns * (CellHeight + Label);
            Raylib.ImageDraw(ref sheet, shot, new Rectangle(0, 0, CellWidth, CellHeight), new Rectangle(x, y, CellWidth, CellHeight), Color.White);
            Raylib.UnloadImage(shot);
            string title = k.ToString(CultureInfo.InvariantCulture) + "  " + DanceFigures.Title(k);
            Raylib.ImageDrawText(ref sheet, title, x + 6, y + CellHeight + 5, 10, Color.RayWhite);
            hud.SkipWinAnimation();
            host.StepSeconds(DanceManager.FLY_OUT_TIME + 0.2);
        }
        bool written = Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        Console.WriteLine(written ? $"{figures} figures drawn to {path}" : $"could not write {path}");
        return written ? 0 : 1;
    }

    static Image Capture(SceneRenderer renderer, HeadlessHost host)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(host.Scene, Height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }
}
