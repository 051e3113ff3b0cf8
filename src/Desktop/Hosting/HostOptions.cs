using Ovelle.Game.Screens;

namespace Ovelle.Desktop.Hosting;

/// <summary>How this run of the window was asked to behave.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }

    /// <summary>Absolute path of the picture to write once the board has settled; the run then ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Take the screenshot this many seconds into the stage instead of when it has settled.</summary>
    public double? ScreenshotTime { get; init; }

    /// <summary>Stop after this many frames (for measuring); null plays until the window closes.</summary>
    public int? MaxFrames { get; init; }

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where to write every frame's time at exit, for the frame-time benchmark.</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>Log every press and release of the pointer, to check input reaches the scene.</summary>
    public bool LogInput { get; init; }

    /// <summary>
    /// Multisampling the whole window; off unless asked, since it doubles the cost of a frame on a software renderer
    /// and the cards carry their own soft rim.
    /// </summary>
    public bool Antialias { get; init; }

    /// <summary>Wall time the screenshot run may take before it gives up.</summary>
    public TimeSpan SettleTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Seed of the deal choice (see <see cref="GameOptions.Seed"/>).</summary>
    public int? Seed { get; init; }

    /// <summary>Log where every card lies whenever the board comes to rest.</summary>
    public bool LogBoard { get; init; }

    /// <summary>Fly this figure of the win celebration once the board has settled (pictures and frame times).</summary>
    public int? Dance { get; init; }

    public GameOptions ToGameOptions() => new() { DataDir = DataDir, Seed = Seed, LogBoard = LogBoard, Dance = Dance };
}
