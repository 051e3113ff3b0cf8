using Ovelle.Game.Screens;
using Ovelle.Game.Services;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Raylib_cs;

namespace Ovelle.Desktop.Hosting;

/// <summary>Waits for the board to settle, then writes the window's picture to a file.</summary>
public sealed class ScreenshotTaker
{
    // A few settled frames first, so nothing built on the settling frame is caught half drawn.
    const int SettledFramesBeforeShot = 3;

    readonly string path;
    readonly double? stageTime;
    int settledFrames;

    /// <summary>With <paramref name="stageTime"/> the picture is taken that many seconds into the stage, settled or not.</summary>
    public ScreenshotTaker(string path, double? stageTime = null)
    {
        this.path = Path.GetFullPath(path);
        this.stageTime = stageTime;
    }

    public bool Written { get; private set; }

    /// <summary>Call after drawing a frame and before presenting it; returns true once the picture is written.</summary>
    public bool AfterDraw(Scene scene)
    {
        if (Written) return true;
        if (stageTime is { } at)
        {
            if (scene.Name != GameBoot.StageScene || scene.Time < at) return false;
            Write();
            return Written;
        }
        if (!GameBoot.IsSettled(scene)) return false;
        if (++settledFrames < SettledFramesBeforeShot) return false;
        Write();
        return Written;
    }

    /// <summary>Writes the picture of the frame just drawn, whatever the board is doing (the screenshot key).</summary>
    public static void WriteNow(string path) => new ScreenshotTaker(path).Write();

    /// <summary>
    /// As <see cref="WriteNow"/> for the screenshot key: a folder that cannot be written is logged and told in a
    /// notice, and play goes on. Answers whether the picture was written.
    /// </summary>
    public static bool TryWriteNow(string path)
    {
        try
        {
            WriteNow(path);
            // Told after the picture is taken, so the notice itself is not in it.
            Global.SPToast(SavedNotice(path), Global.LongToastSeconds);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
            Log.Error($"ZeltoLog_ScreenshotTaker:the screenshot could not be written to {path}: {e.Message}");
            Global.SPToast(NoticeFor(folder, e.Message), Global.LongToastSeconds);
            return false;
        }
    }

    /// <summary>The notice of a screenshot kept, naming its file.</summary>
    public static string SavedNotice(string path) => "Screenshot saved:\n" + Path.GetFullPath(path);

    /// <summary>The notice of a screenshot that could not be kept.</summary>
    public static string NoticeFor(string folder, string reason) =>
        $"The screenshot could not be saved in\n{folder}\n({reason}).";

    void Write()
    {
        // Reading the screen sees only what has reached it, so send what is still queued first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            // The library keeps only the file name when it takes its own screenshots; exporting an image honours the whole path.
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot to {path}");
            Log.Info($"screenshot written: {path} ({image.Width}x{image.Height})");
            Written = true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
