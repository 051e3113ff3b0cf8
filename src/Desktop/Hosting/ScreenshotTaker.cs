using Ovelle.Game.Screens;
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
    int settledFrames;

    public ScreenshotTaker(string path) => this.path = Path.GetFullPath(path);

    public bool Written { get; private set; }

    /// <summary>Call after drawing a frame and before presenting it; returns true once the picture is written.</summary>
    public bool AfterDraw(Scene scene)
    {
        if (Written || !GameBoot.IsSettled(scene)) return Written;
        if (++settledFrames < SettledFramesBeforeShot) return false;
        Write();
        return Written;
    }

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
